/*
 * Drives ScaleEffect through opening, blocking, closing and pausing, reading the node's scale
 * along with the tween and scheduler state. Pulse builds a node with the effect, already blocked
 * or left outside the world on request. Entering the world opens the effect, and setting the node
 * inactive closes it. Counting scheduler routines shows whether a closed or blocked effect left
 * work behind.
 */
using System.Numerics;
using Spades.Frontend.Tests.Support;
using Spades.Framework.UI.Animations;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.UiKit;

public class ScaleEffectTests
{
    private static readonly Vector3 Min = new(0.9f, 0.9f, 0.9f);
    private static readonly Vector3 Max = new(1.2f, 1.2f, 1.2f);

    private static (FrontendFixture F, ScaleEffect Effect, Node Node) Pulse(bool blocked = false, bool live = true)
    {
        var f = new FrontendFixture();
        var node = new Node("button");
        // Blocked is set before the node goes live, so the effect sees it at opening. With live
        // false the node stays closed and the test opens it itself.
        var effect = node.AddComponent(new ScaleEffect(f.Scheduler, f.Tweens) { Min = Min, Max = Max, Duration = 0.5f, Blocked = blocked });
        if (live) f.World.AddChild(node);
        return (f, effect, node);
    }

    [Fact]
    public void An_open_effect_pulses_from_min_towards_max_and_back()
    {
        var (f, _, node) = Pulse();
        Assert.Equal(Min, node.LocalScale);

        // Duration covers one direction only: 0.5 s to reach Max and another 0.5 s to return to
        // Min.
        f.Seconds(0.5);
        Assert.Equal(Max.X, node.LocalScale.X, 2);
        f.Seconds(0.5);
        Assert.Equal(Min.X, node.LocalScale.X, 2);
    }

    [Fact]
    public void Blocking_rests_the_scale_at_one_and_unblocking_restarts_from_min()
    {
        var (f, effect, node) = Pulse();
        f.Seconds(0.2);

        effect.SetBlocked(true);
        f.Seconds(1);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.False(f.Tweens.IsTweening(node));

        effect.SetBlocked(false);
        // Min is applied within the unblocking call itself, before any time passes, so the pulse
        // restarts instead of resuming where it was cut off.
        Assert.Equal(Min, node.LocalScale);
        f.Seconds(0.25);
        Assert.InRange(node.LocalScale.X, Min.X + 0.01f, Max.X - 0.01f);
    }

    [Fact]
    public void A_blocked_effect_opens_at_scale_one()
    {
        var (f, _, node) = Pulse(blocked: true);
        f.Seconds(1);

        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(0, f.Scheduler.Count);
    }

    /// <summary>
    /// Both rows leave one waiting routine while time stands still, whether the last call blocked
    /// or unblocked. Closing must cancel it, otherwise restoring the time scale would let it change
    /// the scale of a closed node.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_stops_the_pulse_and_every_routine(bool blockedFirst)
    {
        var (f, effect, node) = Pulse();
        f.Clock.TimeScale = 0; // keeps a routine waiting
        effect.SetBlocked(blockedFirst);
        Assert.Equal(1, f.Scheduler.Count);

        node.SetActive(false);
        f.Clock.TimeScale = 1;
        f.Seconds(1);

        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(0, f.Scheduler.Count);
        Assert.False(f.Tweens.IsTweening(node));
    }

    [Fact]
    public void A_paused_game_holds_the_pulse_until_time_runs_at_full_speed()
    {
        var f = new FrontendFixture();
        f.Clock.TimeScale = 0;
        var node = new Node("button");
        node.AddComponent(new ScaleEffect(f.Scheduler, f.Tweens) { Min = Min, Max = Max });
        f.World.AddChild(node);

        f.Frames(30);
        Assert.Equal(Vector3.One, node.LocalScale);
        // Half speed is still not enough: the scale stays at 1 until the time scale reaches 1, and
        // then one frame is enough to start at Min.
        f.Clock.TimeScale = 0.5f;
        f.Frames(30);
        Assert.Equal(Vector3.One, node.LocalScale);

        f.Clock.TimeScale = 1;
        f.Frames(1);
        Assert.Equal(Min, node.LocalScale);
    }

    [Fact]
    public void Blocking_a_closed_effect_only_keeps_the_flag_for_its_opening()
    {
        var (f, effect, node) = Pulse(live: false);
        // A closed effect must not start a routine here, since no later closing would be there to
        // stop it; the flag alone is kept until the node opens.
        effect.SetBlocked(true);
        Assert.Equal(0, f.Scheduler.Count);

        f.World.AddChild(node);
        f.Seconds(1);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.True(effect.Blocked);
    }
}

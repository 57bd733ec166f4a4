/*
 * Checks the decorations' movement by attaching them to nodes in a test world, stepping its clock
 * and reading scales, rotations and positions. Most tests switch a node or its parent off and on,
 * since activity is what starts and stops the loops. The tilt test calls the controller's force
 * step directly, and the pop-in test inspects the tween that Play returns, so neither depends on
 * exact frame times.
 */
using System.Numerics;
using Spades.Frontend.HomeDecorations;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.HomeDecorations;

/// <summary>The decorations' loops: when they start and stop, the turning card's routine, and the staggered pop-in.</summary>
public class HomeDecorationsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no node, tween or clock
    /// time carries over between them.
    /// </summary>
    private readonly FrontendFixture _f = new();

    [Fact]
    public void The_turning_routine_survives_a_return_within_a_fifth_of_a_second_and_stops_after_it()
    {
        var node = _f.World.AddChild(new Node("card"));
        var controller = node.AddComponent(new UI_3DObjectController(_f.Scheduler, new FixedAccelerometer()) { DefaultRotation = new Vector3(1, 0, 0) });
        var first = controller.Routine;
        Assert.True(first!.IsRunning);
        _f.Frames(3);
        Assert.NotEqual(Quaternion.Identity, node.Rotation);

        node.SetActive(false);
        _f.Seconds(0.1);
        node.SetActive(true);
        // Waiting 0.3 s after the return goes past the limit of 0.2 s, so a stop still pending
        // from the deactivation would show up here.
        _f.Seconds(0.3);
        Assert.Same(first, controller.Routine);
        Assert.True(first.IsRunning);

        node.SetActive(false);
        _f.Seconds(0.3);
        Assert.False(first.IsRunning);
        node.SetActive(true);
        Assert.NotSame(first, controller.Routine);
        Assert.True(controller.Routine!.IsRunning);
    }

    [Fact]
    public void A_tilt_adds_a_spin_that_dies_down()
    {
        var node = _f.World.AddChild(new Node("card"));
        var tilt = new FixedAccelerometer();
        // With a default rotation of zero, the tilt is the only thing that can turn the card.
        var controller = node.AddComponent(new UI_3DObjectController(_f.Scheduler, tilt) { DefaultRotation = Vector3.Zero, AccelerometerForce = 10, Deceleration = 2 });
        _f.Frames(2);
        Assert.Equal(Quaternion.Identity, node.Rotation);
        // A tilt of 0.5 times the force of 10 gives a first spin of 5. The reading then stays the
        // same, yet the second call has to return less, without dropping to zero at once.
        tilt.Acceleration = FixedAccelerometer.Still + new Vector3(0.5f, 0, 0);
        Assert.Equal(new Vector3(5, 0, 0), controller.ApplyAccelerometerForce());
        var next = controller.ApplyAccelerometerForce();
        Assert.InRange(next.X, 0.01f, 4.99f);
    }

    /// <summary>
    /// The delay is the fade's delay plus the item's own: index 4 adds 0.1, so a fade of 0.3 gives
    /// 0.4. Rows without a fade delay pass no fade at all, which covers the null case. Playing
    /// backwards never waits.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.0f)]
    [InlineData(4, 0f, 0.1f)]
    [InlineData(4, 0.3f, 0.4f)]
    public void The_pop_in_waits_its_turn_after_the_screens_fade(int index, float fadeDelay, float expected)
    {
        var target = _f.World.AddChild(new Node("item"));
        var fade = new FadeTransitionWithDelay(_f.Tweens) { Delay = fadeDelay };
        var scale = new UIAnimation_Spades_Scale(_f.Tweens, target) { FadeTransition = fadeDelay > 0 ? fade : null };
        var tween = scale.Play(index, backwards: false);
        // The start value is set apart from the tween, so the item is already squashed while its
        // delay runs.
        scale.SetStartValue(backwards: false);
        Assert.Equal(expected, tween.Delay, 4);
        Assert.Equal(new Vector3(0, 1, 1), target.LocalScale);
        Assert.Equal(0f, scale.Play(index, backwards: true).Delay);
    }

    /// <summary>
    /// The sun's animation sits on the parent and the character's on a child, so both direct and
    /// inherited inactivity are covered.
    /// </summary>
    [Fact]
    public void A_piece_under_a_hidden_parent_starts_nothing_and_a_deactivated_sun_rests_at_scale_one()
    {
        var parent = _f.World.AddChild(new Node("landscape"));
        parent.SetActive(false);
        var sunView = parent.AddChild(new Node("sun"));
        var shade = parent.AddChild(new Node("shade"));
        var holder = parent.AddChild(new Node("holder"));
        var body = holder.AddChild(new Node("body") { AnchoredPosition = new Vector2(0, 40) });
        var head = holder.AddChild(new Node("head") { AnchoredPosition = new Vector2(0, 90) });
        var mouth = head.AddChild(new Node("mouth"));
        parent.AddComponent(new UIAnimation_LandscapeSun(_f.Tweens) { SunView = sunView, ShadeView = shade });
        holder.AddComponent(new UIView_Character(_f.Tweens) { BodyView = body, HeadView = head, MouthView = mouth });
        _f.Seconds(0.4);
        Assert.False(_f.Tweens.IsTweening(sunView));
        Assert.False(_f.Tweens.IsTweening(body));
        Assert.Equal(new Vector2(0, 90), head.AnchoredPosition);

        parent.SetActive(true);
        // A quarter second in, both parts are above their rest heights of 40 and 90; the ranges
        // leave room for the exact curve.
        _f.Seconds(0.25);
        Assert.True(sunView.LocalScale.X > 1f);
        Assert.InRange(head.AnchoredPosition.Y, 90.5f, 100f);
        Assert.InRange(body.AnchoredPosition.Y, 40.2f, 45f);

        // Switching off resets the sun at once, but for the head it only ends the tween.
        parent.SetActive(false);
        Assert.Equal(Vector3.One, sunView.LocalScale);
        Assert.False(_f.Tweens.IsTweening(head));
        // The character's rest pose is restored at its next start.
        parent.SetActive(true);
        Assert.Equal(new Vector2(0, 90), head.AnchoredPosition);
    }
}

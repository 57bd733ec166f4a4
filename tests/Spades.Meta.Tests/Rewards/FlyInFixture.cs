/*
 * Builds a started rewards fixture plus a small UI tree in which the real fly-in animation runs.
 * The UI root shares the host's loop, clock and input with the rewards systems, so advancing
 * frames or seconds moves both together. The animation is wired to the spades event, reward amount
 * and blockers of that same fixture, which is why awards made through its handler reach it.
 */
using System.Numerics;
using Spades.Meta.Rewards;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Meta.Tests.Rewards;

/// <summary>The rewards fixture with a drawn screen: a spades counter at the top and its fly-in.</summary>
internal sealed class FlyInFixture
{
    /// <summary>The table's centre, where a claimed reward's text stands.</summary>
    public static readonly Vector3 TableCentre = new(540, 960, 0);

    /// <summary>
    /// The pool size and particle total can be reduced so that a test can exhaust the pool or
    /// calculate progress by hand.
    /// </summary>
    public FlyInFixture(int poolSize = CollectableAnimationBuilder.PoolSize, int totalParticles = CollectableAnimationBuilder.TotalParticles)
    {
        Rewards = new RewardsFixture().Start();
        var host = Rewards.Meta.Host;
        Ui = new UiRoot(host, Renderer, host.Input, host.Clock);
        Ui.Attach(host.Loop);
        var canvas = new Node("canvas");
        canvas.AddComponent(new Canvas());
        Ui.Add(canvas);
        Counter = canvas.AddChild(new Node("spades_counter") { AnchoredPosition = new Vector2(300, 880) });
        var layer = canvas.AddChild(new Node("fly_in_layer"));
        // The random source is passed as a function and read at each draw, so a value changed by a
        // test later still takes effect.
        Animation = CollectableAnimationBuilder.Build(layer, Counter, "spades", Rewards.Animations.Spades,
            Rewards.Variables.RewardAmounts[RewardType.Spades], Rewards.Blockers, Rewards.Meta.Scheduler, () => Rewards.Meta.Random.Value,
            hitSound: () => HitSounds++, poolSize: poolSize, totalParticles: totalParticles);
        // The counter was created without children, so its one child comes from the builder.
        // Single throws if the builder adds none or several.
        ForceField = Counter.Children.Single();
        Emitters = [.. Animation.CollectableParticles];
    }

    public RewardsFixture Rewards { get; }
    public RecordingRenderer Renderer { get; } = new();
    public UiRoot Ui { get; }
    public Node Counter { get; }
    public Node ForceField { get; }
    public UI_CollectableAnimation Animation { get; }
    public List<UI_CollectableParticles> Emitters { get; }
    public int HitSounds { get; private set; }

    public string Blocker => Animation.BlockerName;

    public void Frames(int count = 1) => Rewards.Frames(count);

    public void Seconds(double seconds) => Rewards.Meta.Seconds(seconds);

    /// <summary>Runs frames until the condition holds; fails the test when it never does within 3 s.</summary>
    public void Until(Func<bool> condition) => Assert.True(Rewards.Meta.Host.AdvanceUntil(condition, maxSeconds: 3));
}

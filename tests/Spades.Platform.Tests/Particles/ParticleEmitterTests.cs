/*
 * Runs a ParticleEmitter through the whole UI stack: a headless host drives the loop, UiRoot
 * updates and draws the nodes, and a recording renderer collects the quads. A burst starts at one
 * node and must end at another under the same canvas.
 */
using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Tests.Particles;

public class ParticleEmitterTests
{
    [Fact]
    public void A_burst_from_a_node_flies_to_the_counter_node_and_is_drawn_meanwhile()
    {
        var host = new HeadlessHost(1080, 1920);
        var renderer = new RecordingRenderer();
        var ui = new UiRoot(host, renderer, host.Input, host.Clock);
        ui.Attach(host.Loop);
        var canvas = new Node("canvas");
        canvas.AddComponent(new Canvas());
        ui.Add(canvas);
        var counter = canvas.AddChild(new Node("counter") { AnchoredPosition = new Vector2(400, 800) });
        var source = canvas.AddChild(new Node("reward") { AnchoredPosition = new Vector2(-300, -500) });
        // Equal speeds and a constant random source make the flight the same on each run.
        var emitter = source.AddComponent(new ParticleEmitter(new ParticleSettings { MinSpeed = 300, MaxSpeed = 300 }, () => 0.25f)
        {
            AttractorNode = counter,
            Attractor = new ParticleAttractor { Delay = 0.1f },
        });
        var arrivals = new List<Vector2>();
        emitter.ParticleArrived += p => arrivals.Add(p.Position);

        emitter.Emit(6);
        host.AdvanceFrames(2);
        // The nodes themselves have nothing to draw, so the six quads are the particles.
        Assert.Equal(6, renderer.Quads.Count());
        host.AdvanceSeconds(3);

        Assert.Equal(6, arrivals.Count);
        // Position is used because AnchoredPosition is relative to the parent, while arrivals are
        // not reported relative to the counter's anchor.
        var target = new Vector2(counter.Position.X, counter.Position.Y);
        Assert.All(arrivals, p => Assert.True(Vector2.Distance(p, target) < 60, $"arrived at {p}, counter at {target}"));
        Assert.Equal(0, emitter.LiveCount);
    }
}

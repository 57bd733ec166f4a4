using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Rewards;

/// <summary>Builds the node tree of one reward kind's fly-in: a pool of emitters on a layer and the force field at the counter.</summary>
public static class CollectableAnimationBuilder
{
    public const float Duration = 1.6f;
    public const int PoolSize = 2;

    /// <summary>Particles of a burst that stand for full progress.</summary>
    public const int TotalParticles = 10;

    /// <summary>A short burst every way, slowed by drag, then pulled to the counter.</summary>
    public static readonly ParticleSettings Particles = new()
    {
        MinSpeed = 350f,
        MaxSpeed = 750f,
        Spread = 360f,
        Drag = 2.5f,
        MinSize = 44f,
        MaxSize = 60f,
        EndSizeFactor = 0.7f,
        MinLifetime = 1.2f,
        MaxLifetime = 1.2f,
        MinAngularSpeed = -90f,
        MaxAngularSpeed = 90f,
        StartColor = Rgba.White,
        EndColor = Rgba.White,
        EmissionRate = 0f,
        MaxParticles = 100,
    };

    public static readonly ParticleAttractor Attractor = new()
    {
        Delay = 0.25f,
        Speed = 2200f,
        Steering = 9f,
        ArrivalRadius = 40f,
        KeepAlive = true,
    };

    /// <param name="layer">A node of the topmost canvas, where the particles are drawn.</param>
    /// <param name="counter">The currency's counter; the force field follows it.</param>
    /// <param name="random">A draw in [0, 1] from the game's random source.</param>
    public static UI_CollectableAnimation Build(Node layer, Node counter, string id, Vector3ActionActionFloatEvent onPlayAnimation,
        IntVariable awardVariable, IInputBlockers inputsHandler, Scheduler scheduler, Func<float> random, Sprite? particleSprite = null,
        Action? startSound = null, Action? hitSound = null, int poolSize = PoolSize, int totalParticles = TotalParticles,
        float duration = Duration)
    {
        var forceField = new Node("force_field_" + id);
        counter.AddChild(forceField);
        forceField.LocalPosition = Vector3.Zero;
        forceField.SetActive(false);

        var root = new Node(UI_CollectableAnimation.BlockerPrefix + id);
        layer.AddChild(root);
        var pool = new List<UI_CollectableParticles>();
        for (var i = 0; i < poolSize; i++)
        {
            var node = new Node("emitter_" + i);
            root.AddChild(node);
            var emitter = node.AddComponent(new ParticleEmitter(Particles, random) { Sprite = particleSprite });
            var particles = node.AddComponent(new UI_CollectableParticles(emitter, totalParticles, scheduler, hitSound));
            particles.AttractTo(forceField, Attractor);
            node.SetActive(false);
            pool.Add(particles);
        }
        return root.AddComponent(new UI_CollectableAnimation(id, duration, forceField, pool, onPlayAnimation, awardVariable,
            inputsHandler, scheduler, startSound));
    }
}

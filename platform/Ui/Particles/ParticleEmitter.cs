using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Particles;

/// <summary>
/// A particle effect on a node: particles are born at the node's world position and then fly
/// free of it. With an <see cref="AttractorNode"/> they fly to that node (a counter) and each one
/// that arrives raises <see cref="ParticleArrived"/>. Drawn by its canvas like any graphic.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private ParticleAttractor? _attractor;

    /// <param name="random">A draw in [0, 1]; the composition root passes the game's random source.</param>
    public ParticleEmitter(ParticleSettings settings, Func<float> random)
    {
        Simulation = new ParticleSimulation(settings, random);
        Simulation.ParticleArrived += p => ParticleArrived?.Invoke(p);
        RaycastTarget = false;
    }

    public ParticleSimulation Simulation { get; }

    /// <summary>Drawn for each particle; a flat square when none.</summary>
    public Sprite? Sprite { get; set; }

    public int LiveCount => Simulation.LiveCount;

    public bool IsEmitting => Simulation.Emitting;

    /// <summary>The node the particles fly to; its world position is read every frame.</summary>
    public Node? AttractorNode { get; set; }

    /// <summary>How particles fly to <see cref="AttractorNode"/>; its target is replaced by the node's position.</summary>
    public ParticleAttractor? Attractor
    {
        get => _attractor;
        set
        {
            _attractor = value;
            Simulation.Attractor = value;
        }
    }

    public event Action<Particle>? ParticleArrived;

    /// <summary>A burst from where the node is now.</summary>
    public void Emit(int count)
    {
        Simulation.Origin = WorldOrigin();
        Simulation.Emit(count);
    }

    public void Play() => Simulation.Emitting = true;

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = false)
    {
        Simulation.Emitting = false;
        if (clear) Simulation.Clear();
    }

    public override bool ContainsLocal(Vector2 local) => false;

    protected internal override void Deactivated() => Stop(clear: true);

    protected internal override void Update(GameClock clock)
    {
        Simulation.Origin = WorldOrigin();
        if (_attractor is not null && AttractorNode is { } target)
        {
            var position = target.Position;
            Simulation.Attractor = _attractor with { Target = new Vector2(position.X, position.Y) };
        }
        Simulation.Update((float)clock.GameDelta);
    }

    protected override void DrawGraphic(IRenderer renderer, in DrawContext context)
    {
        if (Simulation.LiveCount == 0) return;
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var worldToLocal)) return;
        var worldToScreen = worldToLocal * context.LocalToScreen;
        var settings = Simulation.Settings;
        var tint = DrawColor(context);
        var texture = Sprite?.Texture;
        var (uv0, uv1) = Sprite is { } s ? (s.Uv(0, 0), s.Uv(s.Width, s.Height)) : (Vector2.Zero, Vector2.One);
        foreach (var p in Simulation.Particles)
        {
            var t = p.Progress;
            var half = p.StartSize * (1f + (settings.EndSizeFactor - 1f) * t) * 0.5f;
            var color = Rgba.Lerp(settings.StartColor, settings.EndColor, t) * tint;
            var angle = p.Rotation * MathF.PI / 180f;
            var right = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
            var up = new Vector2(-right.Y, right.X);
            // Corners in world space (y up): top-left, top-right, bottom-right, bottom-left.
            renderer.DrawQuad(texture, new Quad(
                ToScreen(p.Position - right + up, worldToScreen), ToScreen(p.Position + right + up, worldToScreen),
                ToScreen(p.Position + right - up, worldToScreen), ToScreen(p.Position - right - up, worldToScreen),
                uv0, new Vector2(uv1.X, uv0.Y), uv1, new Vector2(uv0.X, uv1.Y), color));
        }
    }

    private Vector2 WorldOrigin()
    {
        var position = Node.Position;
        return new Vector2(position.X, position.Y);
    }

    private static Vector2 ToScreen(Vector2 world, Matrix4x4 worldToScreen)
    {
        var p = Vector3.Transform(new Vector3(world, 0), worldToScreen);
        return new Vector2(p.X, p.Y);
    }
}

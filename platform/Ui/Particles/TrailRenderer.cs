using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Particles;

/// <summary>
/// Draws the motion trail of its node: a ribbon along the node's recent world positions that
/// narrows and fades to nothing. The trail restarts whenever the component becomes live.
/// </summary>
public sealed class TrailRenderer : Graphic
{
    public TrailRenderer() => RaycastTarget = false;

    public MotionTrail Trail { get; } = new();

    /// <summary>False when another component feeds <see cref="Trail"/> (in world units) with the path of what it follows.</summary>
    public bool FollowsNode { get; init; } = true;

    public override bool ContainsLocal(Vector2 local) => false;

    protected internal override void Activated() => Trail.Clear();

    protected internal override void Update(GameClock clock)
    {
        if (!FollowsNode) return;
        var position = Node.Position;
        Trail.Update(new Vector2(position.X, position.Y), (float)clock.GameDelta);
    }

    protected override void DrawGraphic(IRenderer renderer, in DrawContext context)
    {
        if (Trail.Points.Count < 2 || !Matrix4x4.Invert(Node.WorldMatrix, out var worldToLocal)) return;
        var worldToScreen = worldToLocal * context.LocalToScreen;
        var color = DrawColor(context);
        foreach (var (a, b, halfA, halfB, freshA, freshB) in Trail.Segments())
        {
            var along = b - a;
            if (along.LengthSquared() < 1e-6f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
            // Fade with age: the quad takes the mean freshness of its two ends.
            var shade = color.WithAlpha(color.A * (freshA + freshB) * 0.5f);
            renderer.DrawQuad(null, new Quad(
                ToScreen(a + side * halfA, worldToScreen), ToScreen(b + side * halfB, worldToScreen),
                ToScreen(b - side * halfB, worldToScreen), ToScreen(a - side * halfA, worldToScreen),
                Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, shade));
        }
    }

    private static Vector2 ToScreen(Vector2 world, Matrix4x4 worldToScreen)
    {
        var p = Vector3.Transform(new Vector3(world, 0), worldToScreen);
        return new Vector2(p.X, p.Y);
    }
}

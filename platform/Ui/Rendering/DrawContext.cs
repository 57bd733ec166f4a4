using System.Numerics;
using Spades.Platform.Ui.Geometry;

namespace Spades.Platform.Ui.Rendering;

/// <summary>
/// What a component needs to draw itself: the matrix from its node's local space to screen pixels
/// (y down), and the alpha inherited from enclosing canvas groups.
/// </summary>
public readonly struct DrawContext(Matrix4x4 localToScreen, float alpha)
{
    public Matrix4x4 LocalToScreen { get; } = localToScreen;
    public float Alpha { get; } = alpha;

    public Vector2 ToScreen(float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), LocalToScreen);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 ToScreen(Vector2 local) => ToScreen(local.X, local.Y);

    /// <summary>Applies the inherited alpha to a colour.</summary>
    public Rgba Fade(Rgba color) => color with { A = color.A * Alpha };

    /// <summary>
    /// The quad of a local rectangle (y up) with texture coordinates <paramref name="uvTopLeft"/>
    /// to <paramref name="uvBottomRight"/> (0..1, from the texture's top left).
    /// </summary>
    public Quad RectQuad(Rect local, Rgba color, Vector2 uvTopLeft, Vector2 uvBottomRight) => new(
        ToScreen(local.XMin, local.YMax), ToScreen(local.XMax, local.YMax),
        ToScreen(local.XMax, local.YMin), ToScreen(local.XMin, local.YMin),
        uvTopLeft, new Vector2(uvBottomRight.X, uvTopLeft.Y), uvBottomRight, new Vector2(uvTopLeft.X, uvBottomRight.Y),
        color);

    public Quad RectQuad(Rect local, Rgba color) => RectQuad(local, color, Vector2.Zero, Vector2.One);

    /// <summary>The screen-space bounding box of a local rectangle (for scissor clips).</summary>
    public Rect ScreenBounds(Rect local)
    {
        var a = ToScreen(local.XMin, local.YMin);
        var b = ToScreen(local.XMax, local.YMin);
        var c = ToScreen(local.XMax, local.YMax);
        var d = ToScreen(local.XMin, local.YMax);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}

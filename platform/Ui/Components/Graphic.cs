using System.Numerics;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Components;

/// <summary>
/// A component drawn by its canvas in tree order. <see cref="RaycastTarget"/> graphics catch the
/// pointer over their rectangle (the topmost one wins).
/// </summary>
public abstract class Graphic : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The multiplier of a control's colour transition (pressed, disabled).</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a point in the node's local space lies on the graphic.</summary>
    public virtual bool ContainsLocal(Vector2 local) => Node.Rect.Contains(local);

    protected Rgba DrawColor(in DrawContext context) => context.Fade(Color * Tint);

    protected internal sealed override void Draw(IRenderer renderer, in DrawContext context)
    {
        if (Color.A * Tint.A * context.Alpha <= 0f) return;
        DrawGraphic(renderer, context);
    }

    protected abstract void DrawGraphic(IRenderer renderer, in DrawContext context);
}

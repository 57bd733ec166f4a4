using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Components;

/// <summary>
/// A sprite drawn on its own, outside any canvas batch: it sorts by <see cref="SortingOrder"/>
/// against canvases and other sprite renderers, then by depth (world z, farther first), then by
/// tree order. Cards are drawn with these.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public SpriteRenderer() { }

    public SpriteRenderer(Sprite? sprite) => Sprite = sprite;

    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public int SortingOrder { get; set; }

    /// <summary>The drawn size in local units; none draws the sprite at its pixel size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The sprite's rectangle in the node's local space, placed by the sprite's pivot.</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = Size ?? (Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height));
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    protected internal override void Draw(IRenderer renderer, in DrawContext context)
    {
        if (Sprite is null || Color.A <= 0) return;
        renderer.DrawQuad(Sprite.Texture, context.RectQuad(LocalBounds, Color, Sprite.Uv(0, 0), Sprite.Uv(Sprite.Width, Sprite.Height)));
    }
}

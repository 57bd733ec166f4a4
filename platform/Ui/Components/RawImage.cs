using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Components;

/// <summary>A texture made at run time (a downloaded or picked photo) drawn over the node's rectangle.</summary>
public sealed class RawImage : Graphic, ILayoutElement
{
    public RawImage() { }

    public RawImage(ITexture? texture) => Texture = texture;

    public ITexture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 from the texture's top left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public void SetNativeSize()
    {
        if (Texture is null) return;
        Node.SetSize(new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height));
    }

    protected override void DrawGraphic(IRenderer renderer, in DrawContext context) =>
        renderer.DrawQuad(Texture, context.RectQuad(Node.Rect, DrawColor(context), UvRect.Min, UvRect.Max));

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => Texture is null ? 0 : Texture.Width * UvRect.Width;
    public float PreferredHeight => Texture is null ? 0 : Texture.Height * UvRect.Height;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}

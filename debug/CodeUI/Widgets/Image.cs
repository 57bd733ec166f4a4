/*
 * Turns a stored sprite, colour and optional drawing type into a native image component on the
 * element's node. InstantiateComponent reads the properties once, so later changes to them don't
 * show; code that restyles a built image works on NativeImage instead, as the other widgets do
 * when they apply their styles.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using UiImage = Spades.Platform.Ui.Components.Image;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A sprite or a flat colour over the element's rectangle.</summary>
public class Image : Element
{
    private UiImage? _image;

    public Image(string name = "image", IEnumerable<Element>? children = null, Sprite? sprite = null, Rgba? color = null,
        Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null,
        Vector2? sizeDelta = null, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        Sprite = sprite;
        // Null stands for white because a colour value can't be a compile-time constant and so
        // can't be the parameter's default.
        Color = color ?? Rgba.White;
    }

    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; }

    /// <summary>An explicit drawing type; without one a bordered sprite draws sliced, anything else simple.</summary>
    public ImageType? ImageType { get; set; }

    /// <summary>
    /// Throws until InstantiateComponent has run, so styling that goes through it must wait for the
    /// element to be built.
    /// </summary>
    public UiImage NativeImage => _image ?? throw new InvalidOperationException(ComponentNotInstantiated);

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        _image = SceneObject.AddComponent(new UiImage(Sprite) { Color = Color, Type = DrawingType() });
    }

    /// <summary>
    /// An explicit type wins even over a bordered sprite. With no sprite the border test is skipped
    /// and the flat colour draws as simple.
    /// </summary>
    private ImageType DrawingType() =>
        ImageType ?? (Sprite is not null && ImageStyle.HasBorder(Sprite) ? Platform.Ui.Components.ImageType.Sliced : Platform.Ui.Components.ImageType.Simple);
}

/*
 * Builds a sideways scrolling strip out of plain elements and then wires the scrolling behaviour
 * onto their nodes. The constructor only assembles the tree: a viewport holding the content row,
 * and a scrollbar image holding the handle. Instantiate first lets the base class build the nodes,
 * then hands the content, viewport and handle to the scroll view and the scrollbar components,
 * which share that one scroll view. Styling comes last, since it needs the finished images.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Scrolling;
using UiImage = Spades.Platform.Ui.Components.Image;
using UiLayoutElement = Spades.Platform.Ui.Layout.LayoutElement;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>
/// A strip that scrolls sideways, filling its parent: a content row along the left edge that grows to
/// the right, over a bar along the bottom. With centred elements the row always spans the viewport,
/// so a short row sits in the middle.
/// </summary>
public class HorizontalScroll : Element
{
    public const float ScrollHeight = VerticalScroll.SCROLL_WIDTH;

    private readonly Element _viewport;
    private readonly HorizontalGroup _content;
    private readonly Image _scrollbar;
    private readonly Image _handle;
    private readonly bool _centerElements;

    public HorizontalScroll(string name = "horizontal scroll", float spacing = VerticalScroll.DefaultSpacing, bool centerElements = false,
        IEnumerable<Element>? children = null, RefElement<HorizontalGroup>? content = null, Styles? styles = null)
        : base(name, null, styles: styles)
    {
        _centerElements = centerElements;
        // Both anchors lie on the left edge and the pivot is at x = 0, so extra width pushes the
        // right end outwards while the start stays put. The row neither controls nor expands its
        // children, so they keep their own widths, and the padding leaves 50 free at either end.
        _content = new HorizontalGroup("content", children, new Padding(50, 50, 0, 0), spacing: spacing,
            childControlWidth: false, childControlHeight: false, childForceExpandWidth: false, childForceExpandHeight: false,
            anchorMin: Vector2.Zero, anchorMax: new Vector2(0, 1), pivot: new Vector2(0, 0.5f), refElement: content);
        // Makes room for the bar. With stretched anchors and a centred pivot, a bar height of 40
        // would draw the top and bottom edges in by 20 each, and the shift up by 20 would return
        // the top to its place and leave 40 free below.
        _viewport = new Element("viewport", [_content], anchorPosition: new Vector2(0, ScrollHeight / 2), sizeDelta: new Vector2(0, -ScrollHeight));
        _handle = new Image("handle", color: Rgba.White);
        _scrollbar = new Image("scrollbar", [new Element("sliding area", [_handle])], color: VerticalScroll.BarColor,
            anchorMin: Vector2.Zero, anchorMax: new Vector2(1, 0), pivot: Vector2.Zero, sizeDelta: new Vector2(0, ScrollHeight));
        Children.Add(_viewport);
        Children.Add(_scrollbar);
    }

    public HorizontalGroup Content => _content;

    /// <summary>
    /// Null until Instantiate has run.
    /// </summary>
    public ScrollView? ScrollView { get; private set; }

    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        // Has to come first: the transforms and nodes wired together below belong to the children
        // this call builds.
        base.Instantiate(context, parent, inheritedStyles);
        var node = SceneObject;
        node.AddComponent(new UiImage());
        node.AddComponent(new RectMask { ShowGraphic = false });
        var scroll = node.AddComponent(new ScrollView
        {
            Horizontal = true,
            Vertical = false,
            Movement = ScrollMovement.Clamped,
            Content = _content.Transform,
            Viewport = _viewport.Transform,
        });
        ScrollView = scroll;
        var content = _content.SceneObject;
        // Takes the row's width from its items, which gives the scroll view something wider than
        // the viewport to move; the height still follows the anchors.
        content.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        if (_centerElements)
        {
            var span = content.AddComponent(new UiLayoutElement());
            var viewport = _viewport.Transform;
            // Keeps the row's minimum width equal to the viewport's whenever the rectangle
            // changes. With a viewport of 1000, items needing 600 get a row of 1000 and sit in its
            // middle, while items needing 1400 get 1400 and scroll.
            viewport.AddComponent(new RectTransformChangeListener()).Subscribe(() => span.MinWidth = viewport.Width);
        }
        _scrollbar.SceneObject.AddComponent(new Scrollbar(scroll, _handle.Transform, ScrollAxis.Horizontal));
        node.AddComponent(new ScrollbarAutoHide(scroll, _scrollbar.Transform, ScrollAxis.Horizontal, ScrollHeight));

        // The element's own styles are combined with the inherited ones; without a matching style
        // the colours from the constructor stay.
        if (OwnStyles.With(inheritedStyles).GetStyle<HorizontalScrollStyle>() is not { } style) return;
        style.HandleSprite?.ApplyStylingToImage(_handle.NativeImage);
        style.BackgroundSprite?.ApplyStylingToImage(_scrollbar.NativeImage);
    }
}

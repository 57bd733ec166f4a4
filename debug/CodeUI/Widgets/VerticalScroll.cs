/*
 * Builds a vertically scrolling list in two stages. The constructor only assembles the element
 * tree: a viewport around the content, and beside it a scrollbar around its handle. Instantiate
 * then has the base class create the nodes and attaches the components that clip, scroll, size and
 * hide them. Those components take node transforms, so they can be added only once the base call
 * has returned.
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
/// A list that scrolls up and down, filling its parent: a content column along the top that grows
/// downwards, inside a viewport that leaves a strip of <see cref="SCROLL_WIDTH"/> at the right for
/// the bar. Children added to the scroll go into the content.
/// </summary>
public class VerticalScroll : Element
{
#pragma warning disable CA1707, IDE1006 // the toolkit's published name
    public const float SCROLL_WIDTH = 25;
#pragma warning restore CA1707, IDE1006
    public const float DefaultSpacing = 10;
    public static readonly Padding DefaultContentPadding = new(0, 0, 50, 50);
    internal static readonly Rgba BarColor = new(0, 0, 0, 0.5f);

    private readonly Element _viewport;
    private readonly Element _content;
    private readonly Image _scrollbar;
    private readonly Image _handle;
    private readonly bool _centerElements;

    public VerticalScroll(string name = "vertical scroll", IEnumerable<Element>? children = null, float spacing = DefaultSpacing,
        Padding? contentPadding = null, bool centerElements = false, Element? content = null,
        RefElementBase? refElement = null, Styles? styles = null)
        : base(name, null, refElement: refElement, styles: styles)
    {
        _centerElements = centerElements;
        // A content element passed in replaces the whole default group, and children, spacing and
        // contentPadding then have no effect.
        _content = content ?? new VerticalGroup("content", children, contentPadding ?? DefaultContentPadding, spacing,
            childControlWidth: false, childControlHeight: false, childForceExpandWidth: false, childForceExpandHeight: false,
            anchorMin: new Vector2(0, 1), anchorMax: Vector2.One, pivot: new Vector2(0.5f, 1));
        // Narrowing by 25 around the centre would leave 12.5 free on each side; moving 12.5 to the
        // left puts the whole strip on the right, where the bar sits.
        _viewport = new Element("viewport", [_content], anchorPosition: new Vector2(-SCROLL_WIDTH / 2, 0), sizeDelta: new Vector2(-SCROLL_WIDTH, 0));
        _handle = new Image("handle", color: Rgba.White);
        _scrollbar = new Image("scrollbar", [new Element("sliding area", [_handle])], color: BarColor,
            anchorMin: new Vector2(1, 0), anchorMax: Vector2.One, pivot: Vector2.One, sizeDelta: new Vector2(SCROLL_WIDTH, 0));
        // These two go straight into Children because AddChild is redirected to the content, which
        // would nest the viewport inside its own descendant.
        Children.Add(_viewport);
        Children.Add(_scrollbar);
    }

    public Element Content => _content;

    /// <summary>The scroll view; none before instantiation.</summary>
    public ScrollView? ScrollView { get; private set; }

    public override void AddChild(Element child) => _content.AddChild(child);

    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        base.Instantiate(context, parent, inheritedStyles);
        var node = SceneObject;
        node.AddComponent(new UiImage());
        node.AddComponent(new RectMask { ShowGraphic = false });
        var scroll = node.AddComponent(new ScrollView
        {
            Horizontal = false,
            Vertical = true,
            Movement = ScrollMovement.Clamped,
            Content = _content.Transform,
            Viewport = _viewport.Transform,
        });
        ScrollView = scroll;
        // The content's height follows its children's preferred size, which gives the scroll view
        // its range as rows are added.
        _content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // With centring on, a list shorter than the viewport still gets the viewport's height as
        // its minimum.
        if (_centerElements)
            _content.SceneObject.AddComponent(new UiLayoutElement { MinHeight = _viewport.Transform.Height });
        _scrollbar.SceneObject.AddComponent(new Scrollbar(scroll, _handle.Transform, ScrollAxis.Vertical));
        node.AddComponent(new ScrollbarAutoHide(scroll, _scrollbar.Transform, ScrollAxis.Vertical, SCROLL_WIDTH));

        // Styling is optional: with no VerticalScrollStyle among the own and inherited styles the
        // method ends here, so setup that must run regardless belongs above this line.
        if (OwnStyles.With(inheritedStyles).GetStyle<VerticalScrollStyle>() is not { } style) return;
        style.HandleSprite?.ApplyStylingToImage(_handle.NativeImage);
        style.BackgroundSprite?.ApplyStylingToImage(_scrollbar.NativeImage);
    }
}

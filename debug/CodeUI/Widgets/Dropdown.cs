/*
 * Composes a caption, a clipped scrolling list and a native dropdown that drives them. The
 * constructor only describes the elements; Instantiate builds them, then wires their nodes into
 * the native component and closes the list. Options may be set before or after that, since
 * SetOptions stores them and forwards them once the component exists. The native component calls
 * CreateItem for its rows, which relies on the context and text style kept from the build.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using UiDropdown = Spades.Platform.Ui.Components.Dropdown;
using UiImage = Spades.Platform.Ui.Components.Image;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>
/// A caption that opens a list of options hanging below it. An empty list shows the single entry
/// "No options..." while <see cref="GetOptions"/> stays empty.
/// </summary>
public class Dropdown : Image
{
    public const string NoOptions = "No options...";
    public static readonly Vector2 DefaultCaptionSize = new(300, 75);
    public static readonly Vector2 DefaultListItemSize = new(900, 150);
    public const int DefaultDisplayedOptions = 3;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private readonly Text _toggleText;
    private readonly Image _viewport;
    private readonly Element _toggle;
    private readonly Text _text;
    private readonly VerticalScroll _scroll;
    private readonly Vector2 _listItemSize;
    private List<string> _options = [];
    /// <summary>
    /// The list meant for the native dropdown, including any placeholder entry; null until
    /// SetOptions first runs.
    /// </summary>
    private List<string>? _shown;
    private UiDropdown? _dropdown;
    private TextStyle? _itemTextStyle;

    /// <summary>
    /// sizeDelta sizes the caption, while the dropdown's own node gets zero. listSizeDelta is the
    /// size of one row, and the list is displayedOptions rows high: by default 3 x 150 = 450, at a
    /// width of 900.
    /// </summary>
    public Dropdown(string name = "dropdown", int displayedOptions = DefaultDisplayedOptions, Vector2? sizeDelta = null,
        Vector2? listSizeDelta = null, Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? pivot = null, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, null, null, Rgba.White, anchorPosition, anchorMin, anchorMax, pivot, Vector2.Zero, active, refElement, styles)
    {
        _listItemSize = listSizeDelta ?? DefaultListItemSize;
        _toggleText = new Text("", "text", anchorMin: Middle, anchorMax: Middle, sizeDelta: sizeDelta ?? DefaultCaptionSize,
            anchorPosition: anchorPosition);
        _text = new Text("", "text", anchorMin: Middle, anchorMax: Middle, sizeDelta: _listItemSize);
        _toggle = new Element("element", [_text], anchorMin: Middle, anchorMax: Middle, sizeDelta: _listItemSize);
        // No spacing or padding, so the displayed rows add up to exactly the viewport's height.
        _scroll = new VerticalScroll(spacing: 0, contentPadding: default(Padding));
        _scroll.AddChild(_toggle);
        // Pinning the list's top middle (pivot y 1) to the parent's bottom middle (anchor y 0)
        // makes it grow downwards.
        _viewport = new Image("image", [_scroll],
            color: Rgba.White, anchorMin: new Vector2(0.5f, 0), anchorMax: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 1),
            anchorPosition: Vector2.Zero, sizeDelta: new Vector2(_listItemSize.X, _listItemSize.Y * displayedOptions));
        Children.Add(_toggleText);
        Children.Add(_viewport);
    }

    public UiDropdown NativeDropdown => _dropdown ?? throw new InvalidOperationException(ComponentNotInstantiated);

    /// <summary>The text of the chosen option; none while the list is empty.</summary>
    public string? SelectedText => _options.Count > 0 ? _dropdown?.SelectedText : null;

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> GetOptions() => _options;

    /// <summary>
    /// Takes over the passed list: it is stored without copying, or receives the placeholder if
    /// empty. Null counts as empty.
    /// </summary>
    public void SetOptions(List<string>? options)
    {
        options ??= [];
        if (options.Count > 0) _options = options;
        else
        {
            options.Add(NoOptions);
            _options = [];
        }
        _shown = options;
        _dropdown?.SetOptions(options);
    }

    /// <summary>
    /// Wiring waits for the base call because it needs the nodes of the caption, list and scroll
    /// content. That call also raises OnInstantiated, so NativeDropdown is not yet available to its
    /// handlers.
    /// </summary>
    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        base.Instantiate(context, parent, inheritedStyles);
        var list = _viewport.SceneObject;
        list.AddComponent(new RectMask());
        // The item template is copied for each option when the list opens, so it leaves the list.
        _toggle.SceneObject.SetParent(null);
        // Repeats the merge done in the base call, which does not hand its result back; own styles
        // still come first.
        var styles = OwnStyles.With(inheritedStyles);
        var style = styles.GetStyle<DropdownStyle>();
        // Kept in a field because CreateItem is called later, with only the option's text.
        _itemTextStyle = style?.TextStyle;
        var dropdown = new UiDropdown
        {
            Template = list,
            Caption = _toggleText.NativeText,
            ItemContainer = _scroll.Content.SceneObject,
            CreateItem = CreateItem,
        };
        // Relays through this class's event, so callers can subscribe before the native component
        // exists.
        dropdown.ValueChanged += index => ValueChanged?.Invoke(index);
        _dropdown = SceneObject.AddComponent(dropdown);
        list.SetActive(false);
        // Delivers options set before the build. If none were set, a new empty list goes in and
        // becomes the single placeholder entry.
        SetOptions(_shown ?? [.. _options]);

        // Without a style the parts keep their constructor looks, and rows use the context's font
        // and the default text colour.
        if (style is null) return;
        style.ToggleStyle?.ApplyStylingToImage(NativeImage);
        style.ItemsStyle?.ApplyStylingToImage(_viewport.NativeImage);
        style.TextStyle?.ApplyStylingToText(_toggleText);
    }

    /// <summary>
    /// Builds a row from new nodes, with the same size and centring as the template.
    /// </summary>
    private Node CreateItem(string option)
    {
        var item = new Node("element") { Anchor = Middle, SizeDelta = _listItemSize };
        item.AddComponent(new UiImage { Color = Rgba.Clear });
        var text = item.AddChild(new Node("text") { Anchor = Middle, SizeDelta = _listItemSize });
        // Sets the style's values on the label directly, since ApplyStylingToText works on a Text
        // element and a row has only nodes.
        var label = text.AddComponent(new TextLabel(Context.Text, _itemTextStyle?.FontStyle.Font ?? Context.Fonts, option)
        {
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = _itemTextStyle?.Color ?? Text.DEFAULT_TEXT_COLOR,
            Margins = _itemTextStyle?.Margin.Value ?? Vector4.Zero,
        });
        label.SetAutoSize(Text.MinFontSize, Text.MaxFontSize);
        return item;
    }
}

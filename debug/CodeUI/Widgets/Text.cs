using System.Numerics;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using UiLayoutElement = Spades.Platform.Ui.Layout.LayoutElement;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>
/// A text sized automatically to fill its rectangle (between 0 and 1000). By default it sits inside
/// the middle 80 % of its parent, in dark grey, centred both ways. A plain text reads no style.
/// </summary>
public class Text : Element
{
#pragma warning disable CA1707, IDE1006 // the toolkit's published name
    public static readonly Rgba DEFAULT_TEXT_COLOR = new(0.15f, 0.15f, 0.15f, 1f);
#pragma warning restore CA1707, IDE1006
    public const float MinFontSize = 0f, MaxFontSize = 1000f;

    private TextLabel? _label;
    private string _text;
    private FontStyles _fontStyle;

    public Text(string text, string name = "text", Rgba? color = null, Alignment alignment = Alignment.MiddleCenter,
        FontStyles fontStyle = FontStyles.Normal, Vector2? anchorPosition = null, Vector2? anchorMin = null,
        Vector2? anchorMax = null, Vector2? pivot = null, Vector2? sizeDelta = null, bool active = true,
        RefElementBase? refElement = null, Styles? styles = null)
        : base(name, null, anchorPosition, anchorMin ?? new Vector2(0.1f, 0.1f), anchorMax ?? new Vector2(0.9f, 0.9f), pivot,
            sizeDelta, active, refElement, styles)
    {
        _text = text;
        Color = color ?? DEFAULT_TEXT_COLOR;
        Alignment = alignment;
        _fontStyle = fontStyle;
    }

    public Rgba Color { get; set; }
    public Alignment Alignment { get; set; }

    public FontStyles FontStyle
    {
        get => _fontStyle;
        set
        {
            _fontStyle = value;
            if (_label is not null) _label.Text = Markup();
        }
    }

    /// <summary>The shown text, without the markup of its weight.</summary>
    public string Value => _text;

    public TextLabel NativeText => _label ?? throw new InvalidOperationException(ComponentNotInstantiated);

    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        base.Instantiate(context, parent, inheritedStyles);
        AddText();
    }

    public void UpdateText(string text)
    {
        var label = NativeText;
        _text = text;
        label.Text = Markup();
    }

    private void AddText()
    {
        var label = new TextLabel(Context.Text, Context.Fonts, "")
        {
            Align = ((int)Alignment % 3) switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right },
            VerticalAlign = ((int)Alignment / 3) switch { 0 => VerticalAlign.Top, 1 => VerticalAlign.Middle, _ => VerticalAlign.Bottom },
            Color = Color,
        };
        label.SetAutoSize(MinFontSize, MaxFontSize);
        _label = SceneObject.AddComponent(label);
        label.Text = Markup();
        // A text sized to its rectangle has no size of its own to ask a layout group for: it takes what it is given.
        SceneObject.AddComponent(new UiLayoutElement { PreferredWidth = 0, PreferredHeight = 0 });
    }

    private string Markup() => _fontStyle == FontStyles.Bold ? "<b>" + _text + "</b>" : _text;
}

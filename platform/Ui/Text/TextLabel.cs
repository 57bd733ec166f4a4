using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// Rich text set into its node's rectangle and drawn as textured quads, so it turns and scales
/// with the node. The layout is redone only when the text, a setting or the rectangle changes.
/// </summary>
public sealed class TextLabel : Graphic, ILayoutElement, ITextDisplay
{
    private readonly TextLayoutEngine _engine;
    private string _text = "";
    private bool _richText = true;
    private RichText _parsed = RichText.Empty;
    private FontFamily _fonts;
    private TextSettings _settings = new();
    private TextLayout? _layout;
    private Vector2 _layoutSize = new(float.NaN);
    private Vector4 _margins;

    public TextLabel(TextLayoutEngine engine, FontFamily fonts, string text = "")
    {
        _engine = engine;
        _fonts = fonts;
        RaycastTarget = false;
        Text = text;
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _parsed = RichTextParser.Parse(value, _richText);
            _layout = null;
        }
    }

    /// <summary>Off: tags in the text are shown as written (names from outside).</summary>
    public bool RichTextEnabled
    {
        get => _richText;
        set
        {
            if (value == _richText) return;
            _richText = value;
            _parsed = RichTextParser.Parse(_text, value);
            _layout = null;
        }
    }

    /// <summary>The faces in use; the language's font map may swap them.</summary>
    public FontFamily Fonts
    {
        get => _fonts;
        set
        {
            if (ReferenceEquals(value, _fonts)) return;
            _fonts = value;
            _layout = null;
        }
    }

    /// <summary>Everything but the rectangle, which always comes from the node.</summary>
    public TextSettings Settings
    {
        get => _settings;
        set
        {
            if (value == _settings) return;
            _settings = value;
            _layout = null;
        }
    }

    public float FontSize
    {
        get => _settings.FontSize;
        set => Settings = _settings with { FontSize = value };
    }

    public TextAlign Align
    {
        get => _settings.Align;
        set => Settings = _settings with { Align = value };
    }

    public VerticalAlign VerticalAlign
    {
        get => _settings.VerticalAlign;
        set => Settings = _settings with { VerticalAlign = value };
    }

    /// <summary>Space kept free inside the rectangle: left, top, right, bottom.</summary>
    public Vector4 Margins
    {
        get => _margins;
        set
        {
            if (value == _margins) return;
            _margins = value;
            _layout = null;
        }
    }

    /// <summary>Turns auto-size on between the given sizes.</summary>
    public void SetAutoSize(float minFontSize, float maxFontSize) =>
        Settings = _settings with { AutoSize = true, MinFontSize = minFontSize, MaxFontSize = maxFontSize };

    /// <summary>The text as set for the node's current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = InnerSize(Node.Rect.Size);
            if (_layout is null || size != _layoutSize)
            {
                _layout = _engine.Layout(_parsed, _fonts, _settings with { Width = size.X, Height = size.Y });
                _layoutSize = size;
            }
            return _layout;
        }
    }

    /// <summary>The local rectangle (y up) of the first sprite glyph with the name.</summary>
    public bool TryGetSpriteLocalRect(string spriteName, out Rect local)
    {
        local = default;
        if (!Layout.TryFindSprite(spriteName, out var box)) return false;
        local = ToLocal(box);
        return true;
    }

    /// <summary>
    /// Where the first sprite glyph with the name lies in world space: the midpoint of its
    /// bottom-left and top-right corners. False when the text shows no such sprite.
    /// </summary>
    public bool TryGetSpriteWorldCenter(string spriteName, out Vector3 world)
    {
        world = default;
        if (!TryGetSpriteLocalRect(spriteName, out var local)) return false;
        var bottomLeft = Node.TransformPoint(new Vector3(local.XMin, local.YMin, 0));
        var topRight = Node.TransformPoint(new Vector3(local.XMax, local.YMax, 0));
        world = (bottomLeft + topRight) * 0.5f;
        return true;
    }

    protected override void DrawGraphic(IRenderer renderer, in DrawContext context)
    {
        var layout = Layout;
        var tint = context.Fade(Tint);
        var own = Color;
        foreach (var underline in layout.Underlines)
            renderer.DrawQuad(null, context.RectQuad(ToLocal(underline.Box), Shade(underline.Color, underline.OwnColor, own) * tint));
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Sprite is { } sprite)
            {
                renderer.DrawQuad(sprite.Texture, context.RectQuad(ToLocal(glyph.Box), Rgba.White.WithAlpha(own.A) * tint,
                    sprite.Uv(0, 0), sprite.Uv(sprite.Width, sprite.Height)));
                continue;
            }
            var atlas = glyph.Font?.GetAtlas(renderer);
            if (atlas is null || glyph.Box.Width <= 0 || glyph.Box.Height <= 0) continue;
            renderer.DrawQuad(atlas, context.RectQuad(ToLocal(glyph.Box), Shade(glyph.Color, glyph.OwnColor, own) * tint,
                new Vector2(glyph.U0, glyph.V0), new Vector2(glyph.U1, glyph.V1)));
        }
    }

    // A colour tag replaces the text's colour but keeps its transparency, so fades reach tagged parts too.
    private static Rgba Shade(Rgba glyph, bool ownColor, Rgba text) => ownColor ? glyph.WithAlpha(glyph.A * text.A) : text;

    private Rect ToLocal(TextBox box)
    {
        var rect = Node.Rect;
        return new Rect(rect.XMin + _margins.X + box.X, rect.YMax - _margins.Y - box.Bottom, box.Width, box.Height);
    }

    private Vector2 InnerSize(Vector2 size) =>
        new(MathF.Max(0, size.X - _margins.X - _margins.Z), MathF.Max(0, size.Y - _margins.Y - _margins.W));

    // ---- layout ----

    private float _preferredWidth = -1, _preferredHeight = -1;

    public void CalculateLayoutInputHorizontal() =>
        _preferredWidth = _engine.Layout(_parsed, _fonts, _settings with { AutoSize = false, FontSize = SizeForMeasuring }).ContentWidth
            + _margins.X + _margins.Z;

    public void CalculateLayoutInputVertical() =>
        _preferredHeight = _engine.Layout(_parsed, _fonts, _settings with { AutoSize = false, FontSize = SizeForMeasuring, Width = InnerSize(Node.Rect.Size).X }).ContentHeight
            + _margins.Y + _margins.W;

    private float SizeForMeasuring => _settings.AutoSize ? _settings.MaxFontSize : _settings.FontSize;

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => _preferredWidth;
    public float PreferredHeight => _preferredHeight;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
}

/*
 * Builds the style sets of the debug menu, its opener and the shortcut row from two light rounded
 * sprites. Sprites draws them on first use, registers them under fixed names and later fetches
 * them from the registry, so the style methods can be called in any order. The colour comes from
 * the styles, whose image colour tints the shared sprites per widget.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Platform.Art.Canvas;

namespace Spades.Debug.Menu;

/// <summary>
/// The debug tools' own look, drawn in code: rounded panels tinted per widget, white bold labels on
/// blue buttons, a gold current tab and gold section headers.
/// </summary>
public static class DebugMenuLook
{
    /// <summary>
    /// Registry key: a sprite already registered under this name is used as it is and not drawn
    /// again, which holds for the next name too.
    /// </summary>
    public const string PanelSprite = "debug_panel";
    public const string GlossSprite = "debug_button";
    private const int SpriteSize = 64;
    private const float Radius = 22;

    public static readonly Rgba ButtonBlue = new(0.2f, 0.46f, 0.86f);
    public static readonly Rgba TabIdle = new(0.2f, 0.24f, 0.32f);
    public static readonly Rgba TabCurrent = new(0.98f, 0.74f, 0.22f);
    public static readonly Rgba HeaderGold = new(1f, 0.84f, 0.4f);
    public static readonly Rgba Ink = new(0.12f, 0.13f, 0.16f);

    /// <summary>The rounded sprites (registered once) and the menu's styles.</summary>
    public static Styles MenuStyles(SpriteRegistry sprites, FontFamily fonts)
    {
        var (panel, gloss) = Sprites(sprites);
        var font = new FontStyle { Font = fonts };
        // The margin is symmetrical, with h as first and third value and v as second and fourth;
        // the defaults suit the buttons, and the other widgets pass their own.
        TextStyle Label(Rgba color, bool bold = true, float h = 14, float v = 20) =>
            new() { Bold = bold, Color = color, Margin = new Margins(h, v, h, v), FontStyle = font };
        // Pairs the shaded sprite with a fill, so plain buttons and both tab states differ in
        // their two colours alone.
        ButtonStyle Button(Rgba fill, Rgba text) =>
            new() { ImageStyle = new ImageStyle { Sprite = gloss, Color = fill }, TextStyle = Label(text) };

        // Styles are looked up by type, as DebugMenuActions does with GetStyle<TopButtonStyle>, so
        // the set holds one entry per style type.
        return Styles.Of(
            Button(ButtonBlue, Rgba.White),
            new ToggleButtonStyle { ActiveStyle = Button(TabCurrent, Ink), InactiveStyle = Button(TabIdle, new Rgba(0.85f, 0.88f, 0.95f)) },
            new InputStyle
            {
                ImageStyle = new ImageStyle { Sprite = panel, Color = new Rgba(0.96f, 0.97f, 1f) },
                PlaceholderStyle = Label(new Rgba(0.35f, 0.37f, 0.42f, 0.7f), bold: false, h: 4, v: 4),
                TextStyle = Label(Ink, bold: false, h: 4, v: 4),
            },
            new ToggleStyle
            {
                BackgroundSprite = new ImageStyle { Sprite = panel, Color = TabIdle },
                CheckmarkBackgroundSprite = new ImageStyle { Sprite = panel, Color = new Rgba(0.96f, 0.97f, 1f) },
                CheckmarkSprite = new ImageStyle { Sprite = panel, Color = new Rgba(0.3f, 0.78f, 0.42f) },
                TextStyle = Label(Rgba.White, bold: false, h: 6, v: 14),
            },
            new DropdownStyle
            {
                ToggleStyle = new ImageStyle { Sprite = panel, Color = new Rgba(0.96f, 0.97f, 1f) },
                ItemsStyle = new ImageStyle { Sprite = panel, Color = new Rgba(0.9f, 0.92f, 0.97f) },
                TextStyle = Label(Ink, bold: false, h: 12, v: 12),
            },
            new SeparatorStyle { PreferredHeight = 64, TextStyle = Label(HeaderGold, h: 0, v: 8) },
            new VerticalScrollStyle
            {
                HandleSprite = new ImageStyle { Sprite = panel, Color = new Rgba(1, 1, 1, 0.55f), PixelsPerUnitMultiplier = 2 },
                BackgroundSprite = new ImageStyle { Sprite = panel, Color = new Rgba(0, 0, 0, 0.35f), PixelsPerUnitMultiplier = 2 },
            },
            new HorizontalScrollStyle
            {
                HandleSprite = new ImageStyle { Sprite = panel, Color = new Rgba(1, 1, 1, 0.55f), PixelsPerUnitMultiplier = 2 },
                BackgroundSprite = new ImageStyle { Sprite = panel, Color = new Rgba(0, 0, 0, 0.35f), PixelsPerUnitMultiplier = 2 },
            });
    }

    /// <summary>The opener: a small dark pill with a white label.</summary>
    public static Styles OpenerStyles(SpriteRegistry sprites, FontFamily fonts)
    {
        // The pill uses the shaded sprite alone, but this call registers both, so a later
        // MenuStyles call finds them ready.
        var (_, gloss) = Sprites(sprites);
        return Styles.Of(new ButtonStyle
        {
            ImageStyle = new ImageStyle { Sprite = gloss, Color = new Rgba(0.08f, 0.1f, 0.14f, 0.85f), PixelsPerUnitMultiplier = 1.5f },
            TextStyle = new TextStyle { Bold = true, Color = Rgba.White, Margin = new Margins(16, 14, 16, 14), FontStyle = new FontStyle { Font = fonts } },
        });
    }

    /// <summary>The shortcut row along the top edge.</summary>
    public static Styles TopButtonStyles(SpriteRegistry sprites, FontFamily fonts) =>
        Styles.Of(new TopButtonStyle { Alignment = Alignment.UpperCenter, Padding = new Margins(20, 20, 20, 20), ButtonSize = new Vector2(240, 90) })
            .With(MenuStyles(sprites, fonts));

    private static (Sprite Panel, Sprite Gloss) Sprites(SpriteRegistry sprites)
    {
        // The border is 2 wider than the corner radius, which keeps the curves out of the
        // stretched part: 22 + 2 = 24 on each side leaves 64 - 48 = 16 pixels in the middle.
        var border = Borders.All(Radius + 2);
        if (!sprites.TryGetSprite(PanelSprite, out var panel))
        {
            using var canvas = new ArtCanvas(SpriteSize, SpriteSize);
            // Plain white lets a tint show in its own colour.
            canvas.FillRoundedRect(0, 0, SpriteSize, SpriteSize, Radius, Rgba.White);
            panel = sprites.AddSprite(PanelSprite, canvas.ToImage(), border);
        }
        if (!sprites.TryGetSprite(GlossSprite, out var gloss))
        {
            // A soft top-to-bottom shade and a darker rim give buttons some depth under any tint.
            using var canvas = new ArtCanvas(SpriteSize, SpriteSize);
            canvas.FillRoundedRect(0, 0, SpriteSize, SpriteSize, Radius, new Rgba(0.62f, 0.62f, 0.66f));
            // Drawn over the darker shape, whose uncovered edge forms the rim. This one starts at
            // 1, 1 and measures 62 by 60, so 1 pixel stays visible at the left, top and right and
            // 3 at the bottom; in the opposite order the darker shape would cover it.
            canvas.FillRoundedRect(1, 1, SpriteSize - 2, SpriteSize - 4, Radius - 1, Rgba.White, new Rgba(0.84f, 0.84f, 0.88f));
            gloss = sprites.AddSprite(GlossSprite, canvas.ToImage(), border);
        }
        return (panel, gloss);
    }
}

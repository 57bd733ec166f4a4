/*
 * Draws the small icons used inside text as vector shapes in a 64-unit square, scaled to the
 * requested pixel size. PaintAll lists each name with a painter, runs the painters in parallel and
 * pairs the results by index. Each painter owns its canvas and layers shadow, rim, fill and
 * details in whatever subset it needs. The optional font is the only instance state, and Xp and
 * Info alone use it.
 */
using Spades.Platform.Art.Cards;
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Themes;

/// <summary>The icons of the rich-text sprite tags: currencies, XP, info and the four suits. Designed at 64 px.</summary>
public sealed class IconPainter
{
    private const float D = 64;
    private readonly ArtFont? _font;

    public IconPainter(ArtFont? font) => _font = font;

    /// <summary>"spade", "spade_big", "xp", "ticket", "info" and "s_" + each suit's name, painted side by side.</summary>
    public List<ThemeSprite> PaintAll()
    {
        (string Name, Func<RgbaImage> Paint)[] icons =
        [
            ("spade", () => Spade(64)),
            ("spade_big", () => Spade(128)),
            ("xp", () => Xp(64)),
            ("ticket", () => Ticket(64)),
            ("info", () => Info(64)),
            .. Suits.All.Select(suit => ("s_" + suit, (Func<RgbaImage>)(() => SuitMark(suit, 64)))),
        ];
        // Each parallel task writes only its own slot, and Parallel.For returns after all have
        // finished, so the sprites keep the order of the list whichever icon is done first. Xp and
        // Info may use the shared font at the same moment.
        var images = new RgbaImage[icons.Length];
        Parallel.For(0, icons.Length, i => images[i] = icons[i].Paint());
        return icons.Select((icon, i) => new ThemeSprite(icon.Name, images[i])).ToList();
    }

    /// <summary>The spades currency: a glossy midnight-blue spade with a light rim.</summary>
    public static RgbaImage Spade(int size)
    {
        using var c = new ScaledCanvas(size, size, size / D);
        // SuitShapes.Create knows nothing of the canvas scale, so its coordinates are multiplied
        // by hand; at size 128 the scale is 2 and the centre y becomes 69. The shadow sits 2.5
        // units below the spade.
        c.FillSoft(SuitShapes.Create(Suit.Spade, 32 * c.Scale, 34.5f * c.Scale, 56 * c.Scale), 3, Rgba.Black, 0.45f);
        var shape = c.Path();
        SuitShapes.Add(shape, Suit.Spade, 32, 32, 56);
        // Stroking before filling lets the fill cover the part of the stroke inside the shape, so
        // only the outer part remains as a rim.
        c.Stroke(shape, 4.5f, ArtColors.Hex(0xE8F0FF));
        c.Fill(shape, c.Linear(20, 6, 44, 60, ArtColors.Hex(0x4C6FD1), ArtColors.Hex(0x0D1638)));
        var gloss = c.Path().Ellipse(24, 24, 8, 11);
        c.Fill(gloss, c.Linear(20, 13, 26, 34, Rgba.White with { A = 0.75f }, Rgba.White with { A = 0 }));
        return c.ToImage();
    }

    public RgbaImage Xp(int size)
    {
        using var c = new ScaledCanvas(size, size, size / D);
        var star = c.Path().Polygon(CardFacePainter.Star(32, 34, 30, 15.5f, 5));
        c.FillSoft(c.Path(Matrix3x2.CreateTranslation(0, 2)).Polygon(CardFacePainter.Star(32, 34, 30, 15.5f, 5)), 3, Rgba.Black, 0.4f);
        c.Stroke(star, 4, ArtColors.Hex(0xFFFFFF));
        c.Fill(star, c.Linear(32, 4, 32, 62, ArtColors.Hex(0x7FDBFF), ArtColors.Hex(0x1257C9)));
        var text = c.Path();
        // Without a font the text path stays empty and the star is painted with no letters.
        _font?.AddOnBaseline(text, "XP", 32, 42, 15, maxWidth: 26, tracking: -40);
        c.Stroke(text, 2.6f, ArtColors.Hex(0x0B2F73));
        c.Fill(text, Rgba.White);
        return c.ToImage();
    }

    /// <summary>A golden ticket with punched notches and a perforation.</summary>
    public static RgbaImage Ticket(int size)
    {
        using var c = new ScaledCanvas(size, size, size / D);
        // About 15 degrees anticlockwise around the icon's centre. Body, perforation and star all
        // take this same matrix, so they stay lined up when it changes.
        var tilt = Matrix3x2.CreateRotation(-0.26f, new Vector2(32, 32));
        ArtPath Body()
        {
            var p = c.Path(tilt).RoundedRect(4, 16, 56, 32, 5);
            p.Circle(4, 32, 6, reverse: true);
            p.Circle(60, 32, 6, reverse: true);
            return p;
        }
        // The rotation comes first and the shift second, so the shadow drops straight down the
        // image instead of along the tilted ticket.
        c.FillSoft(c.Path(tilt * Matrix3x2.CreateTranslation(0, 2.5f)).RoundedRect(4, 16, 56, 32, 5), 3, Rgba.Black, 0.4f);
        var body = Body();
        c.Fill(body, c.Linear(32, 14, 32, 50, ArtColors.Hex(0xFFD66B), ArtColors.Hex(0xE8891C)));
        c.Stroke(body, 2, ArtColors.Hex(0x8A4B08));
        var perforation = c.Path(tilt);
        // Gives six dots, centred at y 20, 25 and so on to 45, within the body's span of 16 to 48.
        for (var y = 19; y < 46; y += 5) perforation.Circle(44, y + 1, 1.2f);
        c.Fill(perforation, ArtColors.Hex(0x8A4B08));
        var star = c.Path(tilt).Polygon(CardFacePainter.Star(24, 32, 10, 4.3f, 5));
        c.Fill(star, Rgba.White);
        c.Stroke(star, 1.2f, ArtColors.Hex(0xB8660F));
        return c.ToImage();
    }

    public RgbaImage Info(int size)
    {
        using var c = new ScaledCanvas(size, size, size / D);
        var disc = c.Path().Circle(32, 32, 27);
        c.Stroke(disc, 3.5f, Rgba.White);
        c.Fill(disc, c.Linear(32, 5, 32, 59, ArtColors.Hex(0x5AB2FF), ArtColors.Hex(0x1565C0)));
        var mark = c.Path();
        // The drawn fallback is a dot over a bar ending at y = 48, the same baseline the font's
        // letter stands on, and both are centred on x = 32.
        if (_font is not null) _font.AddOnBaseline(mark, "i", 32, 48, 30, tracking: 0);
        else
        {
            mark.Circle(32, 19, 4);
            mark.RoundedRect(28.5f, 26, 7, 22, 3);
        }
        c.Fill(mark, Rgba.White);
        return c.ToImage();
    }

    public static RgbaImage SuitMark(Suit suit, int size)
    {
        using var c = new ScaledCanvas(size, size, size / D);
        var shape = c.Path();
        SuitShapes.Add(shape, suit, 32, 32, 54);
        c.Stroke(shape, 4, Rgba.White);
        // The colours depend on the suit alone and not on the chosen card face, so a four-colour
        // deck leaves these marks red and black.
        var red = suit is Suit.Diamond or Suit.Heart;
        c.Fill(shape, red ? ArtColors.Red : ArtColors.Black);
        return c.ToImage();
    }
}

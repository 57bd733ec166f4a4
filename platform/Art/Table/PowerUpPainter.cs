/*
 * Draws the power-up buttons' parts and their glyphs. Glyph picks a drawing method by name and
 * hands it to PaintGlyph, which gives it a GlyphParts to fill with shapes in design units and then
 * paints those shapes in a fixed order. The drawing methods therefore only describe geometry,
 * while outline, shadow and cream colour are decided in one place. Button, Highlight, PricePill
 * and CounterBadge stand apart and paint directly on their own canvas.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Table;

/// <summary>
/// Paints the power-ups' art: the round glossy button, one glyph per power-up drawn in cream with
/// a dark outline (so each reads on the button at any size), the price pill and the owned-items
/// badge. Glyphs are designed on a 128-unit square.
/// </summary>
public static class PowerUpPainter
{
    /// <summary>
    /// Side of the square on which all glyph coordinates are laid out. Changing it rescales every
    /// glyph without moving its points, so the drawings would no longer fit their square.
    /// </summary>
    public const int GlyphDesign = 128;

    public static readonly Rgba ButtonTop = ArtColors.Hex(0x7B5CF0);
    public static readonly Rgba ButtonBottom = ArtColors.Hex(0x3A1F9E);
    public static readonly Rgba Rim = ArtColors.Hex(0xF5C542);
    public static readonly Rgba GlyphFill = ArtColors.Hex(0xFFF6DC);
    public static readonly Rgba GlyphInk = ArtColors.Hex(0x1E1240);
    public static readonly Rgba Accent = ArtColors.Hex(0xFFB02E);
    public static readonly Rgba CounterGreen = ArtColors.Hex(0x2FB24A);

    /// <summary>A violet disc lit from the top, with a gold rim, a gloss cap and a soft drop shadow.</summary>
    public static RgbaImage Button(int size)
    {
        using var c = new ArtCanvas(size, size);
        // Measures are for a 160-unit button. The paths here carry no transform, so each length is
        // multiplied by k by hand.
        var k = size / 160f;
        var m = size / 2f;
        c.FillSoft(new ArtPath().Circle(m, m + 6 * k, 66 * k), 8 * k, Rgba.Black, 0.55f);
        // The gold disc of radius 70 shows as a 7-unit rim once the violet disc of radius 63
        // covers it.
        c.Fill(new ArtPath().Circle(m, m, 70 * k), Paint.Linear(new Vector2(0, 8 * k), new Vector2(0, 150 * k), ArtColors.Hex(0xFFE58A), ArtColors.Hex(0xB07A1E)));
        c.Fill(new ArtPath().Circle(m, m, 63 * k), Paint.Linear(new Vector2(0, 16 * k), new Vector2(0, 144 * k), ButtonTop, ButtonBottom));
        c.Fill(new ArtPath().Ellipse(m, m - 30 * k, 44 * k, 24 * k),
            Paint.Linear(new Vector2(0, m - 54 * k), new Vector2(0, m - 6 * k), Rgba.White.WithAlpha(0.45f), Rgba.White.WithAlpha(0f)));
        c.Stroke(new ArtPath().Circle(m, m, 63 * k), 2f * k, Rgba.White.WithAlpha(0.25f));
        return c.ToImage();
    }

    /// <summary>A soft golden ring around the button, lit while its panel is open.</summary>
    public static RgbaImage Highlight(int size)
    {
        using var c = new ArtCanvas(size, size);
        var m = size / 2f;
        // The inner circle runs in the opposite direction, which cuts it out of the outer one and
        // leaves a band from 0.34 to 0.42 of the size.
        c.FillSoft(new ArtPath().Circle(m, m, size * 0.42f).Circle(m, m, size * 0.34f, reverse: true), size * 0.05f, Rim, 0.9f);
        return c.ToImage();
    }

    /// <summary>A cream-to-gold pill with a brown edge behind the price, so the dark spade reads on it; stretches sideways.</summary>
    public static RgbaImage PricePill()
    {
        // The radius is half the height, so the ends are full half circles and only the 40 pixels
        // from x 28 to 68 are straight enough to stretch.
        const int W = 96, H = 56, R = 28;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H, R), ArtColors.Hex(0x7A4A10));
        c.Fill(new ArtPath().RoundedRect(3, 3, W - 6, H - 6, R - 3),
            Paint.Linear(new Vector2(0, 3), new Vector2(0, H - 3), ArtColors.Hex(0xFFF3C4), ArtColors.Hex(0xF0B93A)));
        c.Fill(new ArtPath().RoundedRect(10, 6, W - 20, 14, 7), Rgba.White.WithAlpha(0.35f));
        return c.ToImage();
    }

    /// <summary>A green disc with a white rim for the owned count.</summary>
    public static RgbaImage CounterBadge(int size)
    {
        using var c = new ArtCanvas(size, size);
        var m = size / 2f;
        c.FillSoft(new ArtPath().Circle(m, m + size * 0.04f, size * 0.42f), size * 0.05f, Rgba.Black, 0.5f);
        c.Fill(new ArtPath().Circle(m, m, size * 0.44f), Rgba.White);
        // The green disc is 0.07 of the size smaller in radius than the white one, which makes a
        // rim of 7 pixels at size 100.
        c.Fill(new ArtPath().Circle(m, m, size * 0.37f),
            Paint.Linear(new Vector2(0, size * 0.13f), new Vector2(0, size * 0.87f), ArtColors.Lighten(CounterGreen, 0.25f), ArtColors.Darken(CounterGreen, 0.2f)));
        return c.ToImage();
    }

    /// <summary>The glyph of a power-up by its name; a star for a name it does not know.</summary>
    public static RgbaImage Glyph(string name, int size) => name switch
    {
        "card_peek" => PaintGlyph(size, Eye),
        "cards_played" => PaintGlyph(size, PlayedCards),
        "bid_change" => PaintGlyph(size, UpDown),
        "hint_bidding" => PaintGlyph(size, Bulb),
        "hand_change" => PaintGlyph(size, Swap),
        "bid_raise" => PaintGlyph(size, MinusOne),
        "save_nil" => PaintGlyph(size, Shield),
        "save_nil_partner" => PaintGlyph(size, PartnerShield),
        "restart_round" => PaintGlyph(size, Restart),
        "hand_change_power" => PaintGlyph(size, PowerHand),
        _ => PaintGlyph(size, Star),
    };

    // Each glyph adds its shapes to the filled path and to the stroked lines; both are drawn ink first, then cream.
    private sealed class GlyphParts(float k)
    {
        /// <summary>
        /// Holds the glyph's solid shapes in design units; its transform scales them to pixels, and
        /// the other paths copy it.
        /// </summary>
        public ArtPath Fill { get; } = new(Matrix3x2.CreateScale(k));
        /// <summary>
        /// Widths are kept in design units and are scaled by PaintGlyph, because the path's
        /// transform does not cover them.
        /// </summary>
        public List<(ArtPath Path, float Width, bool Closed)> Lines { get; } = [];
        /// <summary>
        /// Painted in the order they were added, so a later accent covers an earlier one, as the
        /// pupil covers the iris in Eye.
        /// </summary>
        public List<(ArtPath Path, Rgba Color)> Accents { get; } = [];

        /// <summary>
        /// Registers an empty path and returns that same object, so the caller adds the points
        /// after it is already in the list.
        /// </summary>
        public ArtPath Line(float width, bool closed = false)
        {
            var path = new ArtPath(Fill.Transform);
            Lines.Add((path, width, closed));
            return path;
        }

        /// <summary>
        /// Works like Line, but for a coloured detail painted on top of the cream.
        /// </summary>
        public ArtPath AccentPath(Rgba color)
        {
            var path = new ArtPath(Fill.Transform);
            Accents.Add((path, color));
            return path;
        }
    }

    /// <summary>
    /// Collects the glyph's shapes through draw, then paints shadow, ink, cream and accents in that
    /// order. All ink goes down before any cream, so where a line meets a filled arrow head no dark
    /// seam is left between them.
    /// </summary>
    private static RgbaImage PaintGlyph(int size, Action<GlyphParts> draw)
    {
        using var c = new ArtCanvas(size, size);
        var k = size / (float)GlyphDesign;
        var glyph = new GlyphParts(k);
        draw(glyph);
        const float Outline = 7f;
        c.FillSoft(glyph.Fill, 4 * k, Rgba.Black, 0.35f);
        // Half of a stroke falls inside the shape and is covered by the cream later, so twice the
        // outline width is needed to leave 7 units visible outside.
        c.Stroke(glyph.Fill, Outline * 2 * k, GlyphInk);
        // A 12-unit line gets 26 units of ink, which leaves 7 on each side of the cream line.
        foreach (var (path, width, closed) in glyph.Lines) c.Stroke(path, (width + Outline * 2) * k, GlyphInk, closed);
        c.Fill(glyph.Fill, GlyphFill);
        foreach (var (path, width, closed) in glyph.Lines) c.Stroke(path, width * k, GlyphFill, closed);
        foreach (var (path, color) in glyph.Accents)
        {
            // The fill then covers the inner half of this stroke, so 2.5 units of ink remain
            // around the accent.
            c.Stroke(path, 5 * k, GlyphInk);
            c.Fill(path, color);
        }
        return c.ToImage();
    }

    /// <summary>
    /// A quadratic curve reaches only halfway to its control point, so the lids peak at y 38 and
    /// 90, not 12 and 116. The iris, from y 43 to 85, just fits between them.
    /// </summary>
    private static void Eye(GlyphParts g)
    {
        g.Fill.MoveTo(14, 64).QuadTo(64, 12, 114, 64).QuadTo(64, 116, 14, 64).Close();
        g.AccentPath(ArtColors.Hex(0x3C8DFF)).Circle(64, 64, 21);
        g.AccentPath(GlyphInk).Circle(64, 64, 9);
    }

    /// <summary>
    /// Shows two overlapping cards with a spade at (74, 69), the centre of the upright one.
    /// </summary>
    private static void PlayedCards(GlyphParts g)
    {
        g.Fill.Polygon(new(22, 40), new(64, 26), new(76, 74), new(34, 88));
        g.Fill.Polygon(new(52, 38), new(96, 38), new(96, 100), new(52, 100));
        SuitShapes.Add(g.AccentPath(GlyphInk), Suit.Spade, 74, 69, 30);
    }

    /// <summary>
    /// The arrows mirror each other about y 64. The gap between them is 12 units, less than their
    /// two 7-unit outlines, so it fills with solid ink.
    /// </summary>
    private static void UpDown(GlyphParts g)
    {
        g.Fill.Polygon(new(64, 10), new(98, 50), new(76, 50), new(76, 58), new(52, 58), new(52, 50), new(30, 50));
        g.Fill.Polygon(new(64, 118), new(98, 78), new(76, 78), new(76, 70), new(52, 70), new(52, 78), new(30, 78));
    }

    /// <summary>
    /// The glass and its neck overlap from y 72 to 84 and so read as one cream shape; the grey
    /// socket and the lit core are accents.
    /// </summary>
    private static void Bulb(GlyphParts g)
    {
        g.Fill.Circle(64, 52, 32);
        g.Fill.RoundedRect(48, 72, 32, 22, 4);
        g.AccentPath(ArtColors.Hex(0x8C8C9E)).RoundedRect(48, 96, 32, 18, 6);
        g.AccentPath(Accent).Circle(64, 50, 13);
    }

    /// <summary>
    /// The second arrow is the first turned by half a turn about (64, 64): each point (x, y)
    /// becomes (128 - x, 128 - y). Keep that relation when moving a point.
    /// </summary>
    private static void Swap(GlyphParts g)
    {
        g.Line(12).MoveTo(26, 58).QuadTo(30, 24, 70, 26);
        g.Fill.Polygon(new(66, 10), new(94, 28), new(66, 44));
        g.Line(12).MoveTo(102, 70).QuadTo(98, 104, 58, 102);
        g.Fill.Polygon(new(62, 84), new(34, 100), new(62, 118));
    }

    /// <summary>
    /// The minus bar and the digit are both centred on y 64, and the digit is a single polygon with
    /// its flag on the left.
    /// </summary>
    private static void MinusOne(GlyphParts g)
    {
        g.Fill.RoundedRect(12, 56, 40, 16, 6);
        g.Fill.Polygon(new(72, 34), new(90, 18), new(104, 18), new(104, 110), new(86, 110), new(86, 40), new(78, 46));
    }

    /// <summary>
    /// Appends the outline to the path it is given, so that Shield and PartnerShield share one
    /// shape.
    /// </summary>
    private static void ShieldShape(ArtPath p)
    {
        p.MoveTo(64, 10).LineTo(108, 26).QuadTo(108, 88, 64, 118).QuadTo(20, 88, 20, 26).Close();
    }

    private static void Shield(GlyphParts g)
    {
        ShieldShape(g.Fill);
        // The reversed inner ellipse opens the middle, so the accent reads as a zero with cream
        // inside.
        g.AccentPath(CounterGreen).Ellipse(64, 60, 20, 24).Ellipse(64, 60, 9, 13, reverse: true);
    }

    private static void PartnerShield(GlyphParts g)
    {
        ShieldShape(g.Fill);
        // Two heads and shoulders, mirrored about x 64, share one accent path and so get their ink
        // before either is filled.
        var heads = g.AccentPath(CounterGreen);
        heads.Circle(50, 52, 11).Circle(78, 52, 11);
        heads.RoundedRect(36, 66, 28, 20, 9).RoundedRect(64, 66, 28, 20, 9);
    }

    private static void Restart(GlyphParts g)
    {
        var arc = g.Line(14);
        const float R = 38;
        var points = Enumerable.Range(0, 25).Select(i =>
        {
            // The 25 points run from -50 to 250 degrees, a 300-degree sweep that leaves a gap near
            // the top. The arc starts at about (88, 37), which the arrow head covers.
            var a = (-50 + i * 12.5f) * MathF.PI / 180f;
            return new Vector2(64 + R * MathF.Cos(a), 66 + R * MathF.Sin(a));
        }).ToList();
        arc.Polyline(points);
        // The arrow head at the arc's start, pointing up along it.
        g.Fill.Polygon(new(84, 8), new(110, 42), new(74, 44));
    }

    private static void PowerHand(GlyphParts g)
    {
        g.Fill.Polygon(new(16, 46), new(58, 30), new(74, 92), new(32, 108));
        g.Fill.Polygon(new(54, 26), new(98, 26), new(98, 94), new(54, 94));
        // The bolt reaches from y 4 to 124, past both cards, and lies on top of them as an accent.
        g.AccentPath(Accent).Polygon(new(82, 4), new(60, 62), new(78, 62), new(66, 124), new(112, 50), new(92, 50), new(108, 4));
    }

    /// <summary>
    /// The fallback glyph: ten points 36 degrees apart, with tips at radius 54 and notches at 24,
    /// starting at the top.
    /// </summary>
    private static void Star(GlyphParts g)
    {
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var a = (-90 + i * 36) * MathF.PI / 180f;
            var r = i % 2 == 0 ? 54f : 24f;
            return new Vector2(64 + r * MathF.Cos(a), 66 + r * MathF.Sin(a));
        }).ToArray();
        g.Fill.Polygon(points);
    }
}

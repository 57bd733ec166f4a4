/*
 * Turns a style, suit and rank into a picture by drawing on a copy of a cached blank card. Paint
 * sends jokers to the joker painter and high deuces to their own layout, and the other cards to
 * the classic or the large layout; both of these hand court figures to CourtFigurePainter.
 * PaintAll runs Paint on several threads at once, so what the calls share must stand concurrent
 * use; the blank cache is guarded by a lock. Layout numbers are design units, and ScaledCanvas
 * turns them into pixels.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Cards;

/// <summary>
/// Paints the faces of a card face theme: the 52 cards, the two jokers, the two high deuces and
/// the highlight glow. Laid out on a 240 x 336 design and drawn at any width.
/// </summary>
public sealed class CardFacePainter
{
    public const int DesignWidth = 240;
    public const int DesignHeight = 336;
    public const float CornerRadius = 16;

    /// <summary>Margin of the glow sprite around the card on each side.</summary>
    public const int GlowMargin = 22;

    /// <summary>
    /// Clear pixels around every card picture: a card turned on the table is cut by the filtered
    /// texture's soft edge, not by the quad's hard one, so it needs no multisampling.
    /// </summary>
    public const int EdgeMargin = 2;

    private const float MidX = DesignWidth / 2f;
    private const float MidY = DesignHeight / 2f;

    private readonly ArtFont? _font;
    private readonly JokerPainter _jokers;
    /// <summary>
    /// Blank cards by pixel width, read and written under _gate. Entries stay for the painter's
    /// lifetime, so each new width adds a picture.
    /// </summary>
    private readonly Dictionary<int, RgbaImage> _blanks = [];
    private readonly object _gate = new();

    public CardFacePainter(ArtFont? font)
    {
        _font = font;
        _jokers = new JokerPainter(font);
    }

    /// <summary>
    /// Keeps the 240 to 336 proportion in whole pixels: a width of 101 gives 141.4, rounded to 141.
    /// </summary>
    public static int HeightFor(int width) => (int)MathF.Round(width * DesignHeight / (float)DesignWidth);

    /// <summary>A card picture's canvas: the card at <paramref name="width"/> inside its clear margin.</summary>
    internal static ScaledCanvas CardCanvas(int width) =>
        new(width + 2 * EdgeMargin, HeightFor(width) + 2 * EdgeMargin, width / (float)DesignWidth, new Vector2(EdgeMargin));

    /// <summary>
    /// Every face the theme's atlas holds, named by <see cref="CardFaceNames"/>, the glow first.
    /// The faces are painted side by side on the machine's cores.
    /// </summary>
    public List<(string Name, RgbaImage Image)> PaintAll(CardFaceStyle style, int width = DesignWidth)
    {
        var cards = new List<(Suit Suit, Rank Value)>();
        foreach (var suit in Suits.All)
            for (var value = Rank.Two; value <= Rank.Ace; value++) cards.Add((suit, value));
        // These four are listed as spades whatever suit they show, because the suit becomes part
        // of the sprite name. Paint ignores the suit for them.
        foreach (var value in new[] { Rank.TwoDeuce, Rank.TwoDeuceDeuce, Rank.JokerLittle, Rank.JokerBig }) cards.Add((Suit.Spade, value));
        // Fills the cache before the threads start, so they don't all wait on the lock while the
        // first one paints the blank.
        BlankFor(width);
        var images = new RgbaImage[cards.Count + 1];
        // Slot 0 is the glow and slot i holds card i - 1. Each turn writes its own slot, so the
        // results need no lock and keep their order whichever thread ends first.
        Parallel.For(0, images.Length, i => images[i] = i == 0 ? PaintGlow(width) : Paint(style, cards[i - 1].Suit, cards[i - 1].Value, width));
        var faces = new List<(string, RgbaImage)> { (CardFaceNames.Glow, images[0]) };
        for (var i = 0; i < cards.Count; i++) faces.Add((CardFaceNames.Of(cards[i].Suit, cards[i].Value), images[i + 1]));
        return faces;
    }

    public RgbaImage Paint(CardFaceStyle style, Suit suit, Rank value, int width = DesignWidth)
    {
        using var c = CardCanvas(width);
        // Drawn at raw pixel (0, 0), past the scaled coordinates, because the blank already
        // includes the clear margin.
        c.Canvas.DrawImage(BlankFor(width), 0, 0);
        // Jokers and high deuces must leave here, before the suit colour and index layouts meant
        // for ordinary ranks.
        switch (value)
        {
            case Rank.JokerLittle:
            case Rank.JokerBig:
                _jokers.Paint(c, style, big: value == Rank.JokerBig);
                return c.ToImage();
            case Rank.TwoDeuce:
            case Rank.TwoDeuceDeuce:
                PaintHighDeuce(c, style, value == Rank.TwoDeuce ? Suit.Spade : Suit.Diamond);
                return c.ToImage();
        }
        var color = style.ColorOf(suit);
        if (style.Index == CardIndexStyle.Large) PaintLarge(c, style, suit, value, color);
        else PaintClassic(c, style, suit, value, color);
        return c.ToImage();
    }

    /// <summary>A soft golden halo the size of a card plus <see cref="GlowMargin"/> on each side.</summary>
    public static RgbaImage PaintGlow(int width = DesignWidth)
    {
        var scale = width / (float)DesignWidth;
        var margin = GlowMargin * scale;
        // The origin stays at zero, so the shapes below add GlowMargin themselves. At the design
        // width the sprite is 240 + 44 by 336 + 44, or 284 x 380.
        using var c = new ScaledCanvas((int)MathF.Round(width + 2 * margin), (int)MathF.Round(HeightFor(width) + 2 * margin), scale);
        var card = c.Path().RoundedRect(GlowMargin - 4, GlowMargin - 4, DesignWidth + 8, DesignHeight + 8, CornerRadius + 4);
        c.FillSoft(card, 16, ArtColors.Hex(0xFFD54F));
        // A narrower, paler halo on top of the wide one makes the light strongest close to the
        // card's edge.
        c.FillSoft(c.Path().RoundedRect(GlowMargin - 1, GlowMargin - 1, DesignWidth + 2, DesignHeight + 2, CornerRadius + 1), 5, ArtColors.Hex(0xFFF3C4), 0.9f);
        return c.ToImage();
    }

    // Every face starts from the same blank card.
    private RgbaImage BlankFor(int width)
    {
        // Held while painting too, so two callers asking for the same new width get one shared
        // picture instead of painting it twice.
        lock (_gate)
        {
            if (_blanks.TryGetValue(width, out var blank)) return blank;
            using var c = CardCanvas(width);
            PaintBlank(c);
            return _blanks[width] = c.ToImage();
        }
    }

    private static void PaintBlank(ScaledCanvas c)
    {
        var card = c.Path().RoundedRect(0.5f, 0.5f, DesignWidth - 1, DesignHeight - 1, CornerRadius);
        c.Fill(card, c.Linear(0, 0, 0, DesignHeight, ArtColors.Paper, ArtColors.PaperShade));
        c.Stroke(c.Path().RoundedRect(1.2f, 1.2f, DesignWidth - 2.4f, DesignHeight - 2.4f, CornerRadius - 0.7f), 1.4f, ArtColors.Hex(0xB9B6AE));
    }

    private void PaintClassic(ScaledCanvas c, CardFaceStyle style, Suit suit, Rank value, Rgba color)
    {
        foreach (var flipped in new[] { false, true })
        {
            var corner = c.Path(Turn(flipped));
            // Ten is the label with two characters, so it is squeezed and its digits pulled
            // together to fit the same corner. Without a font the label is left out and the suit
            // symbol still appears.
            _font?.AddOnBaseline(corner, Label(value), 25, 50, 36, maxWidth: 40, condense: value == Rank.Ten ? 0.8f : 0.92f, tracking: value == Rank.Ten ? -90 : 0);
            SuitShapes.Add(corner, suit, 25, 70, 25);
            c.Fill(corner, color);
        }

        // Relies on jack, queen and king being neighbours in the enum's order.
        if (value >= Rank.Jack && value <= Rank.King)
        {
            PaintCourtFrame(c, style, suit, value, color);
            return;
        }
        if (value == Rank.Ace)
        {
            PaintAce(c, suit, color, MidX, MidY, suit == Suit.Spade ? 150 : 86);
            return;
        }

        var pips = c.Path();
        foreach (var spot in PipLayout.For((int)value))
        {
            var x = MidX + spot.X * 48;
            // Maps 0 to 1 onto 70 to 266, so 0.5 lands on 168, the card's middle. Pips below the
            // middle are turned over, and one exactly on it stays upright.
            var y = 70 + spot.Y * 196;
            SuitShapes.Add(pips, suit, x, y, 46, flipped: spot.Y > 0.5f);
        }
        c.Fill(pips, color);
    }

    private void PaintLarge(ScaledCanvas c, CardFaceStyle style, Suit suit, Rank value, Rgba color)
    {
        var corner = c.Path();
        _font?.AddOnBaseline(corner, Label(value), 46, 88, 68, maxWidth: 80, condense: value == Rank.Ten ? 0.78f : 0.95f, tracking: value == Rank.Ten ? -80 : 0);
        SuitShapes.Add(corner, suit, 46, 128, 46);
        c.Fill(corner, color);

        if (value >= Rank.Jack && value <= Rank.King)
        {
            var box = c.Path().RoundedRect(92, 118, 136, 204, 14);
            c.Fill(box, c.Linear(0, 118, 0, 322, ArtColors.Hex(0xFFF7E2), ArtColors.Hex(0xF4E4BC)));
            // Flips the figure's upward v and puts its base line on the bottom of the box. At 0.9
            // its half width of 74 becomes 66.6, which fits the box's half width of 68.
            var toDesign = Matrix3x2.CreateScale(0.9f, -0.9f) * Matrix3x2.CreateTranslation(160, 322);
            CourtFigurePainter.DrawHalf(c, toDesign, value, suit, style);
            // Drawn after the figure so that the border covers its edges.
            c.Stroke(box, 2.4f, color);
            c.Stroke(c.Path().RoundedRect(96, 122, 128, 196, 11), 1, ArtColors.DarkGold);
            return;
        }
        // Number cards share the ace's drawing without the ornaments: one big symbol takes the
        // place of the counted pips.
        PaintAce(c, suit, color, 156, 238, value == Rank.Ace && suit == Suit.Spade ? 150 : 124, ornate: value == Rank.Ace);
    }

    private static void PaintAce(ScaledCanvas c, Suit suit, Rgba color, float cx, float cy, float size, bool ornate = true)
    {
        if (ornate && suit == Suit.Spade)
        {
            // For a size of 150 the rings have radii of 93 and 88, and the dots sit midway between
            // them at 90.5.
            var ring = c.Path().Circle(cx, cy, size * 0.62f);
            c.Stroke(ring, 2.2f, ArtColors.DarkGold);
            c.Stroke(c.Path().Circle(cx, cy, size * 0.62f - 5), 0.9f, ArtColors.DarkGold);
            var dots = c.Path();
            for (var i = 0; i < 8; i++)
            {
                // The extra eighth of pi turns the dots by 22.5 degrees, so none lies straight
                // above, below or beside the symbol.
                var a = MathF.Tau * i / 8 + MathF.PI / 8;
                dots.Circle(cx + MathF.Cos(a) * (size * 0.62f - 2.5f), cy + MathF.Sin(a) * (size * 0.62f - 2.5f), 2.6f);
            }
            c.Fill(dots, ArtColors.Gold);
        }
        var scaled = c.Path();
        SuitShapes.Add(scaled, suit, cx, cy, size);
        c.FillSoft(c.Path(Matrix3x2.CreateTranslation(0, 3)).Also(p => SuitShapes.Add(p, suit, cx, cy, size)), 6, Rgba.Black, 0.18f);
        c.Fill(scaled, c.Linear(cx, cy - size / 2, cx, cy + size / 2, ArtColors.Lighten(color, 0.18f), ArtColors.Darken(color, 0.12f)));
        if (ornate && suit == Suit.Spade)
        {
            // A white contour at four fifths of the size, drawn last so that it shows on top of
            // the filled spade.
            var inner = c.Path();
            SuitShapes.Add(inner, suit, cx, cy + size * 0.02f, size * 0.8f);
            c.Stroke(inner, 1.6f, ArtColors.White, opacity: 0.85f);
        }
    }

    private void PaintCourtFrame(ScaledCanvas c, CardFaceStyle style, Suit suit, Rank value, Rgba color)
    {
        // These are the card's middle plus and minus CourtFigurePainter's HalfWidth and
        // HalfHeight: 120 - 74 = 46 and 168 - 130 = 38. Change them together.
        const float left = 46, top = 38, width = 148, height = 260;
        var frame = c.Path().Rect(left, top, width, height);
        c.Fill(frame, ArtColors.Hex(0xFFF8E6));
        var upper = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(MidX, MidY);
        // Flips u where the upper half flips v, which makes the lower figure a half turn of the
        // upper one. The point (-58, 114) lands on (62, 54) above and on (178, 282) below.
        var bottom = Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(MidX, MidY);
        CourtFigurePainter.DrawHalf(c, upper, value, suit, style);
        CourtFigurePainter.DrawHalf(c, bottom, value, suit, style);
        // The line hides the joint between the halves; it and the frames come last to cover the
        // figures' edges.
        var middle = c.Path();
        middle.Polyline([new(left, MidY), new(left + width, MidY)]);
        c.Stroke(middle, 1.6f, ArtColors.Ink, closed: false);
        c.Stroke(frame, 2.2f, color);
        c.Stroke(c.Path().Rect(left + 3.5f, top + 3.5f, width - 7, height - 7), 0.9f, ArtColors.DarkGold);
    }

    /// <summary>A deuce that ranks as a top spade: its own suit's pips and a gold star seal in the middle.</summary>
    private void PaintHighDeuce(ScaledCanvas c, CardFaceStyle style, Suit suit)
    {
        var color = style.ColorOf(suit);
        var large = style.Index == CardIndexStyle.Large;
        // The large layout has an index in the top corner alone, so the turned copy is skipped.
        foreach (var flipped in large ? new[] { false } : new[] { false, true })
        {
            var corner = c.Path(Turn(flipped));
            // The same corner positions as in PaintClassic and PaintLarge; keep them in step so
            // that the deuces match the other cards.
            var (x, baseline, cap, pip, pipY) = large ? (46f, 88f, 68f, 46f, 128f) : (25f, 50f, 36f, 25f, 70f);
            _font?.AddOnBaseline(corner, "2", x, baseline, cap);
            SuitShapes.Add(corner, suit, x, pipY, pip);
            c.Fill(corner, color);
            // A small spade under the suit symbol, in a path of its own because it takes another
            // colour.
            var spade = c.Path(Turn(flipped));
            SuitShapes.Add(spade, Suit.Spade, x, pipY + pip * 0.95f, pip * 0.62f);
            c.Fill(spade, style.Spade);
        }
        var pips = c.Path();
        if (!large)
        {
            SuitShapes.Add(pips, suit, MidX, 70, 46);
            SuitShapes.Add(pips, suit, MidX, 266, 46, flipped: true);
            c.Fill(pips, color);
        }
        // In the large layout the seal takes the place of the big suit symbol, which is why the
        // two pips are left out there.
        var (sx, sy) = large ? (156f, 238f) : (MidX, MidY);
        var seal = c.Path().Circle(sx, sy, 34);
        c.FillSoft(c.Path().Circle(sx, sy + 3, 34), 6, Rgba.Black, 0.2f);
        c.Fill(seal, c.Radial(sx - 8, sy - 10, 44, ArtColors.Hex(0xFFE38A), ArtColors.DarkGold));
        c.Stroke(c.Path().Circle(sx, sy, 29), 1.2f, ArtColors.White, opacity: 0.8f);
        var star = c.Path().Polygon(Star(sx, sy - 1, 22, 9.5f, 5));
        c.Fill(star, ArtColors.White);
        var mark = c.Path();
        SuitShapes.Add(mark, Suit.Spade, sx, sy - 1, 12);
        c.Fill(mark, style.Spade);
    }

    internal static Vector2[] Star(float cx, float cy, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            // Starts at the top and alternates outer and inner corners. Five points give ten
            // corners, 36 degrees apart.
            var a = -MathF.PI / 2 + MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return result;
    }

    /// <summary>The card turned half a circle about its middle, for the lower corner.</summary>
    private static Matrix3x2 Turn(bool flipped) =>
        flipped ? Matrix3x2.CreateRotation(MathF.PI, new Vector2(MidX, MidY)) : Matrix3x2.Identity;

    /// <summary>
    /// Ranks without a letter print their enum value, so the values of the number cards must equal
    /// the numbers shown.
    /// </summary>
    public static string Label(Rank value) => value switch
    {
        Rank.Jack => "J",
        Rank.Queen => "Q",
        Rank.King => "K",
        Rank.Ace => "A",
        Rank.TwoDeuce or Rank.TwoDeuceDeuce => "2",
        _ => ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}

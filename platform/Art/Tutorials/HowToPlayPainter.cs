/*
 * Paints the help screens' pictures in memory and returns each as a finished image. Preview and
 * Icon choose a private slide or table method by enum value, while Dot, Arrow and Close are static
 * because they need no font. Each method that draws a whole picture opens its own canvas, paints
 * from back to front with the shared pieces lower down, then takes the image before the canvas is
 * disposed. Paint order therefore decides what covers what. Card pictures come from one face
 * painter that shares the font with the disc labels, and positions are in pixels with y growing
 * downwards.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Tutorials;

/// <summary>The four special tables, as their icons show them.</summary>
public enum SpecialTableArt
{
    Jokers,
    JokerJokerDeuce,
    /// <summary>
    /// Icon has no arm of its own for this value: it takes the default arm, the four-card fan with
    /// both deuces.
    /// </summary>
    JokerJokerDeuceDeuce,
    Solo,
}

/// <summary>The rules slides, each with its picture.</summary>
public enum HowToPlayArt
{
    Bidding,
    Nil,
    Tricks,
    Bags,
    JokerTables,
    /// <summary>
    /// Preview reaches this through its default arm, so a new slide added without an arm there
    /// would show the solo table instead of failing.
    /// </summary>
    Solo,
}

/// <summary>
/// Paints the help screens' pictures from the card art: the rules slides' previews, the special
/// tables' icons, and the carousel's dots and arrows. Numbers are the only lettering, so a picture
/// reads the same in every language.
/// </summary>
public sealed class HowToPlayPainter(ArtFont? font)
{
    /// <summary>
    /// Most slides place their pieces with literal coordinates made for 760 by 420, so changing
    /// either size moves the canvas edge but not the pieces. Tricks and SoloTable work from the
    /// centre instead.
    /// </summary>
    public const int PreviewWidth = 760;
    public const int PreviewHeight = 420;
    public const int IconSize = 360;
    public const int DotSize = 30;
    public const int ArrowSize = 132;
    public const int CloseSize = 104;
    /// <summary>
    /// Width at which faces and backs are painted before DrawCard scales them. The widths shown run
    /// from 118 to 146, so cards are only ever reduced; a card shown wider than this would be
    /// enlarged and lose sharpness.
    /// </summary>
    private const int CardWidth = 150;

    private static readonly CardFaceStyle Style =
        new("help", CardIndexStyle.Classic, ArtColors.Red, ArtColors.Black, ArtColors.Red, ArtColors.Black);

    private static readonly CardBackDesign Back =
        new("help_back", ArtColors.Hex(0xB3122B), ArtColors.Hex(0xF5D27A), ArtColors.Hex(0xFFFFFF), BackPattern.Lattice, BackEmblem.Spade);

    private static readonly Rgba SeatBlue = ArtColors.Hex(0x3D8BE0);
    private static readonly Rgba SeatRed = ArtColors.Hex(0xE0524A);
    private static readonly Rgba SeatGreen = ArtColors.Hex(0x3FB05A);
    private static readonly Rgba SeatPurple = ArtColors.Hex(0x9A5BD6);

    /// <summary>
    /// Built once with the same font that BidDisc reads, which may be null.
    /// </summary>
    private readonly CardFacePainter _faces = new(font);

    public RgbaImage Preview(HowToPlayArt slide) => slide switch
    {
        HowToPlayArt.Bidding => Bidding(),
        HowToPlayArt.Nil => Nil(),
        HowToPlayArt.Tricks => Tricks(),
        HowToPlayArt.Bags => Bags(),
        HowToPlayArt.JokerTables => JokerTables(),
        _ => SoloTable(PreviewWidth, PreviewHeight),
    };

    public RgbaImage Icon(SpecialTableArt table)
    {
        // Solo has no special cards to fan, so it leaves before the card canvas is made.
        if (table == SpecialTableArt.Solo) return SoloIcon();
        using var c = new ArtCanvas(IconSize, IconSize);
        Glow(c, IconSize / 2f, IconSize / 2f, IconSize * 0.48f, ArtColors.Gold);
        // Ranks run from low to high, left to right. Later cards are painted over earlier ones, so
        // the big joker ends up on top with its whole face showing.
        Rank[] fan = table switch
        {
            SpecialTableArt.Jokers => [Rank.JokerLittle, Rank.JokerBig],
            SpecialTableArt.JokerJokerDeuce => [Rank.TwoDeuce, Rank.JokerLittle, Rank.JokerBig],
            _ => [Rank.TwoDeuce, Rank.TwoDeuceDeuce, Rank.JokerLittle, Rank.JokerBig],
        };
        // Two cards get a wider angle so that the fan still opens: they turn by -8 and 8 degrees,
        // while four cards turn by -19.5, -6.5, 6.5 and 19.5.
        var spread = fan.Length == 2 ? 16f : 13f;
        for (var i = 0; i < fan.Length; i++)
        {
            var turn = (i - (fan.Length - 1) / 2f) * spread;
            // Centres lie 34 pixels apart about the icon's middle: four cards stand at 129, 163,
            // 197 and 231.
            var x = IconSize / 2f + (i - (fan.Length - 1) / 2f) * 34f;
            DrawCard(c, Face(Suit.Spade, fan[i]), x, IconSize * 0.55f, 132, turn);
        }
        return c.ToImage();
    }

    public static RgbaImage Dot(bool active)
    {
        // Both states use the same canvas size, so swapping them does not move the row. The lit
        // dot has a radius of 14, the unlit one 9.3.
        using var c = new ArtCanvas(DotSize, DotSize);
        var r = DotSize / 2f;
        if (active)
        {
            c.FillCircle(r, r, r - 1, ArtColors.DarkGold);
            c.Fill(new ArtPath().Circle(r, r, r - 4), Paint.Linear(new Vector2(0, 4), new Vector2(0, DotSize - 4), ArtColors.Hex(0xFFE9A0), ArtColors.Hex(0xE9A928)));
        }
        else
        {
            c.FillCircle(r, r, r * 0.62f, Rgba.White.WithAlpha(0.35f));
        }
        return c.ToImage();
    }

    /// <summary>A round gold button with a chevron pointing right, or left.</summary>
    public static RgbaImage Arrow(bool right)
    {
        const int S = ArrowSize;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 5, S / 2f - 10), 8, Rgba.Black, 0.45f);
        c.FillCircle(S / 2f, S / 2f, S / 2f - 8, ArtColors.Hex(0x8A5A12));
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 13),
            Paint.Linear(new Vector2(0, 14), new Vector2(0, S - 14), ArtColors.Hex(0xFFE9A0), ArtColors.Hex(0xE9A928)));
        // Only the chevron is mirrored by this sign; the shadow and gradient stay the same for
        // both directions. Pointing right, cx is 71 and the stroke runs from x 55 to the tip at
        // 85; pointing left, cx is 61 and it runs from 77 to 47.
        var d = right ? 1f : -1f;
        var cx = S / 2f + d * 5;
        c.Stroke(new ArtPath().Polyline([new Vector2(cx - d * 16, S / 2f - 28), new Vector2(cx + d * 14, S / 2f), new Vector2(cx - d * 16, S / 2f + 28)]),
            14, ArtColors.Hex(0x4A2E05), closed: false);
        return c.ToImage();
    }

    /// <summary>A round red close button with a white cross.</summary>
    public static RgbaImage Close()
    {
        const int S = CloseSize;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 4, S / 2f - 8), 6, Rgba.Black, 0.45f);
        c.FillCircle(S / 2f, S / 2f, S / 2f - 6, ArtColors.Hex(0x7A1420));
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 10),
            Paint.Linear(new Vector2(0, 10), new Vector2(0, S - 10), ArtColors.Hex(0xF06070), ArtColors.Hex(0xC0283A)));
        // Half the cross's side, 18.72 pixels, so each stroke's end lies about 26 pixels from the
        // centre, well within the inner disc's radius of 42.
        const float Arm = S * 0.18f;
        c.DrawLine(S / 2f - Arm, S / 2f - Arm, S / 2f + Arm, S / 2f + Arm, 11, Rgba.White);
        c.DrawLine(S / 2f - Arm, S / 2f + Arm, S / 2f + Arm, S / 2f - Arm, 11, Rgba.White);
        return c.ToImage();
    }

    // ---- slides ----

    private RgbaImage Bidding()
    {
        using var c = new ArtCanvas(PreviewWidth, PreviewHeight);
        (Suit, Rank)[] hand = [(Suit.Spade, Rank.Ace), (Suit.Spade, Rank.King), (Suit.Heart, Rank.Ace), (Suit.Diamond, Rank.Queen), (Suit.Club, Rank.Seven), (Suit.Heart, Rank.Four)];
        Fan(c, hand, 250, 240, 146, 9f, 50);
        // Tricks the hand should take: the aces and the king count one each.
        BidDisc(c, 600, 170, 92, "4", gold: true);
        // The dots run from 555 to 645, so their middle is the disc's centre at 600. Their count
        // repeats the number on the disc as a separate literal; change both together.
        for (var i = 0; i < 4; i++) c.FillCircle(555 + i * 30, 300, 11, ArtColors.Gold);
        return c.ToImage();
    }

    private RgbaImage Nil()
    {
        using var c = new ArtCanvas(PreviewWidth, PreviewHeight);
        (Suit, Rank)[] low = [(Suit.Diamond, Rank.Two), (Suit.Club, Rank.Three), (Suit.Heart, Rank.Four), (Suit.Club, Rank.Five)];
        Fan(c, low, 200, 245, 118, 10f, 42);
        BidDisc(c, 200, 95, 62, "0", gold: false);
        // Painted once and drawn twice, since both hidden cards share the same back. The disc at
        // 570 stands midway between them.
        var back = CardBackPainter.Paint(Back, CardWidth);
        DrawCard(c, back, 540, 250, 118, -8);
        DrawCard(c, back, 600, 245, 118, 8);
        BidDisc(c, 570, 95, 62, "x2", gold: true);
        return c.ToImage();
    }

    private RgbaImage Tricks()
    {
        using var c = new ArtCanvas(PreviewWidth, PreviewHeight);
        var (cx, cy) = (PreviewWidth / 2f, PreviewHeight / 2f);
        // Hearts led; the low spade trumps them all.
        DrawCard(c, Face(Suit.Heart, Rank.King), cx, cy + 100, 122, -3);
        DrawCard(c, Face(Suit.Heart, Rank.Nine), cx - 165, cy, 122, 6);
        DrawCard(c, Face(Suit.Heart, Rank.Ace), cx, cy - 100, 122, 3);
        // The glow goes down before the winning card, so it shines out around the card rather than
        // tinting its face. That card is also drawn 130 wide against 122 for the others.
        Glow(c, cx + 165, cy, 140, ArtColors.Gold);
        DrawCard(c, Face(Suit.Spade, Rank.Three), cx + 165, cy, 130, -6);
        Crown(c, cx + 165, cy - 128, 34);
        return c.ToImage();
    }

    private RgbaImage Bags()
    {
        using var c = new ArtCanvas(PreviewWidth, PreviewHeight);
        for (var i = 0; i < 10; i++)
        {
            // Two rows of five, the second shifted by half a step so its sacks sit under the gaps.
            // Index 7 gives row 1, column 2: x is 90 + 200 + 50 = 340 and y is 280.
            var row = i / 5;
            var x = 90 + (i % 5) * 100 + row * 50;
            Sack(c, x, 140 + row * 140, 44);
        }
        // Ten bags cost the team a hundred points.
        BidDisc(c, 650, 210, 92, "-100", gold: false);
        return c.ToImage();
    }

    private RgbaImage JokerTables()
    {
        using var c = new ArtCanvas(PreviewWidth, PreviewHeight);
        // The trumps from the top: big joker, little joker, the two high deuces, then the ace.
        Rank[] order = [Rank.JokerBig, Rank.JokerLittle, Rank.TwoDeuceDeuce, Rank.TwoDeuce, Rank.Ace];
        for (var i = 0; i < order.Length; i++)
        {
            // Five cards at 82, 231, 380, 529 and 678 are centred on the slide. Each is 124 wide,
            // which leaves a 25-pixel gap that holds the chevron at x + 72.
            var x = 82 + i * 149f;
            DrawCard(c, Face(Suit.Spade, order[i]), x, 212, 124, 0);
            // No chevron follows the last card, so five cards get four.
            if (i < order.Length - 1) Chevron(c, x + 72, 215);
        }
        return c.ToImage();
    }

    private RgbaImage SoloIcon() => SoloTable(IconSize, IconSize);

    /// <summary>
    /// Serves both the slide and the icon by sizing everything from the shorter side: r is 126 on
    /// the slide and 108 on the icon. The seats are painted after the table because they overlap
    /// its rim.
    /// </summary>
    private static RgbaImage SoloTable(int width, int height)
    {
        using var c = new ArtCanvas(width, height);
        var (cx, cy) = (width / 2f, height / 2f);
        var r = Math.Min(width, height) * 0.3f;
        c.FillSoft(new ArtPath().Ellipse(cx, cy + 8, r * 1.2f, r), 12, Rgba.Black, 0.4f);
        c.Fill(new ArtPath().Ellipse(cx, cy, r * 1.2f, r), Paint.Radial(new Vector2(cx, cy - r * 0.3f), r * 1.4f, ArtColors.Hex(0x2E9E5E), ArtColors.Hex(0x0E4A2A)));
        c.Stroke(new ArtPath().Ellipse(cx, cy, r * 1.2f, r), 6, ArtColors.Gold);
        // Four players, each for themselves: four colours, no partners.
        var seat = Math.Min(width, height) * 0.11f;
        Person(c, cx, cy - r - seat * 0.2f, seat, SeatBlue);
        Person(c, cx + r * 1.2f + seat * 0.3f, cy, seat, SeatRed);
        Person(c, cx, cy + r + seat * 0.6f, seat, SeatGreen);
        Person(c, cx - r * 1.2f - seat * 0.3f, cy, seat, SeatPurple);
        var spade = new ArtPath();
        SuitShapes.Add(spade, Suit.Spade, cx, cy, r * 0.7f);
        c.Fill(spade, ArtColors.Hex(0x0A2E1A).WithAlpha(0.7f));
        return c.ToImage();
    }

    // ---- pieces ----

    private RgbaImage Face(Suit suit, Rank rank) => _faces.Paint(Style, suit, rank, CardWidth);

    /// <summary>A fanned hand, its cards turned about a point below the middle card.</summary>
    private void Fan(ArtCanvas c, IReadOnlyList<(Suit Suit, Rank Rank)> cards, float cx, float cy, float width, float spread, float step)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            // Signed distance from the middle of the hand: six cards give -2.5 to 2.5, a single
            // card gives 0 and stands upright, and an empty list draws nothing. Each card turns
            // about its own centre; the arch comes from the sideways step and the drop of 6 pixels
            // per place, 15 for the outermost of six.
            var k = i - (cards.Count - 1) / 2f;
            DrawCard(c, Face(cards[i].Suit, cards[i].Rank), cx + k * step, cy + MathF.Abs(k) * 6, width, k * spread);
        }
    }

    /// <summary>A card picture centred on (cx, cy), <paramref name="width"/> pixels wide, turned by degrees, over a soft shadow.</summary>
    private static void DrawCard(ArtCanvas c, RgbaImage card, float cx, float cy, float width, float degrees)
    {
        var scale = width / card.Width;
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        // The rectangle is already in shown pixels, so it needs no scale. The (3, 6) offset comes
        // after the turn, which makes the shadow fall down and to the right whatever the card's
        // angle.
        var shadow = new ArtPath(Matrix3x2.CreateTranslation(-width / 2, -card.Height * scale / 2) * turn * Matrix3x2.CreateTranslation(cx + 3, cy + 6))
            .RoundedRect(0, 0, width, card.Height * scale, 10);
        c.FillSoft(shadow, 10, Rgba.Black, 0.45f);
        // These matrices apply from left to right: the card's centre moves to the origin first, so
        // that scaling and turning happen about it, and only then does it go to (cx, cy). Another
        // order would swing the card away from its place.
        c.DrawImage(card, Matrix3x2.CreateTranslation(-card.Width / 2f, -card.Height / 2f) * Matrix3x2.CreateScale(scale) * turn * Matrix3x2.CreateTranslation(cx, cy));
    }

    private void BidDisc(ArtCanvas c, float cx, float cy, float r, string text, bool gold)
    {
        c.FillSoft(new ArtPath().Circle(cx, cy + 6, r), 10, Rgba.Black, 0.45f);
        c.FillCircle(cx, cy, r, gold ? ArtColors.Hex(0x8A5A12) : ArtColors.Hex(0x7A1420));
        c.Fill(new ArtPath().Circle(cx, cy, r - 6), Paint.Linear(new Vector2(0, cy - r), new Vector2(0, cy + r),
            gold ? ArtColors.Hex(0xFFE9A0) : ArtColors.Hex(0xF06070), gold ? ArtColors.Hex(0xE9A928) : ArtColors.Hex(0xC0283A)));
        // Without a font the disc stays, but blank; the picture is still returned.
        if (font is null) return;
        var label = new ArtPath();
        // Height and width limit both follow the radius: a disc of 92 gives text of 73.6 within
        // 138 pixels, which matters for the longer "-100".
        font.AddCentered(label, text, cx, cy, r * 0.8f, maxWidth: r * 1.5f);
        c.Fill(label, gold ? ArtColors.Hex(0x4A2E05) : Rgba.White);
    }

    /// <summary>
    /// Fades to the same colour at zero alpha exactly at the circle's radius, so no edge shows.
    /// </summary>
    private static void Glow(ArtCanvas c, float cx, float cy, float r, Rgba color) =>
        c.Fill(new ArtPath().Circle(cx, cy, r), Paint.Radial(new Vector2(cx, cy), r, color.WithAlpha(0.55f), color.WithAlpha(0f)));

    private static void Crown(ArtCanvas c, float cx, float cy, float size)
    {
        var s = size;
        // Starts at the lower left and goes over the three points to the lower right; closing the
        // shape draws the base. The middle point is the highest, at 0.6 of the size above cy
        // against 0.4 for the outer two.
        var crown = new ArtPath().Polygon(
            new Vector2(cx - s, cy + s * 0.5f), new Vector2(cx - s, cy - s * 0.4f), new Vector2(cx - s * 0.5f, cy + s * 0.05f),
            new Vector2(cx, cy - s * 0.6f), new Vector2(cx + s * 0.5f, cy + s * 0.05f), new Vector2(cx + s, cy - s * 0.4f),
            new Vector2(cx + s, cy + s * 0.5f));
        c.FillSoft(crown, 6, Rgba.Black, 0.4f);
        c.Fill(crown, Paint.Linear(new Vector2(0, cy - s), new Vector2(0, cy + s), ArtColors.Hex(0xFFE9A0), ArtColors.Hex(0xE0A526)));
        c.Stroke(crown, 3, ArtColors.Hex(0x8A5A12));
    }

    private static void Chevron(ArtCanvas c, float cx, float cy) =>
        c.Stroke(new ArtPath().Polyline([new Vector2(cx - 6, cy - 14), new Vector2(cx + 6, cy), new Vector2(cx - 6, cy + 14)]), 6, ArtColors.Gold, closed: false);

    /// <summary>A tied sack: the bag of an overtrick.</summary>
    private static void Sack(ArtCanvas c, float cx, float cy, float r)
    {
        var body = new ArtPath().Ellipse(cx, cy + r * 0.25f, r, r * 0.9f);
        var neck = new ArtPath().Polygon(new Vector2(cx - r * 0.35f, cy - r * 0.55f), new Vector2(cx + r * 0.35f, cy - r * 0.55f),
            new Vector2(cx + r * 0.6f, cy - r * 1.05f), new Vector2(cx - r * 0.6f, cy - r * 1.05f));
        c.FillSoft(new ArtPath().Ellipse(cx, cy + r * 0.4f, r, r * 0.9f), 6, Rgba.Black, 0.4f);
        // The neck is filled before the body, whose top reaches a tenth of r above the neck's
        // lower edge and covers it. The tie is drawn after both, across the join.
        c.Fill(neck, ArtColors.Hex(0xB07A3E));
        c.Fill(body, Paint.Radial(new Vector2(cx - r * 0.3f, cy - r * 0.1f), r * 1.4f, ArtColors.Hex(0xE2B474), ArtColors.Hex(0x9A6430)));
        c.DrawLine(cx - r * 0.45f, cy - r * 0.55f, cx + r * 0.45f, cy - r * 0.55f, r * 0.16f, ArtColors.Hex(0x6A3E16));
        var spade = new ArtPath();
        SuitShapes.Add(spade, Suit.Spade, cx, cy + r * 0.3f, r * 0.7f);
        c.Fill(spade, ArtColors.Hex(0x6A3E16).WithAlpha(0.8f));
    }

    /// <summary>Head and shoulders of a player in a colour.</summary>
    private static void Person(ArtCanvas c, float cx, float cy, float size, Rgba color)
    {
        c.FillSoft(new ArtPath().Circle(cx, cy + 4, size * 1.15f), 8, Rgba.Black, 0.4f);
        // The darker disc shows only as a ring a tenth of the size wide, about 4.6 pixels for a
        // seat of 46.
        c.FillCircle(cx, cy, size * 1.15f, ArtColors.Darken(color, 0.45f));
        c.FillCircle(cx, cy, size * 1.05f, color);
        c.FillCircle(cx, cy - size * 0.3f, size * 0.38f, ArtColors.Lighten(color, 0.75f));
        // The shoulders end 0.95 of the size below the centre, inside the coloured disc's 1.05, so
        // the figure needs no clipping.
        c.Fill(new ArtPath().Ellipse(cx, cy + size * 0.55f, size * 0.62f, size * 0.4f), ArtColors.Lighten(color, 0.75f));
    }
}

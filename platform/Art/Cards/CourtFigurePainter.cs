/*
 * Draws one half of a court card from back to front, so the order of the calls decides what hides
 * what. DrawHalf keeps a current matrix that its local functions P and Shape read, and passes
 * those functions to the helpers. A helper therefore draws in whichever space is current when it
 * is called: head, body or plain figure units. Arms and held items use plain units so that hand
 * and item meet. The caller's matrix decides where the half goes and which way up it is.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Cards;

/// <summary>
/// The half-length figures of the jack, queen and king. A figure is drawn in its own units: u
/// across (-74 to 74), v up from the card's middle line (0 to 130); the card mirrors it below.
/// </summary>
public static class CourtFigurePainter
{
    public const float HalfWidth = 74;
    public const float HalfHeight = 130;
    private const float Line = 1.2f;

    private static readonly Rgba Outline = ArtColors.Ink;
    private static readonly Rgba Silver = ArtColors.Hex(0xD8DCE3);
    private static readonly Rgba Wood = ArtColors.Hex(0x7B4A23);
    private static readonly Rgba Leaf = ArtColors.Hex(0x2E7D32);
    private static readonly Rgba Pearl = ArtColors.Hex(0xFFF8EE);
    private static readonly Rgba Lips = ArtColors.Hex(0xC0392B);

    /// <summary>Draws one half; <paramref name="figureToDesign"/> maps figure units into the canvas's design units.</summary>
    public static void DrawHalf(ScaledCanvas c, Matrix3x2 figureToDesign, Rank rank, Suit suit, CardFaceStyle style)
    {
        var palette = CourtPalette.For(rank, suit);
        // The head and headwear are drawn larger and the robe a little shorter than laid out, so the face reads at hand size.
        var head = Matrix3x2.CreateTranslation(0, -60) * Matrix3x2.CreateScale(1.25f) * Matrix3x2.CreateTranslation(0, 52) * figureToDesign;
        var body = Matrix3x2.CreateScale(1, 0.9f) * figureToDesign;
        // P and Shape capture this variable, not its value, so assigning it moves the paths made
        // afterwards. Paths already made keep their place.
        var current = body;
        ArtPath P() => c.Path(current);
        // Builds a path in the current space, then fills and outlines it. For shapes that need
        // another line width or no outline, the code uses P directly.
        void Shape(Action<ArtPath> build, Rgba color)
        {
            var path = P();
            build(path);
            c.FillOutlined(path, color, Outline, Line);
        }

        // Behind the figure: the held item's shaft and the long hair.
        current = figureToDesign;
        if (rank == Rank.Jack) Halberd(c, P, Shape);
        current = head;
        if (rank == Rank.Queen) QueenHair(Shape, palette.Hair);
        current = body;

        // Robe with darker sides, a central band with studs and gold shoulder trim.
        Shape(p => p.MoveTo(-70, 0).LineTo(-66, 36).QuadTo(-60, 54, -34, 58).LineTo(34, 58).QuadTo(60, 54, 66, 36).LineTo(70, 0).Close(), palette.Robe);
        // The outer edges follow the robe's own outline, and the fill has no outline, so this
        // reads as shadow and not as another garment.
        var shade = P();
        shade.MoveTo(-70, 0).LineTo(-66, 36).QuadTo(-62, 48, -50, 54).LineTo(-42, 0).Close();
        shade.MoveTo(70, 0).LineTo(66, 36).QuadTo(62, 48, 50, 54).LineTo(42, 0).Close();
        c.Fill(shade, ArtColors.Darken(palette.Robe, 0.25f));
        Shape(p => p.Rect(-13, 0, 26, 56), palette.Band);
        var studs = P();
        // Puts four studs on the band, at 8, 20, 32 and 44.
        for (var v = 8; v <= 48; v += 12) studs.Circle(0, v, 2.6f);
        c.FillOutlined(studs, ArtColors.Gold, Outline, 0.8f);
        var trim = P();
        trim.Polyline([new(-64, 38), new(-40, 56)]);
        trim.Polyline([new(64, 38), new(40, 56)]);
        c.Stroke(trim, 3.2f, ArtColors.Gold, closed: false);
        if (rank == Rank.King)
        {
            // Ermine edge of the royal mantle.
            Shape(p => p.MoveTo(-42, 0).LineTo(-36, 52).LineTo(-28, 54).LineTo(-30, 0).Close(), ArtColors.White);
            Shape(p => p.MoveTo(42, 0).LineTo(36, 52).LineTo(28, 54).LineTo(30, 0).Close(), ArtColors.White);
            var spots = P();
            foreach (var v in new[] { 10f, 24f, 38f })
            {
                spots.Ellipse(-35, v, 1.4f, 2.6f);
                spots.Ellipse(35, v, 1.4f, 2.6f);
            }
            c.Fill(spots, Outline);
        }

        // Arms are laid out in unscaled units like the held items; in body space the hands would
        // slide off them.
        current = figureToDesign;
        Arms(c, P, Shape, rank, palette);
        current = body;
        // The collar follows the arms so that it covers the tops of the sleeves, and the neck then
        // goes over the collar.
        Shape(p => p.Polygon(new(-38, 58), new(0, 40), new(38, 58), new(30, 66), new(0, 52), new(-30, 66)), ArtColors.Gold);
        current = head;
        Shape(p => p.Rect(-6, 55, 12, 12), ArtColors.Skin);
        // Hair goes down before the face, so just the part beyond the face's oval stays visible.
        if (rank == Rank.Jack) Shape(p => { p.Ellipse(0, 88, 17, 17); p.Ellipse(-15, 77, 5, 9); p.Ellipse(15, 77, 5, 9); }, palette.Hair);
        if (rank == Rank.King) Shape(p => { p.Ellipse(-15, 86, 4.5f, 10); p.Ellipse(15, 86, 4.5f, 10); }, palette.Hair);
        Shape(p => p.Ellipse(0, 82, 15, 19), ArtColors.Skin);
        Face(c, P);

        // Beard, fringe and headwear lie over the face. King and queen then go back to figure
        // units for the item in hand, which has to cover the robe and sleeve.
        switch (rank)
        {
            case Rank.King:
                Shape(p => p.MoveTo(-15, 80).QuadTo(-16, 60, 0, 55).QuadTo(16, 60, 15, 80).LineTo(11, 79).QuadTo(8, 68, 0, 68).QuadTo(-8, 68, -11, 79).Close(), palette.Hair);
                Shape(p => { p.Ellipse(-4.5f, 75, 4.8f, 1.8f); p.Ellipse(4.5f, 75, 4.8f, 1.8f); }, palette.Hair);
                Crown(c, P, Shape, palette);
                current = figureToDesign;
                Sword(c, P, Shape);
                break;
            case Rank.Queen:
                Shape(p => p.MoveTo(-15, 92).QuadTo(-12, 103, 0, 102).QuadTo(12, 103, 15, 92).QuadTo(4, 96, -15, 92).Close(), palette.Hair);
                Tiara(c, P, Shape);
                current = figureToDesign;
                Flower(c, P, Shape);
                break;
            default:
                Beret(Shape, palette);
                break;
        }

        current = figureToDesign;
        var mark = P();
        // Suit shapes are laid out with y running down, but v runs up here, so the symbol is added
        // upside down to look upright in the upper half.
        SuitShapes.Add(mark, suit, -58, 114, 17, flipped: true);
        c.Fill(mark, style.ColorOf(suit));
    }

    /// <summary>Sleeves from the shoulders to the hand that holds the item and to a hand resting on the chest.</summary>
    private static void Arms(ScaledCanvas c, Func<ArtPath> P, Action<Action<ArtPath>, Rgba> shape, Rank rank, CourtPalette palette)
    {
        // The first point must equal the centre of the hand drawn by Sword, Flower or Halberd,
        // such as (51, 31) for the king. Move them together.
        var (holding, resting) = rank switch
        {
            Rank.King => (new Vector2(51, 31), new Vector2(-21, 18)),
            Rank.Queen => (new Vector2(-46, 24), new Vector2(21, 18)),
            _ => (new Vector2(-50, 32), new Vector2(22, 20)),
        };
        foreach (var hand in new[] { holding, resting })
        {
            // The sign puts shoulder and elbow on the hand's own side, so a hand's u must not be
            // 0. For the king's sword hand the elbow lies at (60, 35).
            var shoulder = new Vector2(MathF.Sign(hand.X) * 56, 47);
            var elbow = new Vector2(MathF.Sign(hand.X) * 60, (shoulder.Y + hand.Y) / 2 - 4);
            var sleeve = P();
            sleeve.Polyline([shoulder, elbow, hand]);
            // A wide dark stroke under a narrower coloured one leaves a rim of 1.25 units on each
            // side.
            c.Stroke(sleeve, 13.5f, Outline, closed: false);
            c.Stroke(sleeve, 11, palette.Band, closed: false);
            shape(p => p.Circle(hand.X + (hand - elbow).X * 0.05f, hand.Y + 2, 4), ArtColors.Gold);
        }
        // The holding hand is left to the item's own method, since fingers must lie over a grip or
        // stem that is drawn later.
        shape(p => p.Ellipse(resting.X, resting.Y, 6.5f, 5.5f), ArtColors.Skin);
    }

    /// <summary>
    /// Must be called while the head space is current and after the face's oval, which would
    /// otherwise cover the features.
    /// </summary>
    private static void Face(ScaledCanvas c, Func<ArtPath> P)
    {
        var eyes = P();
        eyes.Ellipse(-6, 86, 2.3f, 1.5f);
        eyes.Ellipse(6, 86, 2.3f, 1.5f);
        c.Fill(eyes, Outline);
        var brows = P();
        brows.Polyline([new(-10, 90), new(-3, 91)]);
        brows.Polyline([new(10, 90), new(3, 91)]);
        // The nose shares the brows' path because it takes the same thin line.
        brows.Polyline([new(0, 85), new(1.8f, 78), new(-1, 77.5f)]);
        c.Stroke(brows, 1.1f, Outline, closed: false);
        var mouth = P();
        mouth.Polyline([new(-3.8f, 72.5f), new(0, 71.6f), new(3.8f, 72.5f)]);
        c.Stroke(mouth, 1.6f, Lips, closed: false);
        var cheeks = P();
        cheeks.Ellipse(-9, 77, 3.5f, 2.5f);
        cheeks.Ellipse(9, 77, 3.5f, 2.5f);
        // Low opacity turns the lip colour into a blush over the skin.
        c.Fill(cheeks, Lips, 0.18f);
    }

    private static void Crown(ScaledCanvas c, Func<ArtPath> P, Action<Action<ArtPath>, Rgba> shape, CourtPalette palette)
    {
        shape(p => p.Polygon(new(-18, 99), new(-18, 112), new(-13, 106), new(-9, 115), new(-4.5f, 106), new(0, 118), new(4.5f, 106),
            new(9, 115), new(13, 106), new(18, 112), new(18, 99)), palette.Hat);
        // The band covers the lower edge of the zigzag above it.
        shape(p => p.Rect(-19, 97, 38, 7), ArtColors.DarkGold);
        // Two of these stones and the three tips below sit on the crown's points, so they follow
        // any change to the polygon.
        var jewels = P();
        jewels.Circle(-9, 115, 2.2f);
        jewels.Circle(9, 115, 2.2f);
        jewels.Circle(0, 100.5f, 2.4f);
        c.FillOutlined(jewels, palette.Band, Outline, 0.7f);
        var tips = P();
        tips.Circle(0, 118, 2.4f);
        tips.Circle(-18, 112, 1.8f);
        tips.Circle(18, 112, 1.8f);
        c.FillOutlined(tips, palette.Robe, Outline, 0.7f);
    }

    private static void Sword(ScaledCanvas c, Func<ArtPath> P, Action<Action<ArtPath>, Rgba> shape)
    {
        shape(p => p.Polygon(new(48, 44), new(48, 112), new(51, 122), new(54, 112), new(54, 44)), Silver);
        var edge = P();
        edge.Polyline([new(51, 46), new(51, 114)]);
        c.Stroke(edge, 0.8f, ArtColors.Hex(0x8C96A5), closed: false);
        shape(p => p.Rect(49, 22, 4, 18), Wood);
        // The guard spans 40 to 45 and hides the joint between the blade, which starts at 44, and
        // the grip, which ends at 40.
        shape(p => p.Rect(40, 40, 22, 5), ArtColors.Gold);
        shape(p => p.Circle(51, 20, 3.2f), ArtColors.Gold);
        // Drawn last so that the hand closes over the middle of the grip, at 31.
        shape(p => p.Ellipse(51, 31, 6.5f, 5.5f), ArtColors.Skin);
    }

    private static void QueenHair(Action<Action<ArtPath>, Rgba> shape, Rgba hair) =>
        shape(p =>
        {
            // Wider than the face, so a rim of hair shows around it. The robe, drawn later, covers
            // the lower ends of the two locks.
            p.Ellipse(0, 86, 21, 23);
            p.Polygon(new(-21, 88), new(-26, 58), new(-12, 56), new(-12, 80));
            p.Polygon(new(21, 88), new(12, 80), new(12, 56), new(26, 58));
        }, hair);

    private static void Tiara(ScaledCanvas c, Func<ArtPath> P, Action<Action<ArtPath>, Rgba> shape)
    {
        shape(p => p.Polygon(new(-15, 100), new(-12, 107), new(-6, 103), new(0, 111), new(6, 103), new(12, 107), new(15, 100)), ArtColors.Gold);
        // Each pearl sits one unit above a point of the tiara.
        var pearls = P();
        pearls.Circle(-12, 108, 2.4f);
        pearls.Circle(12, 108, 2.4f);
        pearls.Circle(0, 112, 2.8f);
        c.FillOutlined(pearls, Pearl, Outline, 0.7f);
    }

    private static void Flower(ScaledCanvas c, Func<ArtPath> P, Action<Action<ArtPath>, Rgba> shape)
    {
        var stem = P();
        stem.Polyline([new(-46, 6), new(-46, 34)]);
        c.Stroke(stem, 2.6f, Leaf, closed: false);
        shape(p => p.MoveTo(-46, 14).QuadTo(-36, 20, -32, 12).QuadTo(-40, 8, -46, 14).Close(), Leaf);
        shape(p =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Petals stand 72 degrees apart, the first pointing along v. Their centres are
                // about 7 units apart with a radius of 5, so neighbours overlap, and the gold
                // heart covers the middle.
                var a = MathF.Tau * i / 5 + MathF.PI / 2;
                p.Circle(-46 + 6 * MathF.Cos(a), 40 + 6 * MathF.Sin(a), 5);
            }
        }, ArtColors.Hex(0xE05A7A));
        shape(p => p.Circle(-46, 40, 3.4f), ArtColors.Gold);
        shape(p => p.Ellipse(-46, 24, 6.5f, 5.5f), ArtColors.Skin);
    }

    private static void Halberd(ScaledCanvas c, Func<ArtPath> P, Action<Action<ArtPath>, Rgba> shape)
    {
        var shaft = P();
        shaft.Polyline([new(-50, 2), new(-50, 116)]);
        // The two strokes leave 0.9 units of dark edge on each side of the wood.
        c.Stroke(shaft, 4.2f, Outline, closed: false);
        c.Stroke(shaft, 2.4f, Wood, closed: false);
        shape(p => p.Polygon(new(-50, 128), new(-54, 116), new(-46, 116)), Silver);
        shape(p => p.MoveTo(-50, 112).QuadTo(-34, 116, -30, 106).QuadTo(-36, 98, -50, 100).Close(), Silver);
        shape(p => p.Ellipse(-50, 32, 6.5f, 5.5f), ArtColors.Skin);
    }

    private static void Beret(Action<Action<ArtPath>, Rgba> shape, CourtPalette palette)
    {
        // The feather goes first so that the hat covers its root; the gold band goes last, over
        // the brim.
        shape(p => p.MoveTo(14, 104).QuadTo(28, 118, 46, 115).QuadTo(32, 106, 14, 104).Close(), palette.Band);
        shape(p => p.Ellipse(2, 107, 19, 9), palette.Hat);
        shape(p => p.Ellipse(2, 101, 24, 5.5f), palette.Hat);
        shape(p => p.Rect(-17, 97, 36, 4), ArtColors.Gold);
    }
}

/*
 * Builds a trophy picture from two numbers: the rank picks the metal, and the cup number picks
 * both the accent hue and the bowl's shape. Cup is the entry point. It paints the shadow, plinth
 * and stem, hands the canvas and the shared paints to one of four shape methods, then lays the
 * band, gem and shine over whichever bowl was drawn. Coordinates lie on a 192-unit grid centred on
 * x 96, and most parts are drawn twice, dark and then slightly smaller in metal, to give them an
 * outline.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Leagues;

/// <summary>
/// Paints the live events' cups: one of four trophy shapes by the cup's number, an enamel band
/// and gem whose hue follows the number, and a metal by rank (0 enamel-blue steel, 1 gold,
/// 2 silver, 3 bronze, 4 and above iron).
/// </summary>
public static class CupPainter
{
    /// <summary>
    /// Sets the default output size only. The drawing grid is the separate 192f in Cup, so changing
    /// this value scales the picture and leaves the coordinates valid.
    /// </summary>
    public const int Size = 192;
    /// <summary>
    /// Has to match the cases of the switch in Cup. Raised alone, the extra numbers would fall to
    /// the default case and repeat the star cup.
    /// </summary>
    public const int Shapes = 4;

    /// <summary>The metal of a rank.</summary>
    public static Rgba Metal(int rank) => rank switch
    {
        <= 0 => ArtColors.Hex(0x7FA8C9),
        1 => ArtColors.Hex(0xF2C14E),
        2 => ArtColors.Hex(0xC3CCD6),
        3 => ArtColors.Hex(0xC98650),
        _ => ArtColors.Hex(0x7C7F88),
    };

    /// <summary>The hue of a cup number; neighbours differ by the golden angle, so no two close cups look alike.</summary>
    public static Rgba Accent(int number) => LeaguesPainter.Hue(number * 0.381966f, 0.72f, 0.92f);

    /// <param name="number">The cup's number, 1 and up.</param>
    /// <param name="rank">0 to 4.</param>
    public static RgbaImage Cup(int number, int rank, int size = Size)
    {
        using var c = new ScaledCanvas(size, size, size / 192f);
        var metal = Metal(rank);
        var accent = Accent(number);
        var light = ArtColors.Lighten(metal, 0.5f);
        var dark = ArtColors.Darken(metal, 0.5f);
        // One left-to-right gradient serves the foot, stem and bowl, so the light falls on them
        // from the same side.
        var body = c.Linear(48, 0, 144, 0, light, ArtColors.Darken(metal, 0.2f));
        // The remainder keeps the sign of its left side in C#, so Shapes is added and the
        // remainder taken again to stay within 0 to 3. Cup 1 gives 0 and cup 5 gives 0 again; cup
        // 0 gives -1, then 3.
        var shape = ((number - 1) % Shapes + Shapes) % Shapes;

        c.FillSoft(c.Path().Ellipse(96, 178, 62, 9), 8, Rgba.Black, 0.45f);

        // Base: a plinth in the accent colour under a metal foot.
        c.Fill(c.Path().RoundedRect(50, 156, 92, 26, 6), ArtColors.Darken(accent, 0.55f));
        c.Fill(c.Path().RoundedRect(53, 159, 86, 19, 5), c.Linear(0, 159, 0, 178, ArtColors.Lighten(accent, 0.1f), ArtColors.Darken(accent, 0.3f)));
        c.Fill(c.Path().RoundedRect(62, 142, 68, 16, 5), dark);
        c.Fill(c.Path().RoundedRect(65, 144, 62, 11, 4), body);

        // Stem.
        c.Fill(c.Path().Polygon(new(86, 108), new(106, 108), new(114, 144), new(78, 144)), dark);
        c.Fill(c.Path().Polygon(new(89, 110), new(103, 110), new(110, 142), new(82, 142)), body);
        c.Fill(c.Path().Ellipse(96, 122, 14, 6), dark);
        c.Fill(c.Path().Ellipse(96, 121, 11, 4), light);

        // The bowls come after the stem because they reach down to y 110 or 112 and cover its top,
        // which starts at y 108.
        switch (shape)
        {
            case 0: HandledCup(c, body, metal, dark); break;
            case 1: Goblet(c, body, dark); break;
            case 2: Amphora(c, body, metal, dark); break;
            default: StarCup(c, body, dark, accent); break;
        }

        // The enamel band with its gem, and a shine down the bowl's left side.
        c.Fill(c.Path().Rect(56, 54, 80, 12), ArtColors.Darken(accent, 0.35f));
        c.Fill(c.Path().Rect(56, 56, 80, 7), c.Linear(0, 56, 0, 63, ArtColors.Lighten(accent, 0.25f), accent));
        c.Fill(c.Path().Circle(96, 78, 12), dark);
        c.Fill(c.Path().Circle(96, 78, 9), c.Radial(93, 75, 10, ArtColors.Lighten(accent, 0.6f), ArtColors.Darken(accent, 0.2f)));
        c.Fill(c.Path().Ellipse(70, 72, 6, 18), Rgba.White.WithAlpha(0.35f));
        return c.ToImage();
    }

    /// <summary>
    /// The handles are whole ellipses painted before the bowl, which hides their inner parts. The
    /// 5-unit light stroke over the 10-unit dark one leaves a dark edge on both sides.
    /// </summary>
    private static void HandledCup(ScaledCanvas c, Paint body, Rgba metal, Rgba dark)
    {
        c.Stroke(c.Path().Ellipse(50, 62, 20, 24), 10, dark);
        c.Stroke(c.Path().Ellipse(142, 62, 20, 24), 10, dark);
        c.Stroke(c.Path().Ellipse(50, 62, 20, 24), 5, ArtColors.Lighten(metal, 0.2f));
        c.Stroke(c.Path().Ellipse(142, 62, 20, 24), 5, ArtColors.Lighten(metal, 0.2f));
        Bowl(c, body, dark, 48, 144, 30, 112);
    }

    /// <summary>
    /// A wide flared bowl with its own curves. The dark ellipse at the end spans x 40 to 152, the
    /// full width of the mouth, and covers the straight top edge.
    /// </summary>
    private static void Goblet(ScaledCanvas c, Paint body, Rgba dark)
    {
        var outer = c.Path().MoveTo(40, 26).LineTo(152, 26).CubicTo(150, 80, 130, 106, 96, 112).CubicTo(62, 106, 42, 80, 40, 26).Close();
        c.Fill(outer, dark);
        var inner = c.Path().MoveTo(45, 31).LineTo(147, 31).CubicTo(144, 78, 126, 101, 96, 106).CubicTo(66, 101, 48, 78, 45, 31).Close();
        c.Fill(inner, body);
        c.Fill(c.Path().Ellipse(96, 28, 56, 6), dark);
    }

    /// <summary>
    /// A narrow neck over a round belly. Left and right points mirror each other about x 96, so
    /// each pair adds up to 192; an edit on one side needs its twin on the other.
    /// </summary>
    private static void Amphora(ScaledCanvas c, Paint body, Rgba metal, Rgba dark)
    {
        c.Stroke(c.Path().MoveTo(66, 30).CubicTo(38, 26, 36, 60, 58, 74), 8, dark, closed: false);
        c.Stroke(c.Path().MoveTo(126, 30).CubicTo(154, 26, 156, 60, 134, 74), 8, dark, closed: false);
        c.Stroke(c.Path().MoveTo(66, 30).CubicTo(38, 26, 36, 60, 58, 74), 4, ArtColors.Lighten(metal, 0.2f), closed: false);
        c.Stroke(c.Path().MoveTo(126, 30).CubicTo(154, 26, 156, 60, 134, 74), 4, ArtColors.Lighten(metal, 0.2f), closed: false);
        var outer = c.Path().MoveTo(70, 22).LineTo(122, 22).LineTo(118, 36).CubicTo(152, 50, 150, 100, 96, 112).CubicTo(42, 100, 40, 50, 74, 36).Close();
        c.Fill(outer, dark);
        var inner = c.Path().MoveTo(74, 26).LineTo(118, 26).LineTo(114, 39).CubicTo(145, 52, 143, 97, 96, 106).CubicTo(49, 97, 47, 52, 78, 39).Close();
        c.Fill(inner, body);
    }

    private static void StarCup(ScaledCanvas c, Paint body, Rgba dark, Rgba accent)
    {
        // This bowl starts at y 40, where the handled cup's starts at 30, to leave room above for
        // the star centred at y 20.
        Bowl(c, body, dark, 50, 142, 40, 110);
        var star = CardFacePainter.Star(96, 20, 22, 9.5f, 5);
        c.FillSoft(c.Path().Polygon(star), 3, Rgba.Black, 0.35f);
        c.Fill(c.Path().Polygon(star), dark);
        c.Fill(c.Path().Polygon(CardFacePainter.Star(96, 20, 18, 7.8f, 5)), c.Linear(0, 2, 0, 38, ArtColors.Lighten(accent, 0.55f), accent));
    }

    /// <summary>
    /// Draws the bowl shared by HandledCup and StarCup, symmetrical about the midpoint of left and
    /// right. The curve's control points sit a fixed 30 units from the middle and from the bottom,
    /// so a bowl less than 60 wide would bulge past its own sides. The metal is inset by 5 at the
    /// sides and top and 6 at the bottom.
    /// </summary>
    private static void Bowl(ScaledCanvas c, Paint body, Rgba dark, float left, float right, float top, float bottom)
    {
        var mid = (left + right) / 2f;
        var outer = c.Path().MoveTo(left, top).LineTo(right, top).CubicTo(right, bottom - 30, mid + 30, bottom, mid, bottom)
            .CubicTo(mid - 30, bottom, left, bottom - 30, left, top).Close();
        c.Fill(outer, dark);
        var inner = c.Path().MoveTo(left + 5, top + 5).LineTo(right - 5, top + 5).CubicTo(right - 5, bottom - 33, mid + 27, bottom - 6, mid, bottom - 6)
            .CubicTo(mid - 27, bottom - 6, left + 5, bottom - 33, left + 5, top + 5).Close();
        c.Fill(inner, body);
        // The lip comes last to cover the top edge, overhanging by 3 on each side; for the handled
        // cup it spans x 45 to 147 and y 25 to 34.
        c.Fill(c.Path().Rect(left - 3, top - 5, right - left + 6, 9), dark);
    }
}

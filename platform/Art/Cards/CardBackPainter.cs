/*
 * Builds a card back in layers, each covering the one before: border, patterned field, sheen,
 * frame lines, medallion and emblem. The field's colour comes from a function run for each pixel
 * in design units, so the picture looks the same at any width. The pattern functions reduce a
 * position to a distance in repeating cells, and Smooth turns that distance into a soft 0 to 1
 * weight for mixing colours. The emblem is gathered in one path, which is then used for its
 * shadow, outline and fill.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Cards;

/// <summary>Paints card backs on the card's 240 x 336 design: a bordered, patterned field with a central medallion.</summary>
public static class CardBackPainter
{
    private const float W = CardFacePainter.DesignWidth;
    private const float H = CardFacePainter.DesignHeight;
    private const float Inset = 11;

    public static RgbaImage Paint(CardBackDesign design, int width = CardFacePainter.DesignWidth)
    {
        using var c = CardFacePainter.CardCanvas(width);
        var card = c.Path().RoundedRect(0.5f, 0.5f, W - 1, H - 1, CardFacePainter.CornerRadius);
        c.Fill(card, c.Linear(0, 0, 0, H, ArtColors.Lighten(design.Border, 0.08f), ArtColors.Darken(design.Border, 0.06f)));
        // The path lies 0.7 units inside the card's edge, half the stroke's thickness, so the line
        // ends at that edge. The corner radius shrinks by the same 0.7 to keep the curves
        // concentric.
        c.Stroke(c.Path().RoundedRect(1.2f, 1.2f, W - 2.4f, H - 2.4f, CardFacePainter.CornerRadius - 0.7f), 1.4f, ArtColors.Darken(design.Border, 0.3f));

        var field = c.Path().RoundedRect(Inset, Inset, W - 2 * Inset, H - 2 * Inset, 9);
        c.Fill(field, c.Pattern(PatternOf(design)));
        // Light from the top left, shade to the bottom right.
        c.Fill(field, c.Linear(Inset, Inset, W - Inset, H - Inset, Rgba.White with { A = 0.12f }, Rgba.Black with { A = 0.18f }));
        c.Stroke(c.Path().RoundedRect(Inset + 5, Inset + 5, W - 2 * Inset - 10, H - 2 * Inset - 10, 6), 1.6f, design.Accent, opacity: 0.9f);
        c.Stroke(field, 1.2f, ArtColors.Darken(design.Field, 0.35f));

        var cx = W / 2;
        var cy = H / 2;
        c.FillSoft(c.Path().Ellipse(cx, cy + 3, 54, 70), 8, Rgba.Black, 0.35f);
        var medallion = c.Path().Ellipse(cx, cy, 54, 70);
        // The bright centre sits up and to the left of the medallion's middle, to match the light
        // on the field.
        c.Fill(medallion, c.Radial(cx - 14, cy - 20, 90, ArtColors.Lighten(design.Field, 0.18f), ArtColors.Darken(design.Field, 0.35f)));
        c.Stroke(medallion, 3, design.Accent);
        c.Stroke(c.Path().Ellipse(cx, cy, 47, 63), 1, design.Accent, opacity: 0.8f);
        Emblem(c, design, cx, cy);
        return c.ToImage();
    }

    private static Func<float, float, Rgba> PatternOf(CardBackDesign d)
    {
        // Worked out once here, because the returned function runs for each pixel.
        var light = ArtColors.Lighten(d.Field, 0.22f);
        var dark = ArtColors.Darken(d.Field, 0.22f);
        return d.Pattern switch
        {
            BackPattern.Lattice => (x, y) => Lattice(d, light, x, y),
            BackPattern.Rosettes => (x, y) => Rosettes(d, light, x, y),
            BackPattern.Chevrons => (x, y) => Chevrons(d, light, dark, x, y),
            BackPattern.Sunburst => (x, y) => Sunburst(d, x, y),
            BackPattern.Scales => (x, y) => Scales(d, dark, x, y),
            _ => (x, y) => Rays(d, light, x, y),
        };
    }

    private static Rgba Lattice(CardBackDesign d, Rgba light, float x, float y)
    {
        // Sums and differences of x and y give two sets of diagonals. They cross where both values
        // are whole, so the accent dot at (0.5, 0.5) falls in the middle of each diamond.
        var a = Line((x + y) / 15f, 0.09f);
        var b = Line((x - y) / 15f, 0.09f);
        var dot = Spot((x + y) / 15f, (x - y) / 15f, 0.5f, 0.5f, 0.16f);
        return ArtColors.Mix(ArtColors.Mix(d.Field, light, MathF.Max(a, b)), d.Accent, dot * 0.9f);
    }

    private static Rgba Rosettes(CardBackDesign d, Rgba light, float x, float y)
    {
        // Cells are 18 units wide, with a ring and dot at the centre and a smaller dot where four
        // cells meet.
        var ring = Ring(x / 18f, y / 18f, 0.34f, 0.06f);
        var dot = Spot(x / 18f, y / 18f, 0.5f, 0.5f, 0.13f);
        var between = Spot(x / 18f, y / 18f, 0, 0, 0.07f);
        return ArtColors.Mix(ArtColors.Mix(ArtColors.Mix(d.Field, light, ring), d.Accent, dot), light, between);
    }

    private static Rgba Chevrons(CardBackDesign d, Rgba light, Rgba dark, float x, float y)
    {
        // Adds a zigzag to y: 11 units at x = 0, none at x = 11 and 11 again at x = 22. Straight
        // bands in the shifted value therefore come out as chevrons.
        var shifted = y + MathF.Abs(Frac(x / 22f) - 0.5f) * 22;
        var band = ArtColors.Mix(d.Field, dark, Smooth(MathF.Abs(Frac(shifted / 13f) - 0.5f), 0.25f, 0.05f));
        return ArtColors.Mix(band, light, Line(shifted / 13f, 0.05f) * 0.8f);
    }

    private static Rgba Sunburst(CardBackDesign d, float x, float y)
    {
        var dx = x - W / 2;
        var dy = y - H / 2;
        // The angle runs from -18 to 18 over a full turn. A whole number of rays is needed for the
        // pattern to meet itself at the left, where Atan2 jumps.
        var ray = Line(MathF.Atan2(dy, dx) / MathF.Tau * 36, 0.12f);
        // The larger of the two distances gives nested rectangles, 14 units apart vertically and
        // about 10 horizontally.
        var square = Line(MathF.Max(MathF.Abs(dx) / 0.72f, MathF.Abs(dy)) / 14f, 0.06f);
        return ArtColors.Mix(ArtColors.Mix(d.Field, d.Accent, ray * 0.5f), d.Accent, square * 0.6f);
    }

    private static Rgba Scales(CardBackDesign d, Rgba dark, float x, float y)
    {
        var row = MathF.Floor(y / 10f);
        // Odd rows move by half a scale, so the arcs interlock like tiles.
        var u = Frac(x / 16f + (row % 2 == 0 ? 0 : 0.5f)) - 0.5f;
        var v = Frac(y / 10f);
        // Distance from the bottom middle of the cell, in row heights. 2.56 is (16 / 10) squared,
        // which makes up for cells being wider than high and keeps the arc round.
        var r = MathF.Sqrt(u * u * 2.56f + (v - 1) * (v - 1));
        var edge = Smooth(MathF.Abs(r - 0.92f), 0.06f, 0.04f);
        return ArtColors.Mix(ArtColors.Mix(d.Field, dark, v * 0.5f), d.Accent, edge * 0.85f);
    }

    private static Rgba Rays(CardBackDesign d, Rgba light, float x, float y)
    {
        // A full turn has 24 sectors of 15 degrees, and about half of each is lightened.
        var stripe = Smooth(MathF.Abs(Frac(MathF.Atan2(y - H / 2, x - W / 2) / MathF.Tau * 24) - 0.5f), 0.25f, 0.04f);
        var radius = MathF.Sqrt((x - W / 2) * (x - W / 2) + (y - H / 2) * (y - H / 2));
        return ArtColors.Mix(ArtColors.Mix(d.Field, light, stripe * 0.45f), d.Accent, Line(radius / 24f, 0.05f) * 0.5f);
    }

    private static void Emblem(ScaledCanvas c, CardBackDesign d, float cx, float cy)
    {
        var symbol = c.Path();
        switch (d.Emblem)
        {
            case BackEmblem.FourSuits:
                SuitShapes.Add(symbol, Suit.Spade, cx, cy - 26, 30);
                SuitShapes.Add(symbol, Suit.Heart, cx + 24, cy, 28);
                SuitShapes.Add(symbol, Suit.Club, cx, cy + 26, 30);
                SuitShapes.Add(symbol, Suit.Diamond, cx - 24, cy, 30);
                break;
            case BackEmblem.Club: SuitShapes.Add(symbol, Suit.Club, cx, cy, 64); break;
            case BackEmblem.Diamond: SuitShapes.Add(symbol, Suit.Diamond, cx, cy, 72); break;
            case BackEmblem.Crown:
                symbol.Polygon(new(cx - 32, cy + 20), new(cx - 36, cy - 18), new(cx - 16, cy), new(cx, cy - 30), new(cx + 16, cy),
                    new(cx + 36, cy - 18), new(cx + 32, cy + 20));
                symbol.RoundedRect(cx - 33, cy + 22, 66, 10, 3);
                break;
            case BackEmblem.Star: symbol.Polygon(CardFacePainter.Star(cx, cy + 2, 38, 16, 5)); break;
            default: SuitShapes.Add(symbol, Suit.Spade, cx, cy, 66); break;
        }
        // The symbol's points are already in pixels. CopyInto takes them back to design units, or
        // the scale and origin would be applied twice; the new path then moves them 2.5 units
        // down.
        c.FillSoft(c.Path(Matrix3x2.CreateTranslation(0, 2.5f)).Also(p => CopyInto(p, symbol, c)), 4, Rgba.Black, 0.45f);
        // Outlined from behind: the symbol's overlapping parts must not show their seams.
        c.Stroke(symbol, 2, ArtColors.Darken(d.Accent, 0.45f));
        c.Fill(symbol, c.Linear(cx, cy - 36, cx, cy + 36, ArtColors.Lighten(d.Accent, 0.35f), ArtColors.Darken(d.Accent, 0.2f)));
        if (d.Emblem == BackEmblem.Crown)
        {
            // The first three jewels sit on the crown's points and the last in the middle of its
            // base, so they must move with the shapes above.
            var jewels = c.Path();
            jewels.Circle(cx, cy - 30, 4);
            jewels.Circle(cx - 36, cy - 18, 3.5f);
            jewels.Circle(cx + 36, cy - 18, 3.5f);
            jewels.Circle(cx, cy + 27, 3);
            c.Fill(jewels, ArtColors.Hex(0xE53935));
        }
    }

    // Re-adds a built path (in pixels) through a design-unit path.
    private static void CopyInto(ArtPath target, ArtPath source, ScaledCanvas c) =>
        target.Append(source, Matrix3x2.CreateTranslation(-c.Origin) * Matrix3x2.CreateScale(1 / c.Scale));

    private static float Frac(float v) => v - MathF.Floor(v);

    /// <summary>1 on the grid lines of a coordinate, falling off over <paramref name="width"/> (in cells).</summary>
    private static float Line(float v, float width)
    {
        // Distance to the nearest whole number: 2.1 gives |0.6 - 0.5| = 0.1. The weight is 1 up to
        // the width and reaches 0 at 1.6 times the width.
        var d = MathF.Abs(Frac(v + 0.5f) - 0.5f);
        return Smooth(d, width, width * 0.6f);
    }

    private static float Spot(float u, float v, float ox, float oy, float radius)
    {
        // Signed distance to the nearest copy of the spot, from -0.5 to 0.5, so a spot on a cell
        // border is not cut off there.
        var du = Frac(u + 0.5f - ox) - 0.5f;
        var dv = Frac(v + 0.5f - oy) - 0.5f;
        return Smooth(MathF.Sqrt(du * du + dv * dv), radius, 0.05f);
    }

    private static float Ring(float u, float v, float radius, float width)
    {
        // Measured from the cell's centre without wrapping, so the ring has to fit inside its
        // cell.
        var du = Frac(u) - 0.5f;
        var dv = Frac(v) - 0.5f;
        return Smooth(MathF.Abs(MathF.Sqrt(du * du + dv * dv) - radius), width, 0.04f);
    }

    /// <summary>1 below <paramref name="edge"/>, 0 beyond edge + soft, smooth between.</summary>
    internal static float Smooth(float d, float edge, float soft) => Math.Clamp((edge + soft - d) / soft, 0, 1);
}

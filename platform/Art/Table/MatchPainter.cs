/*
 * Builds standalone images for buttons, panels, ribbons, icons and light effects. Most methods
 * stack vector shapes on an ArtCanvas of their own, back to front, and return its image; Rays,
 * Shade and Glow compute each pixel straight into an RgbaImage instead. Some sizes are constants,
 * while others come from the caller and the shapes scale with them. The methods share only the
 * read-only colours, so they can be called in any order.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Table;

/// <summary>
/// Paints the match screens' art: glossy buttons, the bid discs, the popup panel, ribbons, light
/// rays, stars, the trophy, the tooltip bubble and soft shadows, each at a fixed pixel size.
/// </summary>
public static class MatchPainter
{
    public static readonly Rgba Green = ArtColors.Hex(0x38B64A);
    public static readonly Rgba Blue = ArtColors.Hex(0x2F86DA);
    public static readonly Rgba Gold = ArtColors.Hex(0xF5C542);
    public static readonly Rgba Navy = ArtColors.Hex(0x18223A);
    public static readonly Rgba Cream = ArtColors.Hex(0xFFF8E6);
    public static readonly Rgba Ruby = ArtColors.Hex(0xD23A3A);
    public static readonly Rgba Slate = ArtColors.Hex(0x566A8C);

    /// <summary>A pill with a lit top, a darker lip at the bottom and a gloss band.</summary>
    public static RgbaImage Button(Rgba color)
    {
        const int W = 128, H = 112, R = 40;
        using var c = new ArtCanvas(W, H);
        // This dark base reaches down to y 110 while the lit face ends at y 100, and the
        // difference is the lip seen along the bottom.
        c.Fill(new ArtPath().RoundedRect(2, 6, W - 4, H - 8, R), ArtColors.Darken(color, 0.55f));
        c.Fill(new ArtPath().RoundedRect(4, 4, W - 8, H - 16, R - 2),
            Paint.Linear(new Vector2(0, 4), new Vector2(0, H - 12), ArtColors.Lighten(color, 0.28f), ArtColors.Darken(color, 0.12f)));
        // The gloss covers the top 42% of the face's height, and its gradient runs over exactly
        // the same rows, so it has almost faded where the shape ends.
        c.Fill(new ArtPath().RoundedRect(14, 10, W - 28, (H - 16) * 0.42f, R - 12),
            Paint.Linear(new Vector2(0, 10), new Vector2(0, 10 + (H - 16) * 0.42f), Rgba.White.WithAlpha(0.42f), Rgba.White.WithAlpha(0.05f)));
        c.Stroke(new ArtPath().RoundedRect(4, 4, W - 8, H - 16, R - 2), 2.5f, ArtColors.Lighten(color, 0.5f).WithAlpha(0.7f));
        return c.ToImage();
    }

    /// <summary>
    /// Draws one disc in two colourings: gold when selected, dark blue with a gold rim otherwise.
    /// Both use the same rim radius of 64 and face radius of 59, so swapping the images does not
    /// move or resize the disc. The shadow sits 5 pixels lower and is drawn first.
    /// </summary>
    public static RgbaImage BidDisc(bool selected)
    {
        const int S = 144;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 5, S / 2f - 10), 8, Rgba.Black, 0.5f);
        if (selected)
        {
            c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 8), ArtColors.Hex(0x8A5A12));
            c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 13),
                Paint.Linear(new Vector2(0, 14), new Vector2(0, S - 14), ArtColors.Hex(0xFFE9A0), ArtColors.Hex(0xE9A928)));
            // The highlight's gradient covers the ellipse's own extent: a centre at 0.34 and a
            // half-height of 0.16 give 0.18 to 0.5 of the size. Move one and the other must
            // follow, or the fade ends early or is cut off.
            c.Fill(new ArtPath().Ellipse(S / 2f, S * 0.34f, S * 0.3f, S * 0.16f),
                Paint.Linear(new Vector2(0, S * 0.18f), new Vector2(0, S * 0.5f), Rgba.White.WithAlpha(0.6f), Rgba.White.WithAlpha(0f)));
        }
        else
        {
            c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 8), ArtColors.Hex(0xC9A24A));
            c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 13),
                Paint.Linear(new Vector2(0, 14), new Vector2(0, S - 14), ArtColors.Hex(0x33426A), ArtColors.Hex(0x151D33)));
            c.Fill(new ArtPath().Ellipse(S / 2f, S * 0.32f, S * 0.28f, S * 0.13f),
                Paint.Linear(new Vector2(0, S * 0.19f), new Vector2(0, S * 0.45f), Rgba.White.WithAlpha(0.22f), Rgba.White.WithAlpha(0f)));
        }
        return c.ToImage();
    }

    /// <summary>Deep navy, lighter at the top, with a gold rim and a thin inner light line.</summary>
    public static RgbaImage Panel()
    {
        const int S = 192, R = 54;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), Paint.Linear(new Vector2(0, 0), new Vector2(0, S), ArtColors.Hex(0xFFE08A), ArtColors.Hex(0xB9862A)));
        // The radius shrinks by the same 7 pixels as the inset, which keeps the corners concentric
        // and the gold rim equally wide all round.
        c.Fill(new ArtPath().RoundedRect(7, 7, S - 14, S - 14, R - 7),
            Paint.Linear(new Vector2(0, 7), new Vector2(0, S - 7), ArtColors.Hex(0x2B3A5E), ArtColors.Hex(0x141B2E)));
        c.Stroke(new ArtPath().RoundedRect(12, 12, S - 24, S - 24, R - 12), 1.5f, Rgba.White.WithAlpha(0.16f));
        return c.ToImage();
    }

    /// <summary>A sunken box inside a panel.</summary>
    public static RgbaImage Inset()
    {
        const int S = 80, R = 24;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), ArtColors.Hex(0x0C111E, 0.75f));
        // The one-pixel inset keeps the whole 2-pixel stroke on the canvas, because a stroke is
        // centred on its path.
        c.Stroke(new ArtPath().RoundedRect(1, 1, S - 2, S - 2, R - 1), 2f, Rgba.White.WithAlpha(0.08f));
        return c.ToImage();
    }

    /// <summary>A banner with notched tails behind folded ends; the middle stretches.</summary>
    public static RgbaImage Ribbon(Rgba color)
    {
        const int W = 320, H = 132;
        using var c = new ArtCanvas(W, H);
        var dark = ArtColors.Darken(color, 0.42f);
        // Tails, lower and behind.
        c.Fill(new ArtPath().Polygon(new(0, 34), new(70, 34), new(70, 122), new(0, 122), new(22, 78)), ArtColors.Darken(color, 0.2f));
        c.Fill(new ArtPath().Polygon(new(W, 34), new(W - 70, 34), new(W - 70, 122), new(W, 122), new(W - 22, 78)), ArtColors.Darken(color, 0.2f));
        // Folds.
        c.Fill(new ArtPath().Polygon(new(50, 104), new(70, 122), new(70, 104)), dark);
        c.Fill(new ArtPath().Polygon(new(W - 50, 104), new(W - 70, 122), new(W - 70, 104)), dark);
        // Face.
        c.Fill(new ArtPath().Rect(48, 8, W - 96, 96),
            Paint.Linear(new Vector2(0, 8), new Vector2(0, 104), ArtColors.Lighten(color, 0.3f), ArtColors.Darken(color, 0.08f)));
        c.Fill(new ArtPath().Rect(48, 8, W - 96, 5), Rgba.White.WithAlpha(0.35f));
        c.Fill(new ArtPath().Rect(48, 99, W - 96, 5), dark.WithAlpha(0.6f));
        return c.ToImage();
    }

    /// <summary>Soft wedges of light from the centre, fading outwards.</summary>
    public static RgbaImage Rays(int size, int count)
    {
        var image = new RgbaImage(size, size);
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Half a pixel is added to measure from pixel centres, which keeps the picture
                // symmetric about the middle.
                var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
                var d = p.Length() / (size / 2f);
                // Pixels at or beyond the inscribed circle are skipped and keep the value the new
                // image gave them.
                if (d >= 1f) continue;
                // Turns the angle into units of one ray spacing, so whole numbers are ray axes.
                // With 12 rays, 30 degrees gives 1 and lies on an axis, while 15 degrees gives 0.5
                // and lies midway. A whole count also makes both sides of the jump at plus and
                // minus 180 degrees agree.
                var a = MathF.Atan2(p.Y, p.X) * count / MathF.Tau;
                var wedge = MathF.Abs(a - MathF.Round(a)) * 2f; // 0 on a ray's axis, 1 between rays
                // A ray has full strength up to a wedge of 0.35 and is gone at 0.55, which gives
                // it soft sides.
                var ray = Math.Clamp((0.55f - wedge) / 0.2f, 0f, 1f);
                var fade = (1f - d) * (1f - d);
                // The core fades to nothing at a third of the radius and fills in the centre,
                // where the rays converge. On an axis at half the radius only the ray is left:
                // 0.25 * 0.8 gives an alpha of 0.2.
                var core = Math.Clamp(1f - d * 3f, 0f, 1f);
                image.SetPixel(x, y, new Rgba(1f, 0.95f, 0.75f, Math.Clamp(ray * fade * 0.8f + core * 0.6f, 0f, 1f)));
            }
        }
        return image;
    }

    /// <summary>
    /// Draws a five-pointed star with a soft shadow, a dark edge and a lit face. The centre is at
    /// 0.53 of the height because the top tip reaches further from it than the two lower tips do;
    /// this puts the tip at 0.07 and the feet near 0.90.
    /// </summary>
    public static RgbaImage Star(int size, Rgba color)
    {
        using var c = new ArtCanvas(size, size);
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones are notches. Starting at -90 degrees puts the
            // first tip at the top, since y grows downwards.
            var r = (i % 2 == 0 ? 0.46f : 0.2f) * size;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new Vector2(size / 2f + r * MathF.Cos(a), size * 0.53f + r * MathF.Sin(a));
        }
        c.FillSoft(new ArtPath().Polygon(points), 5, Rgba.Black, 0.45f);
        c.Fill(new ArtPath().Polygon(points), ArtColors.Darken(color, 0.45f));
        // Shrinks the outline towards the star's own centre, not the canvas centre, so the dark
        // edge stays even around the star.
        var inner = points.Select(p => new Vector2(size / 2f, size * 0.53f) + (p - new Vector2(size / 2f, size * 0.53f)) * 0.82f).ToArray();
        c.Fill(new ArtPath().Polygon(inner),
            Paint.Linear(new Vector2(0, size * 0.1f), new Vector2(0, size * 0.9f), ArtColors.Lighten(color, 0.45f), color));
        return c.ToImage();
    }

    /// <summary>A gold cup with handles on a stepped base.</summary>
    public static RgbaImage Trophy(int size)
    {
        using var c = new ArtCanvas(size, size);
        // Coordinates are laid out on a 256-unit square. At size 128 k is 0.5, and a 14-unit
        // stroke becomes 7 pixels.
        var k = size / 256f;
        var gold = Paint.Linear(new Vector2(60 * k, 0), new Vector2(196 * k, 0), ArtColors.Hex(0xFFE9A0), ArtColors.Hex(0xD08E1C));
        var rim = ArtColors.Hex(0x8A5A12);
        // Gives a new, empty path on each call, carrying the scale. Only path points are scaled by
        // it, so stroke widths, blur and gradient points need their own factor k.
        ArtPath P() => new(Matrix3x2.CreateScale(k));
        c.FillSoft(P().Ellipse(128, 236, 80, 12), 10 * k, Rgba.Black, 0.45f);
        // Handles.
        c.Stroke(P().Ellipse(62, 92, 34, 40), 14 * k, rim);
        c.Stroke(P().Ellipse(194, 92, 34, 40), 14 * k, rim);
        c.Stroke(P().Ellipse(62, 92, 34, 40), 8 * k, ArtColors.Hex(0xF2C14E));
        c.Stroke(P().Ellipse(194, 92, 34, 40), 8 * k, ArtColors.Hex(0xF2C14E));
        // Cup.
        var cup = P().MoveTo(54, 40).LineTo(202, 40).CubicTo(202, 120, 176, 158, 128, 164).CubicTo(80, 158, 54, 120, 54, 40).Close();
        c.Fill(cup, rim);
        var cupInner = P().MoveTo(62, 46).LineTo(194, 46).CubicTo(194, 118, 170, 152, 128, 157).CubicTo(86, 152, 62, 118, 62, 46).Close();
        c.Fill(cupInner, gold);
        c.Fill(P().Ellipse(100, 84, 14, 30), Rgba.White.WithAlpha(0.35f));
        c.Fill(P().Rect(50, 34, 156, 14), rim);
        // Stem and base.
        c.Fill(P().Polygon(new(116, 160), new(140, 160), new(148, 196), new(108, 196)), rim);
        c.Fill(P().Polygon(new(120, 162), new(136, 162), new(142, 194), new(114, 194)), gold);
        c.Fill(P().RoundedRect(78, 194, 100, 22, 6), rim);
        c.Fill(P().RoundedRect(82, 197, 92, 16, 5), gold);
        c.Fill(P().RoundedRect(66, 214, 124, 24, 6), ArtColors.Hex(0x4A2F10));
        // A star on the cup.
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // These radii are design units, because P() scales the finished polygon.
            var r = i % 2 == 0 ? 24f : 10f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            star[i] = new Vector2(128 + r * MathF.Cos(a), 94 + r * MathF.Sin(a));
        }
        c.Fill(P().Polygon(star), ArtColors.Hex(0xFFF4C8));
        return c.ToImage();
    }

    /// <summary>
    /// Draws the tooltip's body with a 4-pixel gold rim. Rim and fill use the same colours as
    /// BubbleArrow and must change together with it, or the tail stops looking like part of the
    /// bubble.
    /// </summary>
    public static RgbaImage Bubble()
    {
        const int S = 96, R = 30;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), ArtColors.Hex(0xC9A24A));
        c.Fill(new ArtPath().RoundedRect(4, 4, S - 8, S - 8, R - 4), Cream);
        return c.ToImage();
    }

    /// <summary>The bubble's tail, pointing down; it overlaps the bubble's rim by its top rows.</summary>
    public static RgbaImage BubbleArrow()
    {
        const int W = 64, H = 40;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().Polygon(new(0, 0), new(W, 0), new(W / 2f, H)), ArtColors.Hex(0xC9A24A));
        // Both triangles start at y 0, so the rim runs down the two slanted sides only and the
        // cream stays open at the top, where it meets the bubble.
        c.Fill(new ArtPath().Polygon(new(6, 0), new(W - 6, 0), new(W / 2f, H - 7)), Cream);
        return c.ToImage();
    }

    /// <summary>
    /// Draws a blurred black square with rounded corners. The 30-pixel margin gives the softness of
    /// 28 room to spread, so raise them together.
    /// </summary>
    public static RgbaImage Shadow()
    {
        const int S = 160;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().RoundedRect(30, 30, S - 60, S - 60, 30), 28, Rgba.Black, 0.85f);
        return c.ToImage();
    }

    /// <summary>Clear at the top, dark at the bottom: dims the table under a bottom sheet.</summary>
    public static RgbaImage Shade()
    {
        const int W = 4, H = 256;
        var image = new RgbaImage(W, H);
        for (var y = 0; y < H; y++)
        {
            // Dividing by H - 1 makes the last row exactly 1, so the darkest value is reached.
            var t = y / (H - 1f);
            // The ramp stays at 0 for the top 15%, rows 0 to 38, then climbs to 1.
            var a = Math.Clamp((t - 0.15f) / 0.85f, 0f, 1f);
            // Alpha runs from 0.2 to 0.75, so even the top row dims a little. Squaring keeps the
            // upper part light: halfway down it is only about 0.29.
            for (var x = 0; x < W; x++) image.SetPixel(x, y, new Rgba(0.01f, 0.03f, 0.05f, 0.2f + 0.55f * a * a));
        }
        return image;
    }

    /// <summary>A play triangle in a ring: watching a video doubles the rewards.</summary>
    public static RgbaImage AdIcon(int size)
    {
        using var c = new ArtCanvas(size, size);
        var k = size / 64f;
        // A white disc of radius 29 under a brown one of 24 leaves a 5-unit ring.
        c.Fill(new ArtPath().Circle(32 * k, 32 * k, 29 * k), Rgba.White);
        c.Fill(new ArtPath().Circle(32 * k, 32 * k, 24 * k), ArtColors.Hex(0x7A4A08));
        // The corners' average x is (25 + 46 + 25) / 3 = 32, so the triangle looks centred in the
        // ring.
        c.Fill(new ArtPath().Polygon(new(25 * k, 19 * k), new(46 * k, 32 * k), new(25 * k, 45 * k)), Rgba.White);
        return c.ToImage();
    }

    /// <summary>
    /// Makes a white round glow whose alpha is the squared distance from the rim: 1 at the centre,
    /// 0.25 halfway out. In the corners the distance exceeds 1, and the clamp keeps alpha at 0.
    /// </summary>
    public static RgbaImage Glow(int size)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                image.SetPixel(x, y, Rgba.White.WithAlpha(a * a));
            }
        }
        return image;
    }
}

/*
 * Builds the six sprites of a table theme from the colours of one BackgroundDesign, naming each by
 * the design's Id plus a suffix. PaintAll calls one painter per sprite, and each painter opens its
 * own canvas, lays shapes from back to front and returns the image, so no painter depends on
 * another having run. PaintScreen draws in a 540 x 960 space whatever its output width, while the
 * others draw in plain pixels at scale 1. The screen's surface comes from WoodGrain or a felt
 * pattern, both fed by Noise.
 */
using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Themes;

/// <summary>
/// Paints a table theme's sprites: the screen background (a quarter of the 1080 x 1920 reference,
/// stretched by the renderer), the panel cells, the buttons and the top bar.
/// </summary>
public static class BackgroundPainter
{
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;

    /// <summary>
    /// The borders must enclose the rounded corners: the cell's inset 3 plus radius 28 ends at 31,
    /// inside 36, and the long button's inset 4 plus radius 46 ends at exactly 50. Changing a size
    /// or radius in a painter means checking its borders here.
    /// </summary>
    public static List<ThemeSprite> PaintAll(BackgroundDesign design) =>
    [
        new(design.Id, PaintScreen(design, ScreenWidth)),
        new(design.Id + "_cell", PaintCell(design, 120, 120), Borders.All(36)),
        new(design.Id + "_cell_points", PaintPointsCell(design, 120, 84), Borders.All(30)),
        new(design.Id + "_long_button", PaintButton(design, 240, 104), new Borders(50, 50, 40, 46)),
        new(design.Id + "_round_button", PaintRoundButton(design, 120)),
        new(design.Id + "_top", PaintTop(design, ScreenWidth, 150), new Borders(40, 40, 0, 0)),
    ];

    public static RgbaImage PaintScreen(BackgroundDesign d, int width)
    {
        // Integer division drops the fraction: width 540 gives 960, and width 120 gives 213 rather
        // than 213.33.
        var height = width * ScreenHeight / ScreenWidth;
        using var c = new ScaledCanvas(width, height, width / (float)ScreenWidth);
        const float w = ScreenWidth, h = ScreenHeight;
        var all = c.Path().Rect(0, 0, w, h);
        if (d.Wood)
        {
            c.Fill(all, c.Pattern((x, y) => WoodGrain(d, x, y)));
        }
        else
        {
            c.Fill(all, c.Radial(w / 2, h * 0.45f, h * 0.75f, ArtColors.Lighten(d.Felt, 0.12f), d.FeltDark));
            // Felt: a fine woven grain and a faint suit damask.
            c.Fill(all, c.Pattern((x, y) =>
            {
                var n = Noise((int)(x * 2), (int)(y * 2));
                // The product of sines runs from -1 to 1, so weave runs from 0 to 1. Together with
                // the noise term, alpha cannot pass 0.045 + 0.02 = 0.065, which keeps the grain
                // faint.
                var weave = (MathF.Sin(x * 1.7f) * MathF.Sin(y * 1.7f) + 1) * 0.5f;
                return (n > 0.5f ? Rgba.White : Rgba.Black) with { A = MathF.Abs(n - 0.5f) * 0.09f + weave * 0.02f };
            }));
            var damask = c.Path();
            for (var row = 0; row < 10; row++)
                for (var col = 0; col < 6; col++)
                {
                    // Odd rows shift by 54, half the 108 spacing, and the suit index moves on with
                    // both row and column, so neighbours in a row differ. The last row and column
                    // reach past the canvas, so the pattern runs off the edge without a gap.
                    var suit = Suits.All[(row + col) % 4];
                    SuitShapes.Add(damask, suit, col * 108 + (row % 2 == 0 ? 0 : 54), row * 108 + 30, 30);
                }
            c.Fill(damask, Rgba.Black, 0.05f);
        }
        // Vignette towards the edges.
        c.Fill(all, c.Radial(w / 2, h * 0.45f, h * 0.72f, Rgba.Black with { A = 0 }, Rgba.Black with { A = 0.45f }));
        return c.ToImage();
    }

    // Vertical planks: grain lines run along each plank with a slow waviness, each plank its own tone.
    private static Rgba WoodGrain(BackgroundDesign d, float x, float y)
    {
        const float plankWidth = 90;
        // For x = 200 the plank is 2 and local is 20. The plank number then offsets the phases and
        // noise below, so that grain does not run on unbroken from one plank to the next.
        var plank = MathF.Floor(x / plankWidth);
        var local = x - plank * plankWidth;
        var wave = MathF.Sin(y * 0.012f + plank * 1.7f) * 6 + MathF.Sin(y * 0.031f + plank) * 2;
        var rings = MathF.Sin((local + wave) * 0.3f + plank * 2.3f);
        // Scaling y by 0.08 holds one noise value for about 12 units down but only 1 across, which
        // turns the speckle into streaks along the plank.
        var fine = Noise((int)x, (int)(y * 0.08f + plank * 31)) - 0.5f;
        var tone = (Noise((int)plank, 3) - 0.5f) * 0.25f;
        // Rings add at most 0.1, fine 0.09 and tone 0.125 either way, so the mix weight stays
        // between 0.285 and 0.915.
        var color = ArtColors.Mix(d.FeltDark, d.Felt, 0.6f + rings * 0.1f + fine * 0.18f + tone);
        var seam = CardBackPainter.Smooth(MathF.Min(local, plankWidth - local), 0.6f, 1.4f);
        return ArtColors.Mix(color, ArtColors.Darken(d.FeltDark, 0.5f), seam * 0.85f);
    }

    public static RgbaImage PaintCell(BackgroundDesign d, int width, int height)
    {
        using var c = new ScaledCanvas(width, height, 1);
        var box = c.Path().RoundedRect(3, 3, width - 6, height - 6, 28);
        // Both gradient ends replace the alpha after the tint is adjusted, so the panel lets a
        // little of the table show through.
        c.Fill(box, c.Linear(0, 0, 0, height, ArtColors.Lighten(d.Panel, 0.1f) with { A = 0.9f }, ArtColors.Darken(d.Panel, 0.2f) with { A = 0.92f }));
        // Inset 3 further than the box with a radius 3 smaller, this line keeps an even distance
        // from the outline around the corners.
        c.Stroke(c.Path().RoundedRect(6, 6, width - 12, height - 12, 25), 1.5f, Rgba.White, opacity: 0.18f);
        c.Stroke(box, 3, d.Accent);
        return c.ToImage();
    }

    public static RgbaImage PaintPointsCell(BackgroundDesign d, int width, int height)
    {
        using var c = new ScaledCanvas(width, height, 1);
        var box = c.Path().RoundedRect(3, 3, width - 6, height - 6, 22);
        c.Fill(box, c.Linear(0, 0, 0, height, ArtColors.Lighten(d.Accent, 0.25f), ArtColors.Darken(d.Accent, 0.2f)));
        c.Fill(c.Path().RoundedRect(7, 6, width - 14, height * 0.42f, 16), Rgba.White, 0.22f);
        c.Stroke(box, 2.5f, ArtColors.Darken(d.Accent, 0.5f));
        return c.ToImage();
    }

    public static RgbaImage PaintButton(BackgroundDesign d, int width, int height)
    {
        using var c = new ScaledCanvas(width, height, 1);
        var radius = (height - 12) / 2f;
        // The dark base ends at height - 2 and the face at height - 10, so 8 pixels of base stay
        // visible below as the button's thickness. It must be painted before the face.
        c.Fill(c.Path().RoundedRect(4, 10, width - 8, height - 12, radius), ArtColors.Darken(d.Button, 0.45f));
        var face = c.Path().RoundedRect(4, 4, width - 8, height - 14, radius);
        c.Fill(face, c.Linear(0, 4, 0, height - 10, ArtColors.Lighten(d.Button, 0.25f), ArtColors.Darken(d.Button, 0.12f)));
        c.Fill(c.Path().RoundedRect(14, 9, width - 28, (height - 14) * 0.4f, radius * 0.6f), Rgba.White, 0.28f);
        c.Stroke(face, 2, ArtColors.Darken(d.Button, 0.5f));
        return c.ToImage();
    }

    public static RgbaImage PaintRoundButton(BackgroundDesign d, int size)
    {
        using var c = new ScaledCanvas(size, size, 1);
        var r = size / 2f - 4;
        // At size 120 the base spans y 8 to 120 and the face 4 to 114, leaving a 6 pixel lip at
        // the bottom.
        c.Fill(c.Path().Circle(size / 2f, size / 2f + 4, r), ArtColors.Darken(d.Button, 0.45f));
        var face = c.Path().Circle(size / 2f, size / 2f - 1, r - 1);
        c.Fill(face, c.Linear(0, 4, 0, size - 8, ArtColors.Lighten(d.Button, 0.25f), ArtColors.Darken(d.Button, 0.12f)));
        c.Fill(c.Path().Ellipse(size / 2f, size * 0.3f, r * 0.65f, r * 0.32f), Rgba.White, 0.3f);
        c.Stroke(face, 2, ArtColors.Darken(d.Button, 0.5f));
        return c.ToImage();
    }

    public static RgbaImage PaintTop(BackgroundDesign d, int width, int height)
    {
        using var c = new ScaledCanvas(width, height, 1);
        var bar = c.Path().Rect(0, 0, width, height - 10);
        // The shadow starts 10 left of the image and ends 10 right of it, so its blurred sides
        // fall outside and the shade stays even across the width. The bar then covers all but the
        // strip below height - 10.
        c.FillSoft(c.Path().Rect(-10, 0, width + 20, height - 8), 8, Rgba.Black, 0.5f);
        c.Fill(bar, c.Linear(0, 0, 0, height - 10, ArtColors.Darken(d.Panel, 0.35f), ArtColors.Darken(d.Panel, 0.1f)));
        var line = c.Path().Rect(0, height - 14, width, 4);
        c.Fill(line, d.Accent);
        c.Fill(c.Path().Rect(0, height - 10, width, 1.2f), Rgba.White, 0.25f);
        return c.ToImage();
    }

    /// <summary>A fixed hash noise in 0..1: the same grain every run.</summary>
    internal static float Noise(int x, int y)
    {
        unchecked
        {
            // The products overflow int for most inputs, and the hash relies on that wrapping, so
            // unchecked keeps it from throwing in a checked build. The low 16 bits divided by
            // 65535 include both 0 and 1.
            var h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }
}

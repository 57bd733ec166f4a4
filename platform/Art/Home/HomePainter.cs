/*
 * Paints the home screen's bitmaps in two ways. Tile, SelectedFrame, BottomBar and TabGlow work in
 * real pixels at a fixed size, while Badge, Lock and Icon draw on a fixed design grid and let
 * ScaledCanvas fit it to the size asked for. Shapes are laid down from back to front and the
 * finished image is returned. Only SelectedFrame goes on to edit the pixels afterwards, through
 * Hollow. Icon is driven by HomeIcon and builds its glyph first, then paints it, then adds marks.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Home;

/// <summary>
/// The home screen's pieces: the tab and button icons (white glyphs, tinted by the views), the
/// hub tiles, the bars behind the top and bottom of the screen, the notification dot and the lock.
/// </summary>
public static class HomePainter
{
    public static readonly Rgba Purple = ArtColors.Hex(0x7B3FC4);
    public static readonly Rgba Teal = ArtColors.Hex(0x1E9C8E);
    public static readonly Rgba Orange = ArtColors.Hex(0xE07A1F);
    public static readonly Rgba Crimson = ArtColors.Hex(0xC7344A);
    public static readonly Rgba Night = ArtColors.Hex(0x141B2E);

    /// <summary>A rounded tile with a lit top, a gloss band, a dark lip and a light rim; the middle stretches.</summary>
    public static RgbaImage Tile(Rgba color)
    {
        const int S = 192, R = 46;
        using var c = new ArtCanvas(S, S);
        // The dark shape reaches y 190 and the face above it stops at y 180, which leaves a
        // 10-pixel lip. All the corner curves end by x 48, so the columns from 48 to 144 are alike
        // and can be stretched sideways; a slice border narrower than 48 would pull the corners
        // out of shape.
        c.Fill(new ArtPath().RoundedRect(2, 8, S - 4, S - 10, R), ArtColors.Darken(color, 0.6f));
        var face = new ArtPath().RoundedRect(4, 4, S - 8, S - 16, R - 2);
        c.Fill(face, Paint.Linear(new Vector2(0, 4), new Vector2(0, S - 12), ArtColors.Lighten(color, 0.22f), ArtColors.Darken(color, 0.25f)));
        // The gloss fades to nothing at y 62, exactly where its shape ends, so no lower edge
        // shows. Change the height and the end of the gradient together.
        c.Fill(new ArtPath().RoundedRect(14, 10, S - 28, 52, R - 14),
            Paint.Linear(new Vector2(0, 10), new Vector2(0, 62), Rgba.White.WithAlpha(0.3f), Rgba.White.WithAlpha(0f)));
        c.Stroke(face, 3f, ArtColors.Lighten(color, 0.55f).WithAlpha(0.8f));
        return c.ToImage();
    }

    /// <summary>A gold frame with a soft outer glow and a clear middle, laid over a chosen tile; the middle stretches.</summary>
    public static RgbaImage SelectedFrame()
    {
        const int S = 224, R = 58, M = 16;
        using var c = new ArtCanvas(S, S);
        // With the margin of 16 on both sides the frame itself is 192 pixels across, the size of
        // Tile's image. The image therefore has to overhang a tile by 16 on each side, and that
        // margin gives the glow its room.
        var frame = new ArtPath().RoundedRect(M, M, S - 2 * M, S - 2 * M, R);
        c.FillSoft(frame, 12, ArtColors.Hex(0xFFD45A), 0.85f);
        c.Stroke(frame, 8f, Paint.Linear(new Vector2(0, M), new Vector2(0, S - M), ArtColors.Hex(0xFFF0B0), ArtColors.Hex(0xE0A526)));
        // The soft fill colours the inside of the frame as well as the outside, so the middle has
        // to be cleared afterwards. The inset is the margin plus 4, half of the 8-pixel stroke,
        // and the radius shrinks by the same 4 to keep the corners parallel.
        return Hollow(c.ToImage(), M + 4, R - 4);
    }

    // Clears the inside of a rounded rectangle inset by <paramref name="inset"/>.
    private static RgbaImage Hollow(RgbaImage image, int inset, int radius)
    {
        // Works on the given image itself and returns that same object. Pixels are overwritten
        // outright, with no softened edge. If twice the inset reaches the width or height, the
        // loops do not run and nothing is cleared.
        for (var y = inset; y < image.Height - inset; y++)
            for (var x = inset; x < image.Width - inset; x++)
            {
                // How far the pixel lies beyond the nearest corner centre, or 0 between the
                // centres. For a 224-pixel image with inset 20 and radius 54 the centres are at 74
                // and 149. Pixel (20, 100) gives 54 and 0, just within the radius, and is cleared;
                // pixel (20, 20) gives 54 and 54, lies outside the corner's arc, and is kept.
                var dx = Math.Max(0, Math.Max(inset + radius - x, x - (image.Width - inset - radius - 1)));
                var dy = Math.Max(0, Math.Max(inset + radius - y, y - (image.Height - inset - radius - 1)));
                if (dx * dx + dy * dy <= radius * radius) image.SetPixel(x, y, new Rgba(0, 0, 0, 0));
            }
        return image;
    }

    /// <summary>The bottom bar: deep navy with a gold rule along its top edge; stretches sideways.</summary>
    public static RgbaImage BottomBar()
    {
        const int W = 64, H = 200;
        using var c = new ArtCanvas(W, H);
        // Nothing in this image varies with x, which is what lets it stretch sideways without
        // showing.
        c.Fill(new ArtPath().Rect(0, 0, W, H), Paint.Linear(new Vector2(0, 0), new Vector2(0, H), ArtColors.Hex(0x25314F, 0.97f), ArtColors.Hex(0x0E1424, 0.99f)));
        c.Fill(new ArtPath().Rect(0, 0, W, 5), ArtColors.Hex(0xE9B949));
        c.Fill(new ArtPath().Rect(0, 5, W, 2), Rgba.White.WithAlpha(0.25f));
        return c.ToImage();
    }

    /// <summary>The lit pill behind the active tab.</summary>
    public static RgbaImage TabGlow()
    {
        const int W = 160, H = 160;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(6, 6, W - 12, H - 12, 40),
            Paint.Linear(new Vector2(0, 6), new Vector2(0, H - 6), ArtColors.Hex(0x4A6BB8, 0.95f), ArtColors.Hex(0x23386B, 0.95f)));
        // The gold line runs one pixel further in than the fill's edge, with its radius lowered
        // from 40 to 39 so the two curves stay parallel.
        c.Stroke(new ArtPath().RoundedRect(7, 7, W - 14, H - 14, 39), 3f, ArtColors.Hex(0xF5C542));
        return c.ToImage();
    }

    /// <summary>A round red badge with a white exclamation mark.</summary>
    public static RgbaImage Badge(int size = 64)
    {
        // Shapes are given on a 64-unit grid whatever the size: at size 32 the scale is 0.5. The
        // divisor is a float because whole-number division would make the scale 0 for sizes below
        // 64.
        using var c = new ScaledCanvas(size, size, size / 64f);
        c.FillSoft(c.Path().Circle(32, 35, 27), 3, Rgba.Black, 0.4f);
        c.Fill(c.Path().Circle(32, 32, 27), ArtColors.Hex(0xFFFFFF));
        c.Fill(c.Path().Circle(32, 32, 23), c.Linear(0, 9, 0, 55, ArtColors.Hex(0xFF5A5A), ArtColors.Hex(0xC01E2E)));
        c.Fill(c.Path().RoundedRect(28.5f, 16, 7, 21, 3.5f), Rgba.White);
        c.Fill(c.Path().Circle(32, 45, 4), Rgba.White);
        return c.ToImage();
    }

    /// <summary>A padlock on a dark disc.</summary>
    public static RgbaImage Lock(int size = 128)
    {
        using var c = new ScaledCanvas(size, size, size / 128f);
        c.FillSoft(c.Path().Circle(64, 68, 56), 5, Rgba.Black, 0.5f);
        c.Fill(c.Path().Circle(64, 64, 56), c.Linear(0, 8, 0, 120, ArtColors.Hex(0x3A4566), ArtColors.Hex(0x161C2E)));
        c.Stroke(c.Path().Circle(64, 64, 54), 4, ArtColors.Hex(0xC9A24A));
        var shackle = c.Path().MoveTo(46, 62).LineTo(46, 46).CubicTo(46, 24, 82, 24, 82, 46).LineTo(82, 62);
        // The shackle's legs run down to y 62 and the body starts at y 58, so the body, painted
        // next, hides their ends.
        c.Stroke(shackle, 9, ArtColors.Hex(0xE8E2D0), closed: false);
        var body = c.Path().RoundedRect(36, 58, 56, 44, 9);
        c.Fill(body, c.Linear(0, 58, 0, 102, ArtColors.Hex(0xFFE08A), ArtColors.Hex(0xC08A22)));
        c.Fill(c.Path().Circle(64, 77, 6).Also(p => p.Rect(61, 78, 6, 14)), ArtColors.Hex(0x5A3A08));
        return c.ToImage();
    }

    /// <summary>A white glyph on clear ground, for tinting: home, shop, tables, collections, settings, plus, back, leagues.</summary>
    public static RgbaImage Icon(HomeIcon icon, int size = 128)
    {
        using var c = new ScaledCanvas(size, size, size / 128f);
        var glyph = c.Path();
        // Collects the white silhouette only. A HomeIcon value without a case here would leave the
        // glyph path empty.
        switch (icon)
        {
            case HomeIcon.Home:
                // The doorway is a notch in the outline itself, from x 52 to 76, so it stays clear
                // instead of being painted as a mark.
                glyph.Polygon(new(64, 16), new(116, 62), new(102, 62), new(102, 112), new(76, 112), new(76, 80), new(52, 80), new(52, 112),
                    new(26, 112), new(26, 62), new(12, 62));
                break;
            case HomeIcon.Shop:
                glyph.RoundedRect(22, 46, 84, 66, 12);
                // The handle is an open line, so it is stroked here and not added to the filled
                // glyph. Its ends at y 52 fall behind the bag, which starts at y 46 and is filled
                // later.
                c.Stroke(c.Path().MoveTo(44, 52).LineTo(44, 40).CubicTo(44, 14, 84, 14, 84, 40).LineTo(84, 52), 9, Rgba.White, closed: false);
                break;
            case HomeIcon.Tables:
                // The left matrix applies first: the card turns about the middle of the grid, then
                // moves aside. Swapping the two would turn the shift as well and break the even
                // fan.
                glyph.Append(Card(), Matrix3x2.CreateRotation(-0.3f, new Vector2(64, 64)) * Matrix3x2.CreateTranslation(-14, 2));
                glyph.Append(Card(), Matrix3x2.CreateRotation(0.3f, new Vector2(64, 64)) * Matrix3x2.CreateTranslation(14, 2));
                break;
            case HomeIcon.Collections:
                glyph.RoundedRect(18, 24, 92, 80, 12);
                break;
            case HomeIcon.Settings:
                for (var i = 0; i < 8; i++)
                {
                    var turn = Matrix3x2.CreateRotation(i * MathF.PI / 4, new Vector2(64, 64));
                    glyph.Append(new ArtPath().RoundedRect(55, 10, 18, 26, 4), turn);
                }
                // The teeth reach in to 28 units from the centre, so this disc of radius 40 covers
                // their inner ends and joins them into one cog.
                glyph.Circle(64, 64, 40);
                break;
            case HomeIcon.Plus:
                glyph.RoundedRect(52, 20, 24, 88, 8).RoundedRect(20, 52, 88, 24, 8);
                break;
            case HomeIcon.Back:
                glyph.Polygon(new(16, 64), new(62, 20), new(62, 46), new(112, 46), new(112, 82), new(62, 82), new(62, 108));
                break;
            case HomeIcon.Leagues:
                glyph.Polygon(new(20, 36), new(44, 56), new(64, 20), new(84, 56), new(108, 36), new(98, 100), new(30, 100));
                break;
        }
        c.FillSoft(glyph, 4, Rgba.Black, 0.35f);
        c.Fill(glyph, Rgba.White);
        // Cut-outs and marks drawn in the ground colour of the tint.
        switch (icon)
        {
            case HomeIcon.Settings:
                c.Fill(c.Path().Circle(64, 64, 17), Rgba.Black, 0.55f);
                break;
            case HomeIcon.Collections:
                c.Fill(c.Path().Polygon(new(28, 94), new(56, 56), new(74, 78), new(86, 66), new(100, 94)), Rgba.Black, 0.45f);
                c.Fill(c.Path().Circle(88, 44, 9), Rgba.Black, 0.45f);
                break;
            case HomeIcon.Tables:
                // The spade falls on the right-hand card, whose centre ends up near (80, 59) after
                // its turn and shift. Moving that card means moving this mark too.
                var spade = c.Path();
                SuitShapes.Add(spade, Suit.Spade, 78, 66, 30);
                c.Fill(spade, Rgba.Black, 0.55f);
                break;
            case HomeIcon.Leagues:
                c.Fill(c.Path().Circle(64, 74, 9), Rgba.Black, 0.45f);
                break;
        }
        return c.ToImage();
    }

    /// <summary>
    /// A single upright card for the Tables icon. It starts from a plain ArtPath, so its points
    /// stay in the 128 grid that the turning centre in Icon also uses.
    /// </summary>
    private static ArtPath Card() => new ArtPath().RoundedRect(40, 22, 48, 70, 8);
}

/// <summary>The home's icons.</summary>
public enum HomeIcon
{
    /// <summary>
    /// Each value has a case in the first switch of HomePainter.Icon, so a new one needs its
    /// silhouette added there, and a case in the second switch only if it carries dark marks.
    /// </summary>
    Home,
    Shop,
    Tables,
    Collections,
    Settings,
    Plus,
    Back,
    Leagues,
}

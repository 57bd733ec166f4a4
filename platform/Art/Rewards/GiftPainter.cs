/*
 * Draws a closed wooden chest on a transparent-cornered canvas, building it from back to front so
 * that later shapes hide the edges of earlier ones. The shadow and body come first, then the lid
 * over the body's top, then the gold bands over both, and the lock plate last. Reordering the
 * fills changes what covers what, since nothing but this order gives depth.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Rewards;

/// <summary>Paints the free gift's chest.</summary>
public static class GiftPainter
{
    /// <summary>The free gift: a wooden chest with gold bands and a glowing keyhole, lid closed.</summary>
    public static RgbaImage Chest()
    {
        const int W = 256, H = 224;
        using var c = new ArtCanvas(W, H);
        var wood = ArtColors.Hex(0x9A4F22);
        var gold = ArtColors.Hex(0xF5C542);
        c.FillSoft(new ArtPath().Ellipse(128, 206, 104, 14), 8, Rgba.Black, 0.5f);
        // Body.
        c.Fill(new ArtPath().RoundedRect(26, 98, 204, 106, 14), ArtColors.Darken(wood, 0.45f));
        c.Fill(new ArtPath().RoundedRect(32, 104, 192, 94, 10), Paint.Linear(new Vector2(0, 104), new Vector2(0, 198), ArtColors.Lighten(wood, 0.15f), ArtColors.Darken(wood, 0.2f)));
        // Seams fall at x 56, 98, 140 and 182; the next step, 224, ends the loop.
        for (var x = 56; x < 224; x += 42) c.Fill(new ArtPath().Rect(x, 106, 3, 90), ArtColors.Darken(wood, 0.35f).WithAlpha(0.6f));
        // Lid.
        var lid = new ArtPath().MoveTo(22, 104).LineTo(22, 70).CubicTo(22, 22, 234, 22, 234, 70).LineTo(234, 104).Close();
        c.Fill(lid, ArtColors.Darken(wood, 0.45f));
        var lidFace = new ArtPath().MoveTo(28, 98).LineTo(28, 72).CubicTo(28, 30, 228, 30, 228, 72).LineTo(228, 98).Close();
        c.Fill(lidFace, Paint.Linear(new Vector2(0, 30), new Vector2(0, 98), ArtColors.Lighten(wood, 0.3f), wood));
        c.Fill(new ArtPath().Ellipse(100, 54, 60, 12), Rgba.White.WithAlpha(0.16f));
        // Bands.
        var band = Paint.Linear(new Vector2(0, 0), new Vector2(0, H), ArtColors.Lighten(gold, 0.35f), ArtColors.Darken(gold, 0.25f));
        // The two 18-wide bands mirror each other about x 128, with centres at 61 and 195.
        foreach (var x in new[] { 52f, 186f })
        {
            c.Fill(new ArtPath().Rect(x, 36, 18, 166), ArtColors.Darken(gold, 0.5f));
            c.Fill(new ArtPath().Rect(x + 3, 38, 12, 162), band);
        }
        c.Fill(new ArtPath().Rect(22, 96, 212, 14), ArtColors.Darken(gold, 0.5f));
        c.Fill(new ArtPath().Rect(24, 98, 208, 9), band);
        // Lock plate with a glowing keyhole.
        c.Fill(new ArtPath().Circle(128, 112, 40), Paint.Radial(new Vector2(128, 112), 40, ArtColors.Hex(0xFFF1B0, 0.55f), ArtColors.Hex(0xFFF1B0, 0f)));
        c.Fill(new ArtPath().RoundedRect(106, 90, 44, 50, 10), ArtColors.Darken(gold, 0.5f));
        c.Fill(new ArtPath().RoundedRect(109, 93, 38, 44, 8), band);
        c.Fill(new ArtPath().Circle(128, 109, 6), ArtColors.Hex(0x3A2006));
        c.Fill(new ArtPath().Polygon(new(125, 110), new(131, 110), new(134, 126), new(122, 126)), ArtColors.Hex(0x3A2006));
        return c.ToImage();
    }
}

/*
 * Paints the ad pictures in code rather than loading them. Each painting method opens an ArtCanvas
 * of its own, lays opaque and translucent shapes from back to front, and returns the pixels as a
 * new image before the canvas is disposed, so the only shared state is the read-only popup
 * colours. StandIn also registers its pictures as sprites, while the other methods hand the image
 * to the caller. Icons taking a size s place everything as fractions of s and scale freely; Panel
 * and Button use fixed pixel radii and insets.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Ads;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Art.Ads;

/// <summary>
/// The ads' pictures: the stand-in ad's night-sky backdrop, pills, card and play mark, and the ad
/// popups' slate panel, green button and medallion icons.
/// </summary>
public static class AdPainter
{
    public static readonly Rgba PopupGold = new(1f, 0.82f, 0.36f);
    public static readonly Rgba PopupSlate = new(0.1f, 0.13f, 0.19f, 0.97f);
    public static readonly Rgba PopupMedallion = new(0.16f, 0.2f, 0.3f);
    public static readonly Rgba PopupCoral = new(1f, 0.45f, 0.4f);

    /// <summary>The stand-in's sprites, painted once into the registry.</summary>
    public static AdStandInArt StandIn(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("ads/" + name, image, border);
        // The gradients are 8 pixels wide because their colour changes only from top to bottom.
        // The borders must cover the rounded corners: the pill keeps 64 - 2 * 31 = 2 stretchable
        // pixels, the card 128 - 2 * 48 = 32.
        return new AdStandInArt(
            Add("backdrop", Gradient(8, 256, AdStandInArt.Sky, AdStandInArt.Dusk)),
            Add("banner_back", Gradient(8, 64, new Rgba(1f, 1f, 1f), new Rgba(0.88f, 0.9f, 0.95f))),
            Add("pill", RoundedRect(64, 64, 31, Rgba.White), Borders.All(31)),
            Add("card", RoundedRect(128, 128, 44, Rgba.White), Borders.All(48)),
            Add("disc", TablePainter.Disc(128, Rgba.White)),
            Add("ring", TablePainter.Ring(128, 10, Rgba.White)),
            Add("glow", TablePainter.Halo(128, Rgba.White)),
            Add("play", Play(128)));
    }

    /// <summary>
    /// Radius 0 gives square corners, so the shading fills the whole image.
    /// </summary>
    public static RgbaImage Gradient(int width, int height, Rgba top, Rgba bottom)
    {
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundedRect(0, 0, width, height, 0, top, bottom);
        return canvas.ToImage();
    }

    /// <summary>
    /// The path clamps the radius to half the shorter side.
    /// </summary>
    public static RgbaImage RoundedRect(int width, int height, float radius, Rgba color)
    {
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundedRect(0, 0, width, height, radius, color);
        return canvas.ToImage();
    }

    public static RgbaImage Play(int s)
    {
        using var canvas = new ArtCanvas(s, s);
        // The tip reaches further right than the base does left, which puts the triangle's
        // centroid near the middle, at about 0.47 of s.
        canvas.FillPolygon([new Vector2(s * 0.3f, s * 0.2f), new Vector2(s * 0.82f, s * 0.5f), new Vector2(s * 0.3f, s * 0.8f)], Rgba.White);
        return canvas.ToImage();
    }

    /// <summary>A slate panel with a gold rim, for 9-slicing.</summary>
    public static RgbaImage Panel(int size)
    {
        using var canvas = new ArtCanvas(size, size);
        canvas.FillRoundedRect(0, 0, size, size, 40, PopupGold.WithAlpha(0.95f));
        // Inset by 5 with a radius 5 smaller, so the gold left showing is equally wide along edges
        // and corners.
        canvas.FillRoundedRect(5, 5, size - 10, size - 10, 35, new Rgba(0.16f, 0.2f, 0.28f), PopupSlate);
        return canvas.ToImage();
    }

    /// <summary>A glossy green button with its shadow, for 9-slicing.</summary>
    public static RgbaImage Button(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundedRect(0, 2, width, height - 2, 28, new Rgba(0.05f, 0.3f, 0.12f));
        // The face ends 6 pixels above the bottom and covers the darker shape elsewhere, leaving a
        // lip: at height 96 the shadow spans 2 to 96 and the face 0 to 90.
        canvas.FillRoundedRect(0, 0, width, height - 6, 28, new Rgba(0.42f, 0.85f, 0.38f), new Rgba(0.14f, 0.6f, 0.22f));
        canvas.FillRoundedRect(8, 5, width - 16, 14, 7, new Rgba(1f, 1f, 1f, 0.22f));
        return canvas.ToImage();
    }

    /// <summary>A screen with a play mark: "a video".</summary>
    public static RgbaImage Video(int s)
    {
        using var canvas = new ArtCanvas(s, s);
        canvas.FillRoundedRect(s * 0.14f, s * 0.24f, s * 0.72f, s * 0.5f, s * 0.08f, Rgba.White);
        // Centred on 0.49 of s, the middle of the screen, which spans 0.24 to 0.74.
        canvas.FillPolygon([new Vector2(s * 0.43f, s * 0.36f), new Vector2(s * 0.62f, s * 0.49f), new Vector2(s * 0.43f, s * 0.62f)], PopupMedallion);
        canvas.FillRoundedRect(s * 0.36f, s * 0.78f, s * 0.28f, s * 0.05f, s * 0.025f, Rgba.White);
        return canvas.ToImage();
    }

    /// <summary>Three arcs and a dot, struck through: "no connection".</summary>
    public static RgbaImage Offline(int s)
    {
        using var canvas = new ArtCanvas(s, s);
        var centre = new Vector2(s * 0.5f, s * 0.74f);
        foreach (var radius in new[] { 0.18f, 0.34f, 0.5f })
        {
            const int Steps = 24;
            for (var i = 0; i < Steps; i++)
            {
                // With y pointing down, 1.25 to 1.75 pi is the quarter turn centred on straight
                // up. Each of the 24 chords covers 3.75 degrees, and their round caps hide the
                // joints.
                var a0 = MathF.PI * (1.25f + 0.5f * i / Steps);
                var a1 = MathF.PI * (1.25f + 0.5f * (i + 1) / Steps);
                canvas.DrawLine(centre.X + MathF.Cos(a0) * radius * s, centre.Y + MathF.Sin(a0) * radius * s,
                    centre.X + MathF.Cos(a1) * radius * s, centre.Y + MathF.Sin(a1) * radius * s, s * 0.07f, Rgba.White);
            }
        }
        canvas.FillCircle(centre.X, centre.Y, s * 0.06f, Rgba.White);
        // The wider dark line goes under the coral one and over the arcs, leaving a gap of 0.02 of
        // s on both sides of the strike.
        canvas.DrawLine(s * 0.2f, s * 0.18f, s * 0.8f, s * 0.82f, s * 0.1f, PopupMedallion);
        canvas.DrawLine(s * 0.2f, s * 0.18f, s * 0.8f, s * 0.82f, s * 0.06f, PopupCoral);
        return canvas.ToImage();
    }

    public static RgbaImage Hourglass(int s)
    {
        using var canvas = new ArtCanvas(s, s);
        canvas.FillRoundedRect(s * 0.28f, s * 0.16f, s * 0.44f, s * 0.07f, s * 0.03f, Rgba.White);
        canvas.FillRoundedRect(s * 0.28f, s * 0.77f, s * 0.44f, s * 0.07f, s * 0.03f, Rgba.White);
        // The two halves meet at half height in a neck 0.04 of s wide.
        canvas.FillPolygon([new Vector2(s * 0.33f, s * 0.25f), new Vector2(s * 0.67f, s * 0.25f), new Vector2(s * 0.52f, s * 0.5f), new Vector2(s * 0.48f, s * 0.5f)], Rgba.White);
        canvas.FillPolygon([new Vector2(s * 0.48f, s * 0.5f), new Vector2(s * 0.52f, s * 0.5f), new Vector2(s * 0.67f, s * 0.75f), new Vector2(s * 0.33f, s * 0.75f)], Rgba.White);
        // The sand is painted after the white glass, and stays narrower than it so that a white
        // wall remains.
        canvas.FillPolygon([new Vector2(s * 0.4f, s * 0.3f), new Vector2(s * 0.6f, s * 0.3f), new Vector2(s * 0.5f, s * 0.45f)], PopupMedallion);
        canvas.FillPolygon([new Vector2(s * 0.5f, s * 0.6f), new Vector2(s * 0.61f, s * 0.72f), new Vector2(s * 0.39f, s * 0.72f)], PopupMedallion);
        return canvas.ToImage();
    }
}

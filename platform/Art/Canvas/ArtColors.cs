/*
 * Holds the palette as read-only colours built from hex values, with helpers that delegate
 * blending to Paint.Mix.
 */
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

/// <summary>The shared palette of the generated art.</summary>
public static class ArtColors
{
    public static readonly Rgba Red = Hex(0xC8102E);
    public static readonly Rgba Black = Hex(0x17171C);
    public static readonly Rgba Blue = Hex(0x1254B8);
    public static readonly Rgba Green = Hex(0x138A3A);
    public static readonly Rgba Gold = Hex(0xF2C14E);
    public static readonly Rgba DarkGold = Hex(0xB8862B);
    public static readonly Rgba Ink = Hex(0x1C1A22);
    public static readonly Rgba Paper = Hex(0xFFFFFF);
    public static readonly Rgba PaperShade = Hex(0xF3F0E8);
    public static readonly Rgba Skin = Hex(0xF6D2B0);
    public static readonly Rgba White = Rgba.White;

    /// <summary>
    /// Reads 0xRRGGBB and ignores higher bits, so alpha comes only from the argument; 0xF2C14E
    /// gives red 242 / 255, about 0.95.
    /// </summary>
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Rgba Mix(Rgba a, Rgba b, float t) => Paint.Mix(a, b, t);

    /// <summary>
    /// White takes the alpha of c first, so that lightening doesn't make a translucent colour more
    /// opaque.
    /// </summary>
    public static Rgba Lighten(Rgba c, float t) => Paint.Mix(c, Rgba.White with { A = c.A }, t);

    public static Rgba Darken(Rgba c, float t) => Paint.Mix(c, Rgba.Black with { A = c.A }, t);
}

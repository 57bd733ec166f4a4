using System.Numerics;
using SkiaSharp;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

internal static class SkiaConvert
{
    /// <summary>System.Numerics maps row vectors (p * M); Skia's matrix is written for column vectors.</summary>
    public static SKMatrix ToSk(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKPoint ToSk(this Vector2 p) => new(p.X, p.Y);

    public static SKColor ToSk(this Rgba c, float opacity = 1f) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * opacity));

    public static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255f + 0.5f);
}

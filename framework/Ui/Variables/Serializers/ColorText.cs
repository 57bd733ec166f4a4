/*
 * Writes a colour as hex text, scaling each float channel to one byte.
 */
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.Variables.Serializers;

public static class ColorText
{
    /// <summary>"#RRGGBB" with each channel clamped to 0..1; alpha dropped.</summary>
    public static string ToRGBHex(Rgba color) =>
        string.Format("#{0:X2}{1:X2}{2:X2}", ToByte(color.R), ToByte(color.G), ToByte(color.B));

    /// <summary>
    /// Rounds to the nearest byte: 0.5 gives 127.5, hence 128 (80).
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

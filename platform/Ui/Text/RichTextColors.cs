/*
 * Turns the value of a colour tag into an Rgba. Names are looked up first, ignoring case; anything
 * else must be '#' followed by exactly 3, 6 or 8 hex digits. On a false result the parser keeps
 * the tag as visible text.
 */
using System.Globalization;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>Colour values of the color tag: "#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class RichTextColors
{
    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Rgba.FromBytes(0, 0, 0),
        ["white"] = Rgba.FromBytes(255, 255, 255),
        ["red"] = Rgba.FromBytes(255, 0, 0),
        ["green"] = Rgba.FromBytes(0, 255, 0),
        ["blue"] = Rgba.FromBytes(0, 0, 255),
        ["yellow"] = Rgba.FromBytes(255, 255, 0),
        ["orange"] = Rgba.FromBytes(255, 128, 0),
        ["purple"] = Rgba.FromBytes(160, 32, 240),
        ["grey"] = Rgba.FromBytes(128, 128, 128),
        ["gray"] = Rgba.FromBytes(128, 128, 128),
    };

    public static bool TryParse(string value, out Rgba color)
    {
        color = default;
        if (Named.TryGetValue(value, out color)) return true;
        if (value.Length < 2 || value[0] != '#') return false;
        var hex = value.AsSpan(1);
        // AllowHexSpecifier admits no sign or blanks, and a number too big for 32 bits fails here
        // instead of wrapping.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
        switch (hex.Length)
        {
            case 3:
                // "#F80" gives bits 0xF80, so the digits F, 8 and 0 become 255, 136 and 0.
                color = Rgba.FromBytes(Nibble(bits >> 8), Nibble(bits >> 4), Nibble(bits));
                return true;
            case 6:
                color = Rgba.FromBytes((byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
                return true;
            case 8:
                color = Rgba.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Multiplying by 17 repeats the digit: 0x8 becomes 0x88, and 0xF reaches the full 255.
    /// </summary>
    private static byte Nibble(uint bits) => (byte)((bits & 0xF) * 17);
}

/*
 * Converts colours to and from hex text; reading accepts more than writing produces: the '#' may
 * be missing and eight digits carry alpha.
 */
using System.Globalization;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.Variables.Serializers;

/// <summary>"#RRGGBB"; alpha is not kept and reads back as opaque.</summary>
public sealed class CustomSerializer_Color : _CustomSerializer<Rgba>
{
    public override string Serialize(Rgba value) => ColorText.ToRGBHex(value);

    public override Rgba Deserialize(string text)
    {
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
            throw new FormatException($"'{text}' is not a hex colour");
        // Makes room for an opaque alpha byte, FF8000 becoming FF8000FF, so both lengths unpack
        // alike.
        if (hex.Length == 6) bits = (bits << 8) | 0xFF;
        return Rgba.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }
}

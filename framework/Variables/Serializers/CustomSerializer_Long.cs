/*
 * Converts a long to and from invariant text; unparsable or overflowing text gives 0 without
 * throwing, so the variable's default is not used.
 */
using System.Globalization;

namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_Long : _CustomSerializer<long>
{
    public override string Serialize(long value) => value.ToString(CultureInfo.InvariantCulture);

    public override long Deserialize(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

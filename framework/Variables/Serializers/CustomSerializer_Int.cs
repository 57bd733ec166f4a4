/*
 * Converts an int to and from invariant text; unparsable or overflowing text gives 0 without
 * throwing, so the variable's default is not used.
 */
using System.Globalization;

namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_Int : _CustomSerializer<int>
{
    public override string Serialize(int value) => value.ToString(CultureInfo.InvariantCulture);

    public override int Deserialize(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

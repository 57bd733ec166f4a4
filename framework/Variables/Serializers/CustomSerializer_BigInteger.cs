/*
 * Converts a big integer to and from invariant decimal text; unreadable text throws, so the
 * variable falls back to its default.
 */
using System.Globalization;
using System.Numerics;

namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_BigInteger : _CustomSerializer<BigInteger>
{
    public override string Serialize(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);

    public override BigInteger Deserialize(string text) =>
        BigInteger.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}

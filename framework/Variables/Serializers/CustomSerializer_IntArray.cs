/*
 * Stores ints as comma-terminated text, so 1 and 2 become "1,2,"; reading strips brackets first,
 * so "[1,2]" gives the same array, and an unparsable piece becomes 0.
 */
using System.Globalization;

namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_IntArray : _CustomSerializer<int[]>
{
    public override string Serialize(int[] value) =>
        ListText.Join((value ?? []).Select(v => v.ToString(CultureInfo.InvariantCulture)));

    public override int[] Deserialize(string text) =>
        ListText.Split(text.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal))
            .Select(piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0)
            .ToArray();
}

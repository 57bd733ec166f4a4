using System.Globalization;

namespace Spades.Framework.Variables.Serializers;

/// <summary>Each element in invariant round-trip text followed by ","; a JSON array reads as well.</summary>
public sealed class CustomSerializer_FloatArray : _CustomSerializer<float[]>
{
    public override string Serialize(float[] value) =>
        ListText.Join((value ?? []).Select(v => v.ToString("R", CultureInfo.InvariantCulture)));

    public override float[] Deserialize(string text) =>
        ListText.Split(text.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal))
            .Select(piece => float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f)
            .ToArray();
}

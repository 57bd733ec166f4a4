using System.Globalization;

namespace Spades.Framework.Variables.Serializers;

/// <summary>Invariant round-trip text, so a save reads back the same on any machine culture.</summary>
public sealed class CustomSerializer_Float : _CustomSerializer<float>
{
    public override string Serialize(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public override float Deserialize(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}

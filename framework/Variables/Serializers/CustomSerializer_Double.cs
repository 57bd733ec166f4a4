using System.Globalization;

namespace Spades.Framework.Variables.Serializers;

/// <summary>Invariant round-trip text, so a save reads back the same on any machine culture.</summary>
public sealed class CustomSerializer_Double : _CustomSerializer<double>
{
    public override string Serialize(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public override double Deserialize(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0d;
}

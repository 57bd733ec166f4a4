using System.Globalization;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Localization;

/// <summary>
/// A language by its name ("English"). A number the enumeration does not name is kept as it is,
/// so a stored language this build does not know stays stored until the player chooses another.
/// </summary>
public sealed class CustomSerializer_SystemLanguage : CustomSerializer_Enum<SystemLanguage>
{
    public override string Serialize(SystemLanguage value) =>
        Enum.IsDefined(value) ? base.Serialize(value) : ((int)value).ToString(CultureInfo.InvariantCulture);

    public override SystemLanguage Deserialize(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? (SystemLanguage)number : base.Deserialize(text);
}

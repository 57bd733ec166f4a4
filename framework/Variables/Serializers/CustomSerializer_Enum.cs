/*
 * Stores an enumeration value by name and reads it back case-sensitively.
 */
namespace Spades.Framework.Variables.Serializers;

/// <summary>An enumeration by its value's name; an unknown name throws.</summary>
public class CustomSerializer_Enum<TEnum> : _CustomSerializer<TEnum>
    where TEnum : struct, Enum
{
    public override string Serialize(TEnum value) => value.ToString();

    /// <summary>
    /// TryParse also accepts digits, so IsDefined is needed to reject a number that belongs to no
    /// member.
    /// </summary>
    public override TEnum Deserialize(string text) =>
        Enum.TryParse<TEnum>(text, ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"'{text}' is not a {typeof(TEnum).Name}");
}

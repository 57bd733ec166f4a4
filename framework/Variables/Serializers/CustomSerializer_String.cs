/*
 * Passes text through unchanged, except that null is written as empty text.
 */
namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_String : _CustomSerializer<string>
{
    public override string Serialize(string value) => value ?? "";

    public override string Deserialize(string text) => text;
}

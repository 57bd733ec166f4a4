/*
 * Stores texts in the comma-terminated form of ListText; null writes as empty text, and empty
 * elements are lost on reading.
 */
namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_StringArray : _CustomSerializer<string[]>
{
    public override string Serialize(string[] value) => ListText.Join(value ?? []);

    public override string[] Deserialize(string text) => ListText.Split(text).ToArray();
}

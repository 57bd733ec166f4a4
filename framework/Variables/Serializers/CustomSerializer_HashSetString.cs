/*
 * Stores a set in the comma-terminated form of ListText; null writes as empty text, and duplicates
 * merge on reading.
 */
namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_HashSetString : _CustomSerializer<HashSet<string>>
{
    public override string Serialize(HashSet<string> value) => ListText.Join(value ?? []);

    public override HashSet<string> Deserialize(string text) => new(ListText.Split(text), StringComparer.Ordinal);
}

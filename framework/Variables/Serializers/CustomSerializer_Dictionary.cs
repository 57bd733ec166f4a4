/*
 * Stores a dictionary as JSON through its base class, which throws on text that reads as null.
 */
namespace Spades.Framework.Variables.Serializers;

public sealed class CustomSerializer_Dictionary<TKey, TValue> : CustomSerializer_JSON_Extended<Dictionary<TKey, TValue>>
    where TKey : notnull
{
}

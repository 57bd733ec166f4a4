using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

/// <summary>A persisted map stored as a JSON object keyed by the keys' text.</summary>
public class _DictionaryVariable_Generic<TKey, TValue>
    : _ReactiveVariable_CustomSerialized<Dictionary<TKey, TValue>, CustomSerializer_Dictionary<TKey, TValue>>
    where TKey : notnull
{
    public _DictionaryVariable_Generic(Dispatcher dispatcher, string key, Dictionary<TKey, TValue>? defaultValue = null)
        : base(dispatcher, key, defaultValue ?? [])
    {
    }
}

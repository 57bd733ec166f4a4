using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

/// <summary>A persisted map from a key to a list of values.</summary>
public class DictionaryVariable_GenericCollection<TKey, TValue> : _DictionaryVariable_Generic<TKey, List<TValue>>
    where TKey : notnull
{
    public DictionaryVariable_GenericCollection(Dispatcher dispatcher, string key, Dictionary<TKey, List<TValue>>? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
    }
}

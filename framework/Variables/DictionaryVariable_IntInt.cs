/*
 * Fixes the generic dictionary variable to int keys and values; an omitted default reaches the
 * base as null.
 */
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

public class DictionaryVariable_IntInt : _DictionaryVariable_Generic<int, int>
{
    public DictionaryVariable_IntInt(Dispatcher dispatcher, string key, Dictionary<int, int>? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
    }
}

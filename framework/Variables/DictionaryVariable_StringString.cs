/*
 * Fixes the generic dictionary variable to string keys and values; an omitted default reaches the
 * base as null.
 */
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

public class DictionaryVariable_StringString : _DictionaryVariable_Generic<string, string>
{
    public DictionaryVariable_StringString(Dispatcher dispatcher, string key, Dictionary<string, string>? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
    }
}

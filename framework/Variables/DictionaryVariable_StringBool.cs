/*
 * Fixes the generic dictionary variable to string keys and bool values; an omitted default reaches
 * the base as null.
 */
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

public class DictionaryVariable_StringBool : _DictionaryVariable_Generic<string, bool>
{
    public DictionaryVariable_StringBool(Dispatcher dispatcher, string key, Dictionary<string, bool>? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
    }
}

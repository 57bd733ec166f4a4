/*
 * Fixes the generic dictionary variable to long keys with int counts or other int values.
 */
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

public class DictionaryVariable_LongInt : _DictionaryVariable_Generic<long, int>
{
    public DictionaryVariable_LongInt(Dispatcher dispatcher, string key, Dictionary<long, int>? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
    }
}

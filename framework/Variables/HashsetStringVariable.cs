/*
 * Persists a set of texts compared ordinally; the constructor copies the given texts into a new
 * set, and null gives an empty one.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class HashsetStringVariable : _ReactiveVariable_CustomSerialized<HashSet<string>, CustomSerializer_HashSetString>
{
    public HashsetStringVariable(Dispatcher dispatcher, string key, IEnumerable<string>? defaultValue = null)
        : base(dispatcher, key, new HashSet<string>(defaultValue ?? [], StringComparer.Ordinal))
    {
    }
}

/*
 * Persists an int array as comma-terminated text; a null default becomes an empty array, and an
 * unparsable element reads as 0.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class IntArrayVariable : _ReactiveVariable_CustomSerialized<int[], CustomSerializer_IntArray>
{
    public IntArrayVariable(Dispatcher dispatcher, string key, int[]? defaultValue = null)
        : base(dispatcher, key, defaultValue ?? [])
    {
    }
}

/*
 * Persists one int; stored text that is unparsable or out of range reads back as 0, not as the
 * default.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class IntVariable : _ReactiveVariable_CustomSerialized<int, CustomSerializer_Int>
{
    public IntVariable(Dispatcher dispatcher, string key, int defaultValue = 0)
        : base(dispatcher, key, defaultValue)
    {
    }
}

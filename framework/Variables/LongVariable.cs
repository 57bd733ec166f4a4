/*
 * Persists one long; stored text that is unparsable or out of range reads back as 0, not as the
 * default.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class LongVariable : _ReactiveVariable_CustomSerialized<long, CustomSerializer_Long>
{
    public LongVariable(Dispatcher dispatcher, string key, long defaultValue = 0)
        : base(dispatcher, key, defaultValue)
    {
    }
}

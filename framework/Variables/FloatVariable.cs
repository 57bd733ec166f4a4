/*
 * Persists one float; stored text that does not parse reads back as 0, not as the default given
 * here.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class FloatVariable : _ReactiveVariable_CustomSerialized<float, CustomSerializer_Float>
{
    public FloatVariable(Dispatcher dispatcher, string key, float defaultValue = 0f)
        : base(dispatcher, key, defaultValue)
    {
    }
}

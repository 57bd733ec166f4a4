/*
 * Reactive float array converted by CustomSerializer_FloatArray; a null default becomes an empty
 * array before it reaches the base.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class FloatArrayVariable : _ReactiveVariable_CustomSerialized<float[], CustomSerializer_FloatArray>
{
    public FloatArrayVariable(Dispatcher dispatcher, string key, float[]? defaultValue = null)
        : base(dispatcher, key, defaultValue ?? [])
    {
    }
}

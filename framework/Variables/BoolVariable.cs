/*
 * Reactive bool variable converted by CustomSerializer_Bool; its default is false unless the
 * caller passes another.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class BoolVariable : _ReactiveVariable_CustomSerialized<bool, CustomSerializer_Bool>
{
    public BoolVariable(Dispatcher dispatcher, string key, bool defaultValue = false)
        : base(dispatcher, key, defaultValue)
    {
    }
}

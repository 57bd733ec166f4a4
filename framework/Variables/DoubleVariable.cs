/*
 * Reactive double variable converted by CustomSerializer_Double; its default is 0 unless the
 * caller passes another.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class DoubleVariable : _ReactiveVariable_CustomSerialized<double, CustomSerializer_Double>
{
    public DoubleVariable(Dispatcher dispatcher, string key, double defaultValue = 0d)
        : base(dispatcher, key, defaultValue)
    {
    }
}

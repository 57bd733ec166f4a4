/*
 * Persists one text as it is; loading an empty stored text leaves the current value in place.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class StringVariable : _ReactiveVariable_CustomSerialized<string, CustomSerializer_String>
{
    public StringVariable(Dispatcher dispatcher, string key, string defaultValue = "")
        : base(dispatcher, key, defaultValue)
    {
    }
}

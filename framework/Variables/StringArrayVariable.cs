/*
 * Persists a string array; the default is read back from its text form too, so empty elements drop
 * out of it as well.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class StringArrayVariable : _ReactiveVariable_CustomSerialized<string[], CustomSerializer_StringArray>
{
    public StringArrayVariable(Dispatcher dispatcher, string key, string[]? defaultValue = null)
        : base(dispatcher, key, defaultValue ?? [])
    {
    }
}

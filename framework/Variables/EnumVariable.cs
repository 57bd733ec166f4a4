using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

/// <summary>A persisted enumeration value, stored by name (the language variable is one).</summary>
public class EnumVariable<TEnum, S> : _ReactiveVariable_CustomSerialized<TEnum, S>
    where TEnum : struct, Enum
    where S : CustomSerializer_Enum<TEnum>, new()
{
    public EnumVariable(Dispatcher dispatcher, string key, TEnum defaultValue)
        : base(dispatcher, key, defaultValue)
    {
    }
}

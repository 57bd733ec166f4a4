using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

/// <summary>
/// A persisted record stored as compact JSON. Callers may edit <c>Value</c> in place and then call
/// <c>ForceSerialize</c> so the change is saved and announced.
/// </summary>
public class JsonRecordVariable<T> : _ReactiveVariable_CustomSerialized<T, CustomSerializer_JSON<T>>
    where T : class, new()
{
    public JsonRecordVariable(Dispatcher dispatcher, string key, T? defaultValue = null)
        : base(dispatcher, key, defaultValue ?? new T())
    {
    }
}

using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

/// <summary>A persisted list of texts; <see cref="Add"/> and <see cref="Remove"/> mark it for saving without notifying.</summary>
public class ListVariable_String : _ReactiveVariable_CustomSerialized<List<string>, CustomSerializer_ListString>
{
    public ListVariable_String(Dispatcher dispatcher, string key, IEnumerable<string>? defaultValue = null)
        : base(dispatcher, key, defaultValue?.ToList() ?? [])
    {
    }

    public void Add(string text)
    {
        Value.Add(text);
        IsDirty = true;
    }

    public void Remove(string text)
    {
        Value.Remove(text);
        IsDirty = true;
    }

    public void RemoveAt(int index)
    {
        Value.RemoveAt(index);
        IsDirty = true;
    }
}

using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of texts: a JSON array of texts, or the stored comma form.</summary>
public class StringArrayVariable_Configurable : Spades.Framework.Variables.StringArrayVariable, IConfigurableVariable
{
    private readonly RemoteValueBinding _remote;

    public StringArrayVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, string[]? defaultValue = null)
        : base(dispatcher, key, defaultValue) =>
        _remote = new RemoteValueBinding(feed, key, SetDefaultValue, text => Value = RemoteText.ToStringArrayFromJson(text) ?? Deserialize(text));

    public string ConfigName => Key;

    public void Enable() => _remote.Enable();

    public void Disable() => _remote.Disable();

    public void Sync(bool activated) => _remote.Sync(activated);

    public bool TryLoadOverride(string text)
    {
        Serialized_Load(text);
        return true;
    }
}

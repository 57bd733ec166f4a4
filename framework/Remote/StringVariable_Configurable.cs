using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable text.</summary>
public class StringVariable_Configurable : Spades.Framework.Variables.StringVariable, IConfigurableVariable
{
    private readonly RemoteValueBinding _remote;

    public StringVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, string defaultValue = "")
        : base(dispatcher, key, defaultValue) =>
        _remote = new RemoteValueBinding(feed, key, SetDefaultValue, text => Value = text);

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

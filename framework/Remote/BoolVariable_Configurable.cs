using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable switch: "true" in any case is on, anything else off.</summary>
public class BoolVariable_Configurable : Spades.Framework.Variables.BoolVariable, IConfigurableVariable
{
    private readonly RemoteValueBinding _remote;

    public BoolVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, bool defaultValue = false)
        : base(dispatcher, key, defaultValue) =>
        _remote = new RemoteValueBinding(feed, key, SetDefaultValue, text => Value = Deserialize(text));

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

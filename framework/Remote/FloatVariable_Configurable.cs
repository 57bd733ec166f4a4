using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable real number, read in the invariant culture.</summary>
public class FloatVariable_Configurable : Spades.Framework.Variables.FloatVariable, IConfigurableVariable
{
    private readonly RemoteValueBinding _remote;

    public FloatVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, float defaultValue = 0f)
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

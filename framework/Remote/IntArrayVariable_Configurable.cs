using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of whole numbers: "1,2,3" or a JSON array.</summary>
public class IntArrayVariable_Configurable : Spades.Framework.Variables.IntArrayVariable, IConfigurableVariable
{
    private readonly RemoteValueBinding _remote;

    public IntArrayVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, int[]? defaultValue = null)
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

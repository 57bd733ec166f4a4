using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable whole number.</summary>
public class IntVariable_Configurable : Spades.Framework.Variables.IntVariable, IConfigurableVariable
{
    private readonly RemoteValueBinding _remote;

    public IntVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, int defaultValue = 0)
        : base(dispatcher, key, defaultValue) =>
        _remote = new RemoteValueBinding(feed, key, SetDefaultValue, text => Value = RemoteText.ToInt(text));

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

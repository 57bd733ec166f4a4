using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable real number, read in the invariant culture.</summary>
public class FloatVariable_Configurable : Spades.Framework.Variables.FloatVariable, IConfigurableVariable
{
    private readonly RemoteConfigFeed _feed;

    public FloatVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, float defaultValue = 0f)
        : base(dispatcher, key, defaultValue)
    {
        _feed = feed;
    }

    public string ConfigName => Key;

    public void Enable()
    {
        SetDefaultValue();
        Sync(true);
        _feed.OnFetch.Subscribe(Sync);
    }

    public void Disable() => _feed.OnFetch.Unsubscribe(Sync);

    /// <summary>An empty remote value restores the design-time default.</summary>
    public void Sync(bool activated)
    {
        var text = _feed.Values.GetString(ConfigName);
        if (text.Length == 0) SetDefaultValue();
        else Value = Deserialize(text);
    }

    public bool TryLoadOverride(string text)
    {
        Serialized_Load(text);
        return true;
    }
}

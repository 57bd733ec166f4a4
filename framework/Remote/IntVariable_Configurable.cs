using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable whole number.</summary>
public class IntVariable_Configurable : Spades.Framework.Variables.IntVariable, IConfigurableVariable
{
    private readonly RemoteConfigFeed _feed;

    public IntVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, int defaultValue = 0)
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
        else Value = RemoteText.ToInt(text);
    }

    public bool TryLoadOverride(string text)
    {
        Serialized_Load(text);
        return true;
    }
}

using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of texts: a JSON array of texts, or the stored comma form.</summary>
public class StringArrayVariable_Configurable : Spades.Framework.Variables.StringArrayVariable, IConfigurableVariable
{
    private readonly RemoteConfigFeed _feed;

    public StringArrayVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, string[]? defaultValue = null)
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
        else Value = RemoteText.ToStringArrayFromJson(text) ?? Deserialize(text);
    }

    public bool TryLoadOverride(string text)
    {
        Serialized_Load(text);
        return true;
    }
}

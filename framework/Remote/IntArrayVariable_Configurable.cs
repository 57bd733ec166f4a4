using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of whole numbers: "1,2,3" or a JSON array.</summary>
public class IntArrayVariable_Configurable : Spades.Framework.Variables.IntArrayVariable, IConfigurableVariable
{
    private readonly RemoteConfigFeed _feed;

    public IntArrayVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, int[]? defaultValue = null)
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

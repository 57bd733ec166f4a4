using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Framework.Remote;

/// <summary>
/// A remote-configurable record. An empty remote value leaves the record as it is (stored or
/// built-in); unreadable JSON logs the error and restores the default.
/// </summary>
public class JSONVariable_Configurable<T> : JsonRecordVariable<T>, IConfigurableVariable
    where T : class, new()
{
    private readonly RemoteConfigFeed _feed;

    public JSONVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, T? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
        _feed = feed;
    }

    public string ConfigName => Key;

    protected RemoteConfigFeed Feed => _feed;

    public void Enable()
    {
        SetDefaultValue();
        Sync(true);
        _feed.OnFetch.Subscribe(Sync);
    }

    public void Disable() => _feed.OnFetch.Unsubscribe(Sync);

    public virtual void Sync(bool activated)
    {
        var text = _feed.Values.GetString(ConfigName);
        if (text.Length > 0) Serialized_Load(text);
    }

    public bool TryLoadOverride(string text)
    {
        // Checked first: a broken override must not throw away the record it meant to replace.
        try
        {
            Deserialize(text);
        }
        catch (Exception)
        {
            return false;
        }
        Serialized_Load(text);
        return true;
    }
}

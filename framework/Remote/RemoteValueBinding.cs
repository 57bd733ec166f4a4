namespace Spades.Framework.Remote;

/// <summary>
/// The remote side the scalar and array kinds share: the default first, then the active remote
/// value, then every later fetch. An empty remote value restores the design-time default.
/// </summary>
public sealed class RemoteValueBinding
{
    private readonly RemoteConfigFeed _feed;
    private readonly string _key;
    private readonly Action _restoreDefault;
    private readonly Action<string> _apply;

    public RemoteValueBinding(RemoteConfigFeed feed, string key, Action restoreDefault, Action<string> apply)
    {
        _feed = feed;
        _key = key;
        _restoreDefault = restoreDefault;
        _apply = apply;
    }

    public void Enable()
    {
        _restoreDefault();
        Sync(true);
        _feed.OnFetch.Subscribe(Sync);
    }

    public void Disable() => _feed.OnFetch.Unsubscribe(Sync);

    public void Sync(bool activated)
    {
        var text = _feed.Values.GetString(_key);
        if (text.Length == 0) _restoreDefault();
        else _apply(text);
    }
}

/*
 * Answers lookups by key and takes a fetched document through two stages. FetchAsync parks a
 * successful result in _fetched, where GetString does not look; Activate moves it to _activated
 * and writes the cache file that the constructor reads at the next launch. Both file layers are
 * read once, at construction, so later edits to them go unseen. The lock _gate guards the status,
 * the reason and both document references.
 */
using Spades.Platform.Logging;
using Spades.Platform.Storage;

namespace Spades.Framework.Remote;

/// <summary>
/// Remote values from three sources, in rising precedence: the cached values of the last
/// activated fetch (a file in the data folder), the optional local file "remote_config.json"
/// beside it, and the values fetched and activated in this launch. An activation replaces the
/// cache, so values the newest document dropped are gone from the next launch on.
/// </summary>
public sealed class LayeredRemoteConfig : IRemoteConfig
{
    public const string CacheFileName = "remote_config_cache.json";
    public const string LocalFileName = "remote_config.json";

    private readonly object _gate = new();
    private readonly IRemoteConfigFetcher? _fetcher;
    private readonly string _cachePath;
    private readonly IReadOnlyDictionary<string, string> _cached;
    private readonly IReadOnlyDictionary<string, string> _local;
    /// <summary>
    /// Holds a document waiting for activation; null before the first successful fetch and again
    /// after Activate takes it.
    /// </summary>
    private IReadOnlyDictionary<string, string>? _fetched;
    private IReadOnlyDictionary<string, string>? _activated;
    private RemoteFetchStatus _status = RemoteFetchStatus.Pending;
    private RemoteFetchFailureReason _reason;

    public LayeredRemoteConfig(string dataFolder, IRemoteConfigFetcher? fetcher)
    {
        _fetcher = fetcher;
        _cachePath = Path.Combine(dataFolder, CacheFileName);
        _cached = ReadValuesFile(_cachePath, "cached remote values");
        _local = ReadValuesFile(Path.Combine(dataFolder, LocalFileName), "local remote values");
    }

    public bool CanFetch => _fetcher is not null;

    public RemoteFetchStatus LastFetchStatus
    {
        get { lock (_gate) return _status; }
    }

    public RemoteFetchFailureReason LastFailureReason
    {
        get { lock (_gate) return _reason; }
    }

    public string GetString(string key)
    {
        lock (_gate)
        {
            // Once a document is active the cache is no longer consulted. With a=1 and b=2 cached
            // and only a=3 activated, "a" gives "3" and "b" gives the local file's value or "".
            if (_activated is not null)
            {
                if (_activated.TryGetValue(key, out var fetched)) return fetched;
                return _local.TryGetValue(key, out var overActivated) ? overActivated : "";
            }
            // Before any activation the local file wins: with a=5 there and a=1 in the cache, "a"
            // gives "5".
            if (_local.TryGetValue(key, out var local)) return local;
            return _cached.TryGetValue(key, out var cached) ? cached : "";
        }
    }

    public async Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation = default)
    {
        // This early return leaves LastFetchStatus at Pending, since no fetch took place.
        if (_fetcher is null) return RemoteFetchResult.Failed(RemoteFetchFailureReason.Unknown, "no remote address is set");
        RemoteFetchResult result;
        try
        {
            result = await _fetcher.FetchAsync(cancellation).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // A fetcher that throws despite its contract is turned into a failed result, so the
            // status below is still updated.
            result = RemoteFetchResult.Failed(RemoteFetchFailureReason.Unknown, e.Message);
        }
        // The lock is taken only after the await, which C# does not allow inside a lock, and the
        // continuation may run on another thread.
        lock (_gate)
        {
            _status = result.Status;
            _reason = result.Reason;
            // A failed fetch leaves an earlier waiting document in place for Activate, while a
            // newer success replaces it.
            if (result.Status == RemoteFetchStatus.Success) _fetched = result.Values;
        }
        return result;
    }

    public bool Activate()
    {
        IReadOnlyDictionary<string, string> values;
        lock (_gate)
        {
            // A second call without a new successful fetch in between stops here and does not
            // touch the cache file.
            if (_fetched is null) return false;
            values = _activated = _fetched;
            _fetched = null;
        }
        // Writing outside the lock keeps GetString from waiting for the disk; the local reference
        // still points to the document taken above.
        try
        {
            AtomicFile.Write(_cachePath, System.Text.Encoding.UTF8.GetBytes(RemoteValuesDocument.Write(values)), backupPath: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values are already active at this point, so a failed write affects only what the
            // next launch finds in the cache, and the method still returns true.
            Log.Exception(LogChannels.RemoteConfig, e, "Could not cache the fetched remote values");
        }
        return true;
    }

    /// <summary>
    /// A missing, unreadable or unparsable file gives an empty dictionary, so construction goes on
    /// and lookups fall through to the other layers. The second parameter only words the log
    /// message.
    /// </summary>
    private static IReadOnlyDictionary<string, string> ReadValuesFile(string path, string what)
    {
        if (!File.Exists(path)) return new Dictionary<string, string>();
        try
        {
            if (RemoteValuesDocument.TryParse(File.ReadAllText(path), out var values, out var error)) return values;
            Log.Warning(LogChannels.RemoteConfig, $"Ignoring the {what} in {path}: {error}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogChannels.RemoteConfig, $"Ignoring the {what} in {path}: {e.Message}");
        }
        return new Dictionary<string, string>();
    }
}

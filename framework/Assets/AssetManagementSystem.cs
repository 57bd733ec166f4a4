/*
 * LoadAsset answers from the in-memory table or joins a load already running for the address, then
 * adds the owner to the record's reference set. UnloadAsset takes an owner out and, once the set
 * is empty, starts a coroutine that counts the cache time down and then releases the handle. The
 * two meet only in the record and the table: an owner found during the countdown ends it, and a
 * forced load puts a new record in the table, which the old countdown recognises as not its own.
 */
using System.Collections;
using Spades.Framework.Systems;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.Assets;

/// <summary>
/// Loads assets by address and counts their owners. An asset whose last owner lets go stays
/// cached for its cache time (game time) and is released only if no owner came back meanwhile.
/// </summary>
public sealed class AssetManagementSystem : _KorimboSystem_Configurable<GameConfig_AssetManagement>
{
    private const string Channel = LogChannels.Assets;

    private readonly IAssetLoader _loader;
    private readonly Scheduler _scheduler;
    private readonly Dictionary<string, AssetInMemory> _inMemory = new(StringComparer.Ordinal);
    /// <summary>
    /// Loads in flight by address, so callers that ask while one runs await the same task and share
    /// one record.
    /// </summary>
    private readonly Dictionary<string, Task<AssetInMemory?>> _loading = new(StringComparer.Ordinal);

    public AssetManagementSystem(GameConfig_AssetManagement config, IAssetLoader loader, Scheduler scheduler)
        : base(config)
    {
        _loader = loader;
        _scheduler = scheduler;
    }

    public override string ConfigName => "GameConfig_AssetManagement";

    public IReadOnlyDictionary<string, AssetInMemory> InMemory => _inMemory;

    public IAssetLoader Loader => _loader;

    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
    }

    /// <summary>The record with the owner added; a forced load replaces what is in memory. Null (logged) when it cannot load.</summary>
    public async Task<AssetInMemory?> LoadAsset(string address, object owner, bool forced = false)
    {
        if (!forced && _inMemory.TryGetValue(address, out var loaded))
        {
            loaded.References.Add(owner);
            return loaded;
        }
        if (!_loading.TryGetValue(address, out var pending))
        {
            pending = Load(address);
            _loading[address] = pending;
        }
        var record = await pending;
        _loading.Remove(address);
        record?.References.Add(owner);
        return record;
    }

    public void UnloadAsset(string address, object owner, bool instant = false)
    {
        // The zero check keeps a repeated unload of an ownerless record from starting another
        // countdown.
        if (!_inMemory.TryGetValue(address, out var record) || record.References.Count == 0) return;
        record.References.Remove(owner);
        Log.Info(Channel, string.Format("Marked for unloading <color=#FF0000>{0}. RefCount: {1}</color>", address, record.References.Count));
        if (record.References.Count > 0) return;

        if (IsIndexedResource(address) && record.Asset != null)
        {
            // An indexed resource's asset may itself be an owner of other records, so its hold on
            // them ends with it. The loop walks a snapshot and does not depend on what nested
            // unloads do to the dictionary.
            foreach (var (other, otherRecord) in _inMemory.ToArray())
            {
                if (other != address && otherRecord.References.Contains(record.Asset)) UnloadAsset(other, record.Asset, instant);
            }
        }
        _scheduler.Start(UnloadRoutine(address, record, instant));
    }

    private async Task<AssetInMemory?> Load(string address)
    {
        var result = await _loader.LoadAsync(address);
        if (!result.Success)
        {
            Log.Error(Channel, $"Could not load the asset \"{address}\": {result.Error}");
            return null;
        }
        // The old record goes only after the new load succeeded, so a failed forced load leaves it
        // in place. Its owners are not carried over; ObjectChanged tells listeners, and at that
        // moment the address has no entry yet.
        if (_inMemory.Remove(address, out var replaced))
        {
            ReleaseHandle(address, replaced);
            replaced.Asset = null;
            replaced.RaiseObjectChanged();
        }
        var record = new AssetInMemory(address, Config.DefaultCacheTime) { Asset = result.Asset, Handle = result.Handle };
        _inMemory[address] = record;
        return record;
    }

    private IEnumerator UnloadRoutine(string address, AssetInMemory record, bool instant)
    {
        // With a cache time of 10 and a game delta of 0.5 per frame the wait takes 20 frames; a
        // delta of 0 holds it.
        if (!instant)
        {
            record.CacheTimeLeft = record.CacheTime;
            while (record.CacheTimeLeft > 0)
            {
                yield return Wait.Frame;
                if (record.References.Count > 0) yield break;
                record.CacheTimeLeft -= (float)_scheduler.Clock.GameDelta;
            }
        }
        // Compares the record itself, since a forced load may have put another one under this
        // address whose handle must survive.
        if (record.References.Count > 0 || !_inMemory.TryGetValue(address, out var current) || current != record) yield break;
        ReleaseHandle(address, record);
        _inMemory.Remove(address);
        record.Asset = null;
        record.RaiseObjectChanged();
    }

    private void ReleaseHandle(string address, AssetInMemory record)
    {
        // Clearing the handle in either case means a second call for the same record releases
        // nothing.
        if (record.Handle != null && !IsResource(address)) _loader.Release(record.Handle);
        record.Handle = null;
    }

    private bool IsResource(string address) => Config.AssetsInResources.Contains(address) || IsIndexedResource(address);

    // An address of the form base + "[" + index + "]" whose base is served from the resources.
    private bool IsIndexedResource(string address)
    {
        // With "cards" in the list, "cards[3]" counts as a resource; "[3]" does not, because its
        // base is empty. The text between the brackets is not checked.
        if (!address.EndsWith(']')) return false;
        var open = address.LastIndexOf('[');
        return open > 0 && Config.AssetsInResources.Contains(address[..open]);
    }
}

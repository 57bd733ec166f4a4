using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Framework.Storage;

/// <summary>
/// One list of persisted variables: loaded together at start, saved when one of its save events
/// is raised and, when it saves on change, once in any frame after one of its variables changed.
/// </summary>
public sealed class KorimboGameData
{
    private const string UsePlayerPrefsKey = StorageSystem.UsePlayerPrefsKey;

    private readonly List<ISerialized> _dataVariables;
    private readonly List<SimpleEvent> _saveEvents;
    private readonly bool _saveOnChange;
    private StorageSystem? _storageSystem;
    private bool _enabled;

    public KorimboGameData(string fileId, IEnumerable<ISerialized> dataVariables,
        IEnumerable<SimpleEvent>? saveEvents = null, bool saveOnChange = true)
    {
        FileId = fileId;
        _dataVariables = [.. dataVariables];
        _saveEvents = [.. saveEvents ?? []];
        _saveOnChange = saveOnChange;
    }

    public string FileId { get; }
    public IReadOnlyList<ISerialized> DataVariables => _dataVariables;
    public bool Loaded { get; private set; }
    public bool Migrated { get; private set; }
    public bool ShouldSave { get; private set; }

    /// <summary>How many times the list was written; for tests and developer views.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Joins the storage service and starts listening for save events and changes.</summary>
    public void Initialize(StorageSystem storageSystem)
    {
        _storageSystem = storageSystem;
        Enable();
    }

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        foreach (var saveEvent in _saveEvents) saveEvent.Subscribe(Save);
        if (_saveOnChange)
        {
            foreach (var variable in _dataVariables) variable.Subscribe(SetForSave);
        }
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        foreach (var saveEvent in _saveEvents) saveEvent.Unsubscribe(Save);
        if (_saveOnChange)
        {
            foreach (var variable in _dataVariables) variable.Unsubscribe(SetForSave);
        }
    }

    public void SetForSave() => ShouldSave = true;

    /// <summary>The per-frame check: one write for any number of requests since the last frame.</summary>
    public void CheckSave()
    {
        if (!ShouldSave) return;
        ShouldSave = false;
        Save();
    }

    /// <summary>Writes the dirty variables; before the storage service is ready the save waits for a later frame.</summary>
    public void Save()
    {
        if (_storageSystem is not { Initialized: true } storage)
        {
            ShouldSave = true;
            return;
        }
        var written = false;
        foreach (var variable in _dataVariables)
        {
            if (!variable.IsDirty) continue;
            // One value that cannot be written must not keep the rest of the list from being saved.
            try
            {
                storage.Store.SetString(variable.Key, variable.Serialized_Save());
                written = true;
            }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Storage, e, $"Could not save {variable.Key}");
            }
        }
        if (!written) return;
        storage.Store.Save();
        SaveCount++;
    }

    /// <summary>Writes every variable, dirty or not.</summary>
    public void ForceSave()
    {
        if (_storageSystem is not { } storage) return;
        foreach (var variable in _dataVariables)
        {
            variable.IsDirty = true;
            storage.Store.SetString(variable.Key, variable.Serialized_Save());
        }
        storage.Store.Save();
        SaveCount++;
    }

    public bool Load(IKeyValueStore store, bool usePreferenceStore)
    {
        if (usePreferenceStore) Loaded = LoadFromStore(store);
        return Loaded;
    }

    /// <summary>
    /// Takes every variable's value from the store again, announcing it; a variable the store does
    /// not hold returns to its default. Used when the store's content was replaced while running.
    /// </summary>
    public void Reload(IKeyValueStore store)
    {
        foreach (var variable in _dataVariables)
        {
            try
            {
                if (store.HasKey(variable.Key)) variable.Serialized_Load(store.GetString(variable.Key));
                else
                {
                    variable.SetDefaultValue();
                    variable.ForceSerialize();
                }
            }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Storage, e, $"Could not reload {variable.Name}");
            }
        }
    }

    public void MigratePreferences()
    {
        Migrated = true;
        foreach (var variable in _dataVariables)
        {
            try
            {
                if (variable.NeedsMigration()) variable.Migrate();
            }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Storage, e, $"Could not import the old value of {variable.Name}");
            }
        }
    }

    private bool LoadFromStore(IKeyValueStore store)
    {
        if (!store.HasKey(UsePlayerPrefsKey))
        {
            // Values written before the marker existed are not trusted.
            foreach (var variable in _dataVariables) variable.SetDefaultValue();
            return false;
        }
        foreach (var variable in _dataVariables)
        {
            if (!store.HasKey(variable.Key)) continue;
            try
            {
                variable.Serialized_Load(store.GetString(variable.Key));
            }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Storage, e, $"Could not load {variable.Name}");
            }
        }
        return true;
    }
}

using Spades.Framework.Bus;
using Spades.Framework.Conditions;
using Spades.Framework.Systems;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;

namespace Spades.Framework.Storage;

/// <summary>
/// Loads every persisted variable from the preference store at start, imports the values an
/// older version kept under other keys once, and writes changed variables back. The marker
/// "usePlayerPrefs" tells a returning player from a first install.
/// </summary>
public sealed class StorageSystem : _KorimboSystem_Configurable<KorimboGameConfig_Storage>, ISubsystemCreatorGeneric
{
    public const string UsePlayerPrefsKey = "usePlayerPrefs";

    private readonly FrameLoop _loop;
    private readonly Condition? _prefsMigrationCondition;
    private bool _checking;

    public StorageSystem(KorimboGameConfig_Storage config, IKeyValueStore store, FrameLoop loop, Condition? prefsMigrationCondition = null)
        : base(config)
    {
        Store = store;
        _loop = loop;
        _prefsMigrationCondition = prefsMigrationCondition;
    }

    public override string ConfigName => "GameConfig_Storage";

    public IKeyValueStore Store { get; }

    /// <summary>A saved player exists: some list found stored values, or the import ran.</summary>
    public bool Loaded { get; private set; }

    public bool Migrated { get; private set; }

    /// <summary>The build's commit identifier, answered by <see cref="StorageCommands.GetCommitHash"/>.</summary>
    public StringVariable? CommitHash { get; init; }

    /// <summary>The player's level, answered by <see cref="StorageCommands.GetCurrentLevel"/>.</summary>
    public IntVariable? CurrentLevel { get; init; }

    public override void Initialize()
    {
        Migrated = false;
        base.Initialize();

        foreach (var data in Config.GameData) data.Initialize(this);
        if (!_checking)
        {
            _checking = true;
            _loop.Add(FramePhase.Routines, CheckSaves);
            // Values changed without a notification (a list's Add) are only dirty: write them before the app goes away.
            Runtime?.Facade.AddSubscriber(ApplicationEvents.ApplicationQuit, _ => SaveAll(), this);
            Runtime?.Facade.AddSubscriber(ApplicationEvents.ApplicationPause, paused => { if (paused is true) SaveAll(); }, this);
        }

        Log.Info(LogChannels.Storage, "Loading storage...");
        var loaded = false;
        foreach (var data in Config.GameData)
        {
            if (data.Load(Store, Config.UsePreferenceStore)) loaded = true;
            else Log.Info(LogChannels.Storage, $"Nothing stored for the game data '{data.FileId}'");
        }

        if (_prefsMigrationCondition?.IsValid == true)
        {
            foreach (var data in Config.GameData) data.MigratePreferences();
            Migrated = true;
            Log.Info(LogChannels.Storage, "Imported the values of an older version");
        }
        Loaded = loaded || Migrated;

        MarkInitialized(SystemInitializationStatus.Ok);

        if (Migrated)
        {
            foreach (var data in Config.GameData) data.ForceSave();
        }
        Store.SetString(UsePlayerPrefsKey, "true");
        Store.Save();
    }

    /// <summary>Where the named copies of the store live; without it the state commands refuse.</summary>
    public StorageStates? States { get; init; }

    public Subsystem CreateSubsystem() => new StorageSubsystem(this);

    /// <summary>Writes what is pending, then copies the whole store under the name.</summary>
    public bool SaveState(string name)
    {
        if (!HasStates()) return false;
        SaveAll();
        return States!.Save(name, Store.Snapshot());
    }

    /// <summary>
    /// Replaces the whole store with the named copy and reloads every variable from it, so the
    /// running game shows the state at once; a variable the copy does not hold takes its default.
    /// A missing or unreadable copy changes nothing.
    /// </summary>
    public bool LoadState(string name)
    {
        if (!HasStates() || States!.Load(name) is not { } values) return false;
        foreach (var key in Store.Snapshot().Keys)
        {
            if (!values.ContainsKey(key)) Store.DeleteKey(key);
        }
        foreach (var (key, value) in values) Store.SetString(key, value);
        foreach (var data in Config.GameData) data.Reload(Store);
        Store.Save();
        Log.Info(LogChannels.Storage, $"Loaded the state '{name}'");
        return true;
    }

    public bool DeleteState(string name) => HasStates() && States!.Delete(name);

    private bool HasStates()
    {
        if (States is not null) return true;
        Log.Error(LogChannels.Storage, "No folder for saved states is set; the state command is refused");
        return false;
    }

    /// <summary>Writes every dirty variable of every list now.</summary>
    public void SaveAll()
    {
        foreach (var data in Config.GameData) data.Save();
    }

    private void CheckSaves()
    {
        foreach (var data in Config.GameData) data.CheckSave();
    }
}

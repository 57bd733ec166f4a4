using Spades.Framework.Storage;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Storage;

namespace Spades.App.Composition;

/// <summary>
/// The preference file in the data folder and the storage service over it. Each layer hands its
/// persisted variables over as one game-data list before start-up; storage loads them all when
/// it starts.
/// </summary>
public sealed class SavedState
{
    public SavedState(IGameHost host, string dataFolder, IntVariable currentLevel)
    {
        PreferenceFile = new PreferenceStore(dataFolder);
        PreferenceFile.Load();
        PreferenceFile.AttachTo(host.Loop, host);
        Store = new PreferenceKeyValueStore(PreferenceFile);
        Storage = new StorageSystem(new KorimboGameConfig_Storage(), Store, host.Loop, new Condition_Migration(Store))
        {
            // Resource events report the player's level through the storage commands.
            CurrentLevel = currentLevel,
            // Developers' named copies of the store (the debug menu's player states).
            States = new StorageStates(dataFolder),
        };
    }

    public PreferenceStore PreferenceFile { get; }
    public IKeyValueStore Store { get; }
    public StorageSystem Storage { get; }

    /// <summary>Adds a game-data list; must happen before storage starts.</summary>
    public KorimboGameData Keep(string fileId, IEnumerable<ISerialized> variables)
    {
        if (Storage.Initialized) throw new InvalidOperationException($"Storage already started; '{fileId}' would never load");
        var data = new KorimboGameData(fileId, variables);
        Storage.Config.GameData.Add(data);
        return data;
    }
}

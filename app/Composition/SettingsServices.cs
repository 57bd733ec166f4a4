using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Framework.Storage;
using Spades.Framework.Variables;
using Spades.Frontend.Settings;

namespace Spades.App.Composition;

/// <summary>The player's persisted settings, the declared skill, and the first-run defaults that depend on it.</summary>
public sealed class SettingsServices
{
    public SettingsServices(Dispatcher dispatcher, RemoteRecords remote, StorageSystem storage, SimpleEvent systemsInitialized)
    {
        Player = new PlayerSettings(dispatcher);
        Skill = new PlayerSkill(dispatcher, remote.CustomOnboarding);
        Handler = new SettingsHandler(Player, systemsInitialized, new Condition_IsFirstGame(storage), remote.SettingsDefaults, () => Skill.Level);
    }

    public PlayerSettings Player { get; }
    public PlayerSkill Skill { get; }
    public SettingsHandler Handler { get; }

    public IEnumerable<ISerialized> Persisted => [.. Player.All, .. Skill.All];

    /// <summary>Must run before the start-up decision subscribes, so the first game sees the defaults.</summary>
    public void Enable() => Handler.Enable();
}

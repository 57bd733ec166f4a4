using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Meta.Xp;

/// <summary>The player's persisted experience state, shared by the XP and leagues services.</summary>
public sealed class XpVariables
{
    public XpVariables(Dispatcher dispatcher)
    {
        Level = new IntVariable(dispatcher, "PlayerData_XpLevel", 1);
        Progress = new FloatVariable(dispatcher, "PlayerData_XpProgress");
        Total = new IntVariable(dispatcher, "PlayerData_XpTotal");
        LastGained = new DateTimeVariable(dispatcher, "PlayerData_XpLastGained");
        HasLevelUpRewards = new BoolVariable(dispatcher, "PlayerData_XpLevelUpPending");
        LevelUpLevel = new IntVariable(dispatcher, "PlayerData_XpLevelUpLevel");
    }

    public IntVariable Level { get; }

    /// <summary>Progress within the level, normally 0 to 1.</summary>
    public FloatVariable Progress { get; }

    public IntVariable Total { get; }

    /// <summary>UTC time of the last XP award; the leagues' inactivity clock counts from it.</summary>
    public DateTimeVariable LastGained { get; }

    /// <summary>A level-up reward not yet claimed; kept so that quitting before the claim loses nothing.</summary>
    public BoolVariable HasLevelUpRewards { get; }

    /// <summary>The level the pending level-up celebrates.</summary>
    public IntVariable LevelUpLevel { get; }

    public IEnumerable<ISerialized> All => [Level, Progress, Total, LastGained, HasLevelUpRewards, LevelUpLevel];
}

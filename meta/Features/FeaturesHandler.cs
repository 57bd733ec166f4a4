/*
 * Answers, per game type, whether a feature is switched on, at which level it unlocks and whether
 * the player has reached it. Two parallel switches map a game type to its remote variables;
 * leagues go through the leagues handler instead. The level lookup and the hub order are both
 * built on those unlock levels. The on/off switch is a separate question: neither the unlock
 * checks nor the hub order read it, so a caller needing both must ask both.
 */
using Spades.Engine.Model;
using Spades.Framework.Variables;
using Spades.Meta.Leagues;
using Spades.Meta.Records;
using Spades.Meta.Xp;

namespace Spades.Meta.Features;

/// <summary>
/// Feature gating by <c>GameType</c>: each feature's remote switch and unlock level, whether the
/// player has unlocked it, which feature a level unlocks, and the events hub's order. Every answer
/// is read from the wired variables at the call, so remote changes apply at once.
/// </summary>
public sealed class FeaturesHandler
{
    public const string UnknownFeature = "unknown";

    /// <summary>
    /// These must match, letter for letter, the names UnlockedGameTypeForLevel returns for the
    /// special tables, since the specials check looks its result up here.
    /// </summary>
    private static readonly string[] SpecialTableNames = ["jokers", "joker_joker_deuce", "joker_joker_deuce_deuce", "solo"];

    private readonly XpHandler _xpHandler;
    private readonly LeaguesHandler _leaguesHandler;
    private readonly IReactiveVariable<bool> _tournamentsActiveConfig;
    private readonly IReactiveVariable<int> _tournamentsUnlockLevelConfig;
    private readonly JokersData_Configurable _jokersDataConfig;
    private readonly JokersData_Configurable _jokerJokerDeuceDataConfig;
    private readonly JokersData_Configurable _jokerJokerDeuceDeuceDataConfig;
    private readonly JokersData_Configurable _soloDataConfig;
    private readonly IReactiveVariable<bool> _epicRacesActiveConfig;
    private readonly IReactiveVariable<int> _epicRacesUnlockLevelConfig;
    private readonly EventsHubDataVariable_Configurable _eventsHubDataConfig;

    public FeaturesHandler(XpHandler xpHandler, LeaguesHandler leaguesHandler,
        IReactiveVariable<bool> tournamentsActiveConfig, IReactiveVariable<int> tournamentsUnlockLevelConfig,
        JokersData_Configurable jokersDataConfig, JokersData_Configurable jokerJokerDeuceDataConfig,
        JokersData_Configurable jokerJokerDeuceDeuceDataConfig, JokersData_Configurable soloDataConfig,
        IReactiveVariable<bool> epicRacesActiveConfig, IReactiveVariable<int> epicRacesUnlockLevelConfig,
        EventsHubDataVariable_Configurable eventsHubDataConfig)
    {
        _xpHandler = xpHandler;
        _leaguesHandler = leaguesHandler;
        _tournamentsActiveConfig = tournamentsActiveConfig;
        _tournamentsUnlockLevelConfig = tournamentsUnlockLevelConfig;
        _jokersDataConfig = jokersDataConfig;
        _jokerJokerDeuceDataConfig = jokerJokerDeuceDataConfig;
        _jokerJokerDeuceDeuceDataConfig = jokerJokerDeuceDeuceDataConfig;
        _soloDataConfig = soloDataConfig;
        _epicRacesActiveConfig = epicRacesActiveConfig;
        _epicRacesUnlockLevelConfig = epicRacesUnlockLevelConfig;
        _eventsHubDataConfig = eventsHubDataConfig;
    }

    /// <summary>
    /// A game type without a remote switch falls to the last arm and counts as active.
    /// </summary>
    public bool IsFeatureActive(GameType gameType) => gameType switch
    {
        GameType.Leagues => _leaguesHandler.IsActive,
        GameType.Tournaments => _tournamentsActiveConfig.Value,
        GameType.Jokers => _jokersDataConfig.Value.Enabled,
        GameType.JokerJokerDeuce => _jokerJokerDeuceDataConfig.Value.Enabled,
        GameType.JokerJokerDeuceDeuce => _jokerJokerDeuceDeuceDataConfig.Value.Enabled,
        GameType.Solo => _soloDataConfig.Value.Enabled,
        GameType.EpicRaces => _epicRacesActiveConfig.Value,
        _ => true,
    };

    /// <summary>
    /// The fallback of 0 makes a game type without a configured level unlocked from level 0 on. A
    /// new gated type needs an arm here and in IsFeatureActive.
    /// </summary>
    public int GetFeatureUnlockLevel(GameType gameType) => gameType switch
    {
        GameType.Leagues => _leaguesHandler.UnlockLevel,
        GameType.Tournaments => _tournamentsUnlockLevelConfig.Value,
        GameType.Jokers => _jokersDataConfig.Value.UnlockLevel,
        GameType.JokerJokerDeuce => _jokerJokerDeuceDataConfig.Value.UnlockLevel,
        GameType.JokerJokerDeuceDeuce => _jokerJokerDeuceDeuceDataConfig.Value.UnlockLevel,
        GameType.Solo => _soloDataConfig.Value.UnlockLevel,
        GameType.EpicRaces => _epicRacesUnlockLevelConfig.Value,
        _ => 0,
    };

    /// <summary>
    /// Leagues can't use the plain level comparison: a player who completed the leagues tutorial
    /// stays unlocked even below the level. With an unlock level of 10, such a player at level 8
    /// has leagues but not another feature set to 10.
    /// </summary>
    public bool IsFeatureUnlocked(GameType gameType) =>
        gameType == GameType.Leagues ? _leaguesHandler.IsUnlocked : _xpHandler.Level >= GetFeatureUnlockLevel(gameType);

    /// <summary>The one feature reported for a level (the first listed when several share it), or "unknown".</summary>
    public string UnlockedGameTypeForLevel(int level)
    {
        // The match is exact, not "at least", so a feature is reported only for the very level it
        // opens at. The order of these tests is the priority: if jokers and solo both open at 7,
        // level 7 gives "jokers".
        if (level == GetFeatureUnlockLevel(GameType.Jokers)) return "jokers";
        if (level == GetFeatureUnlockLevel(GameType.JokerJokerDeuce)) return "joker_joker_deuce";
        if (level == GetFeatureUnlockLevel(GameType.JokerJokerDeuceDeuce)) return "joker_joker_deuce_deuce";
        if (level == GetFeatureUnlockLevel(GameType.Solo)) return "solo";
        // For a player who already has leagues this level unlocks nothing new, so the test falls
        // through to tournaments and epic races.
        if (level == _leaguesHandler.UnlockLevel && !_leaguesHandler.IsExistingLeaguePlayer) return "leagues";
        if (level == _tournamentsUnlockLevelConfig.Value) return "tournaments";
        if (level == _epicRacesUnlockLevelConfig.Value) return "epicraces";
        return UnknownFeature;
    }

    public bool AnyFeatureUnlockedForLevel(int level) => UnlockedGameTypeForLevel(level) != UnknownFeature;

    /// <summary>
    /// Only the one reported name is tested; as the special tables are checked before leagues,
    /// tournaments and epic races, a shared level still counts as special.
    /// </summary>
    public bool AnySpecialsFeatureUnlockedForLevel(int level) => SpecialTableNames.Contains(UnlockedGameTypeForLevel(level));

    /// <summary>
    /// The hub's order: the record's unlocked names in its order, then the other unlocked values in
    /// the enumeration's order, then the locked ones by unlock level.
    /// </summary>
    public List<GameType> GetFeaturesOrderInHub()
    {
        var order = new List<GameType>();
        foreach (var name in _eventsHubDataConfig.Value.Order ?? [])
        {
            // Names that don't parse and features still locked are skipped here; the locked ones
            // are placed by the last step, whatever their position in the record.
            if (TryParseGameType(name, out var gameType) && IsFeatureUnlocked(gameType)) order.Add(gameType);
        }

        var all = Enum.GetValues<GameType>();
        // The Contains test keeps a feature already placed by the record from appearing again.
        order.AddRange(all.Where(g => IsFeatureUnlocked(g) && !order.Contains(g)));
        // OrderBy is stable, so locked features with equal levels keep the enumeration's order:
        // levels 12, 5, 12 come out as 5, then the two 12s as they stood.
        order.AddRange(all.Where(g => !IsFeatureUnlocked(g)).OrderBy(GetFeatureUnlockLevel));
        return order;
    }

    /// <summary>The index of that exact name in the hub record's order, or -1.</summary>
    public int GetFeatureIndexInHub(string name) => (_eventsHubDataConfig.Value.Order ?? []).IndexOf(name);

    // Case-sensitive, and a name padded with spaces is not a name.
    private static bool TryParseGameType(string? text, out GameType gameType)
    {
        gameType = default;
        // Enum.TryParse ignores surrounding white space, so the trimmed length is compared first
        // to turn padded names away.
        if (string.IsNullOrEmpty(text) || text.Trim().Length != text.Length) return false;
        return Enum.TryParse(text, ignoreCase: false, out gameType);
    }
}

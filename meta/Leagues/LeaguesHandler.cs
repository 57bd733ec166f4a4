using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.Randomness;
using Spades.Framework.Timers;
using Spades.Meta.Xp;
using Spades.Platform.Timing;

namespace Spades.Meta.Leagues;

/// <summary>
/// Leagues without a server: the ladder and rooms by the player's XP level, the room being played,
/// the spades multipliers, the rank from XP and idle hours, the inactivity notifications and the
/// detection of a newly reached league. Records that break the ladder's assumptions (no league
/// shown, a league without rooms, a stored room out of range) give no room or a neutral answer,
/// never a fault.
/// </summary>
public sealed class LeaguesHandler
{
    public const string LeaguesTutorial = "leagues_main";
    public const double NewLeagueCheckDelay = 0.5;
    public const int TopLeagueLevelSpan = 5;
    public const string PenaltyTitleKey = "notification_daily_penalty_title";
    public const string PenaltyDescriptionKey = "notification_daily_penalty_description";

    private readonly LeaguesDataVariable_Configurable _leaguesDataConfig;
    private readonly LeaguesVariables _leagues;
    private readonly XpVariables _xp;
    private readonly XpDataVariable_Configurable _xpDataConfig;
    private readonly ITutorialProgress _tutorialsHandler;
    private readonly LocalNotifSystem _localNotificationsSystem;
    private readonly Facade _facade;
    private readonly SimpleEvent _onSystemsInitializedEvent;
    private readonly Scheduler _scheduler;
    private readonly IWallClock _clock;
    private readonly IRandomSource _random;

    public LeaguesHandler(LeaguesDataVariable_Configurable leaguesDataConfig, LeaguesVariables leagues, XpVariables xp,
        XpDataVariable_Configurable xpDataConfig, ITutorialProgress tutorialsHandler, LocalNotifSystem localNotificationsSystem,
        Facade facade, SimpleEvent onSystemsInitializedEvent, Scheduler scheduler, IWallClock clock, IRandomSource random)
    {
        _leaguesDataConfig = leaguesDataConfig;
        _leagues = leagues;
        _xp = xp;
        _xpDataConfig = xpDataConfig;
        _tutorialsHandler = tutorialsHandler;
        _localNotificationsSystem = localNotificationsSystem;
        _facade = facade;
        _onSystemsInitializedEvent = onSystemsInitializedEvent;
        _scheduler = scheduler;
        _clock = clock;
        _random = random;
    }

    private LeaguesData Data => _leaguesDataConfig.Value;

    private IReadOnlyList<LeagueData> AllLeagues => Data.Leagues ?? [];

    private int XpLevel => _xp.Level.Value;

    public void Enable() => _onSystemsInitializedEvent.Subscribe(OnSystemsInitialized);

    public void Disable() => _onSystemsInitializedEvent.Unsubscribe(OnSystemsInitialized);

    // ---- Switch and unlock

    public bool IsActive => Data.Active;

    public int UnlockLevel => Data.UnlockLevel;

    public bool IsExistingLeaguePlayer => _tutorialsHandler.IsCompleted(LeaguesTutorial);

    /// <summary>A player who completed the leagues tutorial keeps leagues when the unlock level is raised remotely.</summary>
    public bool IsUnlocked => XpLevel >= UnlockLevel || IsExistingLeaguePlayer;

    // ---- Ladder and rooms

    /// <summary>A new list of the leagues shown at the player's level, in record order.</summary>
    public List<LeagueData> AvailableLeagues => AllLeagues.Where(l => l is not null && l.DisplayLevel <= XpLevel).ToList();

    public int TotalLeaguesCount => AvailableLeagues.Count;

    /// <summary>The first league with a closed room (the one before when none of its rooms is open), or the last; -1 with no league shown.</summary>
    public int GetCurrentLeagueIndex()
    {
        var available = AvailableLeagues;
        var level = XpLevel;
        var i = 0;
        foreach (var league in available)
        {
            var rooms = Rooms(league);
            if (rooms.All(r => r.MinLevel > level)) return Math.Max(i - 1, 0);
            if (rooms.Any(r => r.MinLevel > level)) return i;
            i++;
        }
        return Math.Min(i, available.Count - 1);
    }

    /// <summary>The league at an index of the full record; none outside it.</summary>
    public LeagueData? GetLeagueData(int index) => index >= 0 && index < AllLeagues.Count ? AllLeagues[index] : null;

    public LeagueData? GetCurrentLeagueData() => GetLeagueData(GetCurrentLeagueIndex());

    /// <summary>The league after the current one, once it is shown; none otherwise.</summary>
    public LeagueData? GetNextLeagueData()
    {
        var next = GetCurrentLeagueIndex() + 1;
        return next > 0 && next < TotalLeaguesCount ? GetLeagueData(next) : null;
    }

    /// <summary>The highest room of the current league open at the player's level; the last room when none is; none without rooms.</summary>
    public LeagueRoomData? GetCurrentRoomData()
    {
        var league = GetCurrentLeagueData();
        if (league is null) return null;
        var rooms = Rooms(league);
        if (rooms.Count == 0) return null;
        var level = XpLevel;
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            if (rooms[i].MinLevel <= level) return rooms[i];
        }
        return rooms[^1];
    }

    public int GetMinLevelForRoom(LeagueRoomData room) => room.MinLevel;

    /// <summary>The league id and room index of the first room opening exactly at the level; none while leagues are off.</summary>
    public (int LeagueId, int RoomIndex)? IsNewRoomUnlocked(int level)
    {
        if (!IsActive) return null;
        foreach (var league in AvailableLeagues)
        {
            var rooms = Rooms(league);
            for (var i = 0; i < rooms.Count; i++)
            {
                if (rooms[i].MinLevel == level) return (league.Id, i);
            }
        }
        return null;
    }

    public void StartLeagueGame(int leagueId, int roomId)
    {
        _leagues.PlayingLeagueId.Value = leagueId;
        _leagues.PlayingLeagueRoomId.Value = roomId;
    }

    public int PlayingLeague => _leagues.PlayingLeagueId.Value;

    public int PlayingRoom => _leagues.PlayingLeagueRoomId.Value;

    /// <summary>The room of the league game being played; none when its league is not shown or the index is out of range.</summary>
    public LeagueRoomData? GetPlayingRoomData()
    {
        var league = AvailableLeagues.FirstOrDefault(l => l.Id == PlayingLeague);
        if (league is null) return null;
        var rooms = Rooms(league);
        var index = PlayingRoom;
        return index >= 0 && index < rooms.Count ? rooms[index] : null;
    }

    /// <summary>The current room's multiplier of game rewards while leagues are on, else 1.</summary>
    public long SpadesMultiplier => CurrentRoomMultiplier(r => r.SpadesMultiplierCasual);

    /// <summary>A multiplier of the current room while leagues are on; 1 when they are off or there is no room.</summary>
    public long CurrentRoomMultiplier(Func<LeagueRoomData, long> multiplier)
    {
        if (!IsActive) return 1;
        var room = GetCurrentRoomData();
        return room is null ? 1 : multiplier(room);
    }

    // ---- Rank

    /// <summary>The rank with the penalty of the whole hours since the last XP gain.</summary>
    public int GetRank() => GetRank(true, HoursOfInactivity());

    /// <summary>The rank in the current league after the given hours of inactivity; 1 with no league.</summary>
    public int GetRank(bool includePenalty, int hoursOfInactivity)
    {
        var league = GetCurrentLeagueData();
        if (league is null) return 1;
        var firstLevel = FirstRoomLevel(league);
        var next = GetNextLeagueData();
        var nextLevel = next is not null ? FirstRoomLevel(next) : LastRoomLevel(league) + TopLeagueLevelSpan;
        var a0 = TotalXpForLevel(firstLevel - 1);
        var a1 = TotalXpForLevel(nextLevel - 1);
        return GetRank(league.Players, _xp.Total.Value, a0, a1, includePenalty, hoursOfInactivity);
    }

    public int GetRank(float players, int xp, int activeFirstRoomXp, int nextFirstRoomXp, bool includePenalty, int hoursOfInactivity) =>
        LeagueRank.Compute(players, xp, activeFirstRoomXp, nextFirstRoomXp, includePenalty,
            includePenalty ? GetPenalty(hoursOfInactivity) : 0f);

    public float GetPenalty(double totalHours) => LeagueRank.Penalty(Data.Penalties, totalHours);

    /// <summary>Places lost to the inactivity penalty now.</summary>
    public int GetTotalRanksLost()
    {
        var hours = (int)Math.Clamp(Math.Truncate(IdleTime().TotalHours), int.MinValue, int.MaxValue);
        return GetRank(true, hours) - GetRank(false, hours);
    }

    // ---- Start-up and notifications

    /// <summary>Re-rolls the shown player count of every shown league, up to 5 % above the configured count.</summary>
    public void RecalculatePlayersPerLeague()
    {
        foreach (var league in AvailableLeagues)
        {
            league.DisplayPlayers = (int)(league.Players * _random.Range(1f, 1.05f));
        }
    }

    /// <summary>Checks 0.5 s ahead, after a level change has been written, whether a new league was reached.</summary>
    public void CheckIfNewLeagueUnlocked() => _scheduler.CallAfter(NewLeagueCheckDelay, CheckNewLeague);

    public void SetupPenaltyNotifications()
    {
        foreach (var hours in Data.PenaltyNotificationDelays ?? [])
        {
            _localNotificationsSystem.AddManagedNotification(() => DailyPenaltyNotification(hours));
        }
    }

    /// <summary>The warning for the rank after that many idle hours; none when it would cost no place.</summary>
    public ManagedLocalNotification? DailyPenaltyNotification(int hours)
    {
        if (hours == 0) return null;
        var withPenalty = GetRank(true, hours);
        var withoutPenalty = GetRank(false, hours);
        if (withPenalty == withoutPenalty) return null;
        var title = Localize(PenaltyTitleKey);
        var message = LocalizationFormatter.Format(Localize(PenaltyDescriptionKey), [withPenalty - withoutPenalty, withPenalty]);
        return new ManagedLocalNotification(title, message, (long)hours * 3600, "");
    }

    private void OnSystemsInitialized()
    {
        // An inactivity clock still on its default (or from before leagues existed) starts now.
        if (_xp.LastGained.Value.Year <= 2023) _xp.LastGained.Value = _clock.UtcNow;
        _leagues.LatestRankDifference.Value = -GetTotalRanksLost();
        if (IsActive) SetupPenaltyNotifications();
        RecalculatePlayersPerLeague();
        CheckIfNewLeagueUnlocked();
    }

    private void CheckNewLeague()
    {
        var index = GetCurrentLeagueIndex();
        _leagues.NewLeaguePlayed.Value = _leagues.NewLeaguePlayed.Value && index == _leagues.UnlockedLeagueId.Value;
        _leagues.UnlockedLeagueId.Value = index;
    }

    private TimeSpan IdleTime() => _clock.UtcNow - _xp.LastGained.Value;

    private int HoursOfInactivity() => (int)Math.Clamp(Math.Floor((float)IdleTime().TotalHours), int.MinValue, int.MaxValue);

    private int TotalXpForLevel(int level) => XpLevels.TotalXpForLevel(_xpDataConfig.Value.Levels ?? [], level);

    private static IReadOnlyList<LeagueRoomData> Rooms(LeagueData league) =>
        league.Rooms?.Where(r => r is not null).ToList() ?? [];

    // A league without rooms opens, and ends, at the level from which it is shown.
    private static int FirstRoomLevel(LeagueData league) => Rooms(league) is { Count: > 0 } rooms ? rooms[0].MinLevel : league.DisplayLevel;

    private static int LastRoomLevel(LeagueData league) => Rooms(league) is { Count: > 0 } rooms ? rooms[^1].MinLevel : league.DisplayLevel;

    private string Localize(string key) =>
        _facade.HasHandler(LocalizationCommands.Localize) ? _facade.Execute<string>(LocalizationCommands.Localize, key) : key;
}

using System.Collections;
using System.Text.Json;
using Spades.Events.Common;
using Spades.Events.Trophies;
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Extensions;
using Spades.Framework.Randomness;
using Spades.Framework.Systems;
using Spades.Framework.Timers;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The epic race: the player races four simulated opponents for a number of days, then a cooldown
/// runs and the next race starts by itself. States: Locked until the unlock condition holds,
/// InProgress until the race clock runs out, Ended until <see cref="EndRace"/>, then Cooldown (or
/// Locked while the event is off).
/// </summary>
public sealed class EpicRacesSystem : _KorimboSystem_Configurable<GameConfig_EpicRaces>
{
    public const int Racers = 5;
    public const int Opponents = 4;
    public const string SourceGame = "game";

    private readonly Facade _facade;
    private readonly Scheduler _scheduler;
    private bool _isLoading;
    private bool _started;
    private bool _enabled;
    private RoutineHandle? _flow;

    public EpicRacesSystem(GameConfig_EpicRaces config, EpicRaceVariables variables, TrophiesSystem trophies,
        EpicRaceTrophies trophyDefinitions, LocalNotifSystem notifications, Facade facade, Scheduler scheduler,
        IWallClock clock, IRandomSource random)
        : base(config)
    {
        Variables = variables;
        _facade = facade;
        _scheduler = scheduler;
        Analytics = new EpicRacesAnalytics(this, facade);
        TracksHandler = new EpicRaceTracksHandler(this, facade);
        PlayersLoader = new EpicRacePlayersLoader(this, facade);
        OpponentsController = new EpicRaceOpponentsController(this, random);
        TrophiesHandler = new EpicRaceTrophiesHandler(this, trophies, trophyDefinitions, clock);
        LocalNotifications = new EpicRaceLocalNotifications(this, notifications, facade);
        // Providers are registered with both at start-up.
        Dependencies.Add(trophies);
        Dependencies.Add(notifications);
    }

    public override string ConfigName => GameConfig_EpicRaces.Name;

    public EpicRaceVariables Variables { get; }
    public EpicRacesAnalytics Analytics { get; }
    public EpicRaceTracksHandler TracksHandler { get; }
    public EpicRacePlayersLoader PlayersLoader { get; }
    public EpicRaceOpponentsController OpponentsController { get; }
    public EpicRaceTrophiesHandler TrophiesHandler { get; }
    public EpicRaceLocalNotifications LocalNotifications { get; }

    public EpicRaceData Data => Variables.Data.Value;

    /// <summary>The running race's rules, as copied at its start.</summary>
    public EpicRaceConfiguration Configuration => Variables.Configuration.Value;

    public EpicRaceState EpicRaceState => Data.EpicRaceState;

    /// <summary>The standings, best first; null before the first sort and after a race ends.</summary>
    public EpicRaceStanding[]? SortedPlayers { get; private set; }

    /// <summary>The race clock: UTC plus the timer's developer offset, in Unix seconds.</summary>
    public long Now => Variables.Timer.Now.ToTimestamp();

    /// <summary>Seconds until the race's (or the cooldown's) end; negative once it passed.</summary>
    public long SecondsLeft => Variables.Timer.Value.EndTimestamp - Now;

    public long BoosterFrequencySeconds => (long)Config.Records.EpicRaceBoosterFrequency.Value * 3600;

    public int PlayerNodes => Data.PlayersScores is { Length: > 0 } scores ? scores[0] : 0;

    public int PlayerLaps => Laps(PlayerNodes);

    /// <summary>True while the opponents' profiles load; scoring waits meanwhile.</summary>
    public bool IsLoading
    {
        get => _isLoading;
        set
        {
            _isLoading = value;
            OnLoadingStateChanged?.Invoke();
        }
    }

    public event Action? OnPlayersScoresChanged;
    public event Action? OnStateChanged;
    public event Action? OnInitializeRace;
    public event Action? OnAvatarChanged;
    public event Action? OnLoadingStateChanged;

    public bool ShouldIncrementScore =>
        (!Config.UseConditionForIncrementScore || (Config.ShouldIncrementScoreCondition?.IsValid ?? true))
        && EpicRaceState == EpicRaceState.InProgress && Data.EpicRaceScreenOpened && !IsLoading;

    public int Laps(int nodes) => Configuration.Nodes > 0 ? nodes / Configuration.Nodes : 0;

    /// <summary>Listens to the race clock's expiry and ticks, the unlock condition and the one-node request.</summary>
    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        Variables.Timer.OnExpired += OnTimerExpired;
        Variables.Timer.OnUpdate += OpponentsController.OnTimerTick;
        Config.UnlockCondition.OnConditionChanged += UnlockCheck;
        Config.EpicRaceIncrementScore.Subscribe(OnCheckIncrementScore);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        Variables.Timer.OnExpired -= OnTimerExpired;
        Variables.Timer.OnUpdate -= OpponentsController.OnTimerTick;
        Config.UnlockCondition.OnConditionChanged -= UnlockCheck;
        Config.EpicRaceIncrementScore.Unsubscribe(OnCheckIncrementScore);
    }

    /// <summary>Marks the service ready at once and goes on by the stored state.</summary>
    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
        _started = true;
        var active = Config.Records.EpicRaceActive.Value;
        if (EpicRaceState == EpicRaceState.Locked && !active) return;
        if (EpicRaceState == EpicRaceState.Cooldown && !active)
        {
            SetState(EpicRaceState.Locked);
            return;
        }
        TrophiesHandler.Initialize();
        LocalNotifications.Initialize();
        switch (EpicRaceState)
        {
            case EpicRaceState.Locked:
                UnlockCheck();
                Analytics.LogEpicRaceStatusStartSessionEvent();
                break;
            case EpicRaceState.InProgress or EpicRaceState.Ended:
                OnInitializeRace?.Invoke();
                RunFlow(ResumeRace(), "Race start-up");
                break;
            default:
                Variables.Timer.Start();
                Analytics.LogEpicRaceStatusStartSessionEvent();
                break;
        }
    }

    public void SetState(EpicRaceState state)
    {
        Data.EpicRaceState = state;
        SaveData();
        OnStateChanged?.Invoke();
    }

    public void SaveData() => Variables.Data.ForceSerialize();

    /// <summary>Adds nodes to a racer (0 the player); the player's gains with a source are reported.</summary>
    public void IncrementPlayerScore(int racer, int value, string source, bool setLastDisplayed)
    {
        var scores = Data.PlayersScores;
        if (scores == null || racer < 0 || racer >= scores.Length)
        {
            Log.Warning(EventsLog.EpicRaces, $"No race score for racer {racer}; {value} node(s) from '{source}' are not added");
            return;
        }
        scores[racer] += value;
        if (setLastDisplayed && Data.PlayersLastDisplayedScores is { } shown && racer < shown.Length) shown[racer] = scores[racer];
        SaveData();
        SortPlayers();
        if (racer == 0 && !string.IsNullOrEmpty(source)) Analytics.LogEpicRaceStatusUpdateEvent(source, value);
    }

    /// <summary>0-based place of a racer; 0 without standings.</summary>
    public int GetPlayerRank(int racer)
    {
        var sorted = SortedPlayers;
        if (sorted == null) return 0;
        var rank = Array.FindIndex(sorted, s => s.Index == racer);
        return rank < 0 ? 0 : rank;
    }

    /// <summary>Nodes descending; the lower racer index first on ties, so the player wins every tie.</summary>
    public void SortPlayers()
    {
        var scores = Data.PlayersScores;
        if (Data.Players is not { Length: > 0 } || scores == null) return;
        SortedPlayers = [.. scores.Select((nodes, index) => new EpicRaceStanding(index, nodes))
            .OrderByDescending(s => s.Nodes).ThenBy(s => s.Index)];
        OnPlayersScoresChanged?.Invoke();
    }

    /// <summary>One node for the player from a finished game, when the race counts it now.</summary>
    public void OnCheckIncrementScore()
    {
        if (ShouldIncrementScore) IncrementPlayerScore(0, 1, SourceGame, false);
    }

    public void AvatarChanged() => OnAvatarChanged?.Invoke();

    /// <summary>Closes a finished race: results, the place's trophy, then the cooldown (or locked while the event is off).</summary>
    public void EndRace()
    {
        // A second call would count the race and award its trophy twice.
        if (EpicRaceState != EpicRaceState.Ended)
        {
            Log.Warning(EventsLog.EpicRaces, $"EndRace called in {EpicRaceState}; only an ended race can be closed");
            return;
        }
        Analytics.LogEpicRaceResultsEvent();
        Variables.EpicRacesPlayed.Value += 1;
        TrophiesHandler.AwardTrophy();
        SortedPlayers = null;
        Data.PlayersScores = null;
        Data.Players = null;
        if (Config.Records.EpicRaceActive.Value)
        {
            SetState(EpicRaceState.Cooldown);
            var now = Variables.Timer.Now;
            Variables.Timer.SetStartAndEndTime(now.ToTimestamp(), now.AddDays(Config.Records.EpicRaceCooldown.Value).ToTimestamp());
        }
        else
        {
            SetState(EpicRaceState.Locked);
        }
    }

    /// <summary>Starts a race when the unlock condition holds, the race is locked and the event is on.</summary>
    public void UnlockCheck()
    {
        if (!_started) return;
        if (Config.UnlockCondition.IsValid && EpicRaceState == EpicRaceState.Locked && Config.Records.EpicRaceActive.Value)
            RunFlow(StartEpicRaceAsync(), "Race start");
    }

    private void OnTimerExpired()
    {
        switch (EpicRaceState)
        {
            case EpicRaceState.InProgress:
                SetState(EpicRaceState.Ended);
                break;
            case EpicRaceState.Cooldown when Config.Records.EpicRaceActive.Value:
                RunFlow(StartEpicRaceAsync(), "Race start");
                break;
            case EpicRaceState.Cooldown:
                SetState(EpicRaceState.Locked);
                break;
        }
    }

    // One flow at a time: a new race replaces a load still running for the old one.
    private void RunFlow(IEnumerator flow, string what)
    {
        _flow?.Stop();
        _flow = _scheduler.Start(GuardedRoutine.Run(flow, _facade, EventsLog.EpicRaces, what));
    }

    // A routine: the opponents' profiles load across frames.
    private IEnumerator StartEpicRaceAsync()
    {
        CopyConfiguration();
        SetState(EpicRaceState.InProgress);
        OnInitializeRace?.Invoke();
        var now = Variables.Timer.Now;
        Variables.Timer.SetStartAndEndTime(now.ToTimestamp(), now.AddDays(Configuration.Duration).ToTimestamp());
        Data.LastLapReward = 0;
        Data.EpicRaceScreenOpened = false;
        SaveData();
        var steps = GeneratePlayers();
        while (steps.MoveNext()) yield return steps.Current;
    }

    private IEnumerator ResumeRace()
    {
        if (Data.Players is { Length: > 0 })
        {
            IsLoading = true;
            try
            {
                var photos = PlayersLoader.LoadPlayers();
                yield return photos;
                if (photos.IsCompletedSuccessfully) PlayersLoader.SetPhotos(photos.Result);
                else Log.Warning(EventsLog.EpicRaces, "The racers' photos could not be loaded");
                SortPlayers();
            }
            finally
            {
                IsLoading = false;
            }
        }
        else
        {
            var steps = GeneratePlayers();
            while (steps.MoveNext()) yield return steps.Current;
        }
        Variables.Timer.Start();
        Analytics.LogEpicRaceStatusStartSessionEvent();
    }

    private IEnumerator GeneratePlayers()
    {
        OpponentsController.GenerateOpponentsPlayTimes();
        IsLoading = true;
        try
        {
            var profiles = PlayersLoader.GeneratePlayers();
            yield return profiles;
            if (!profiles.IsCompletedSuccessfully)
            {
                Log.Error(EventsLog.EpicRaces, "The race's opponents could not be loaded");
                yield break;
            }
            Data.Players = [.. profiles.Result.Select(p => p.LoadedPlayerInfo)];
            Data.PlayersScores = new int[Racers];
            Data.PlayersLastDisplayedScores = new int[Racers];
            SaveData();
            PlayersLoader.SetPhotos([.. profiles.Result.Select(p => p.Photo)]);
            Variables.Timer.Update();
            if (SortedPlayers == null) SortPlayers();
        }
        finally
        {
            IsLoading = false;
        }
    }

    /// <summary>The race keeps the rules it started with: the remote values are copied, checked, at its start.</summary>
    private void CopyConfiguration()
    {
        var records = Config.Records;
        var nodes = records.EpicRaceNodes.Value;
        if (nodes <= 0)
        {
            Log.Error(EventsLog.EpicRaces, $"Nodes per lap {nodes} is not positive; using {records.EpicRaceNodes.DefaultValue}");
            nodes = Math.Max(records.EpicRaceNodes.DefaultValue, 1);
        }
        Variables.Configuration.Value = new EpicRaceConfiguration
        {
            Duration = records.EpicRaceDuration.Value,
            Nodes = nodes,
            OpponentsPace = OpponentsPace(),
            NodesPaceChange = records.EpicRaceNodesPaceChange.Value,
            LapRewards = Copy(records.EpicRaceLapRewards.Value),
            FinalRewards = Copy(records.EpicRaceFinalRewards.Value),
        };
        TracksHandler.SetTrackInConfiguration();
        Variables.Configuration.ForceSerialize();
    }

    private EpicRaceOpponentPace[] OpponentsPace()
    {
        var remote = (Config.Records.EpicRaceOpponentsPace.Value.OpponentsPace ?? []).Where(p => p != null).ToList();
        if (remote.Count >= Opponents) return [.. remote.Take(Opponents).Select(Copy)];
        Log.Error(EventsLog.EpicRaces, $"The opponents' pace has {remote.Count} entries, not {Opponents}; using the built-in pace");
        return [.. Config.Records.EpicRaceOpponentsPace.DefaultValue.OpponentsPace.Take(Opponents).Select(Copy)];
    }

    private static T Copy<T>(T value) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value))!;
}

using Spades.Events.Common;
using Spades.Events.Trophies;
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Players;
using Spades.Framework.Randomness;
using Spades.Framework.Systems;
using Spades.Framework.Timers;
using Spades.Meta.Tournaments;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Events.Tournaments;

/// <summary>
/// The tournament: a qualification by target score over a number of games, then a bracket of
/// eight with three knockout rounds against simulated opponents, every deadline at 09:00 local
/// time, then a cooldown. Each tournament takes its rules from the configuration chosen by the
/// tournaments played (or won).
/// </summary>
public sealed class TournamentsSystem : _KorimboSystem_Configurable<GameConfig_Tournaments>
{
    public const string EndGamePlacement = "tournament_end_game";

    private static readonly TournamentConfig Fallback = new()
    {
        CostTickets = 5,
        ScoreWin = 250,
        Cooldown = 1,
        MatchesDuration = [1, 1, 1, 1],
        MatchesPerRound = [3, 3, 3, 3],
        TargetScore = [400, 450, 500, 550],
    };

    private readonly Facade _facade;
    private readonly IRandomSource _random;
    private bool _enabled;

    public TournamentsSystem(GameConfig_Tournaments config, TournamentRecords records, TournamentVariables variables,
        TrophiesSystem trophies, TournamentTrophies trophyDefinitions, LocalNotifSystem notifications, IBotProfiles profiles,
        Facade facade, Scheduler scheduler, IWallClock clock, IRandomSource random)
        : base(config)
    {
        Records = records;
        Variables = variables;
        _facade = facade;
        _random = random;
        StatesController = new TournamentStatesController(this, variables.StateTimer);
        OpponentsHandler = new TournamentOpponentsHandler(this, variables.OpponentTimer, random);
        PlayersLoader = new TournamentPlayersLoader(this, profiles, scheduler, facade);
        Analytics = new TournamentsAnalytics(this, facade);
        Notifications = new TournamentsNotifications(this, notifications, facade);
        TrophiesHandler = new TournamentTrophiesHandler(this, trophies, trophyDefinitions, clock);
        TournamentConfig = Fallback;
        Dependencies.Add(trophies);
        Dependencies.Add(notifications);
    }

    public override string ConfigName => GameConfig_Tournaments.Name;

    public TournamentRecords Records { get; }
    public TournamentVariables Variables { get; }
    public TournamentStatesController StatesController { get; }
    public TournamentOpponentsHandler OpponentsHandler { get; }
    public TournamentPlayersLoader PlayersLoader { get; }
    public TournamentsAnalytics Analytics { get; }
    public TournamentsNotifications Notifications { get; }
    public TournamentTrophiesHandler TrophiesHandler { get; }

    public TournamentData Data => Variables.Data.Value;
    public TournamentStateTimerVariable StateTimer => Variables.StateTimer;

    public TournamentState TournamentState => Data.TournamentState;
    public int CurrentRound => Data.Round;
    public int Score => Data.Score;
    public int MatchesPlayed => Data.MatchesPlayed;
    public bool TournamentScreenOpened => Data.TournamentScreenOpened;

    /// <summary>The running tournament's name key; in memory, renewed at start-up and with each tournament.</summary>
    public string CurrentTournamentName { get; private set; } = "";

    /// <summary>The running tournament's rules; in memory, chosen at start-up and with each tournament.</summary>
    public TournamentConfig TournamentConfig { get; private set; }

    /// <summary>Raised after every change that views must show.</summary>
    public event Action? OnTournamentDataChanged;

    public int MatchesPerRound(int round) => At(TournamentConfig.MatchesPerRound, round);
    public int MatchesDuration(int round) => At(TournamentConfig.MatchesDuration, round);
    public int TargetScore(int round) => At(TournamentConfig.TargetScore, round);

    /// <summary>Listens to the deadline clock, the opponent's games and the bracket's profile loads.</summary>
    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        StateTimer.OnExpired += StatesController.TimerExpired;
        OpponentsHandler.OnOpponentScoreChanged += CheckRoundCompleted;
        PlayersLoader.OnLoadingStateChanged += OnPlayersLoadingChanged;
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        StateTimer.OnExpired -= StatesController.TimerExpired;
        OpponentsHandler.OnOpponentScoreChanged -= CheckRoundCompleted;
        PlayersLoader.OnLoadingStateChanged -= OnPlayersLoadingChanged;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (!Records.TournamentActive.Value)
        {
            MarkInitialized();
            return;
        }
        ChooseConfiguration();
        Notifications.Initialize();
        PlayersLoader.ClearLoading();
        TrophiesHandler.Initialize();
        CurrentTournamentName = GetTournamentName();
        LoadPlayersAtStartUp();
        StateTimer.SetTimeOffset();
        OpponentsHandler.Initialize();
        StatesController.Initialize();
        Analytics.Initialize();
        MarkInitialized();
    }

    // ---- Operations of the game and the screens

    /// <summary>One finished tournament game of the player; outside a stage that counts games it is ignored.</summary>
    public void MatchCompleted(int points)
    {
        if (TournamentState is not (TournamentState.InQualifications or TournamentState.FirstRoundUnlock or TournamentState.InRound))
        {
            Log.Warning(EventsLog.Tournaments, $"A tournament game finished in {TournamentState}; it counts for nothing");
            return;
        }
        Data.MatchesPlayed++;
        Data.Score += points;
        SaveData();
        if (TournamentState == TournamentState.InQualifications)
        {
            // The target comes first: reaching it on the last allowed game qualifies.
            if (Data.Score >= TargetScore(0)) Qualify();
            else if (Data.MatchesPlayed >= MatchesPerRound(0)) SetTournamentState(TournamentState.NotQualified);
            else RaiseDataChanged();
        }
        else
        {
            CheckRoundCompleted();
        }
        var logic = Config.TournamentsGameLogic;
        if (logic != null && Records.InterstitialsPlacement.Value.EndGame) logic.ShowInterstitial(EndGamePlacement, logic.ContinueAfterMatchCompleted);
        else logic?.ContinueAfterMatchCompleted();
    }

    public void QualifyButtonPressed() => StatesController.QualifyButtonPressed();

    public void SetTournamentScreenOpened()
    {
        Data.TournamentScreenOpened = true;
        SaveData();
        RaiseDataChanged();
    }

    /// <summary>After the round's (or the final's) reward was collected.</summary>
    public void RoundRewardClaimed()
    {
        if (TournamentState != TournamentState.WonRound)
        {
            Log.Warning(EventsLog.Tournaments, $"A round reward was claimed in {TournamentState}");
            return;
        }
        Data.ResultPopupShown = true;
        SaveData();
        // Before the deadline the round completes at 09:00; the final completes at once.
        if (CurrentRound >= 3 || StateTimer.Expired) RoundCompleted();
        else RaiseDataChanged();
    }

    /// <summary>The lose popup closed: the trophy of the round reached, then the next tournament.</summary>
    public void HandleRoundLost()
    {
        if (TournamentState is not (TournamentState.LostRound or TournamentState.NotQualified))
        {
            Log.Warning(EventsLog.Tournaments, $"A lost round was closed in {TournamentState}");
            return;
        }
        TrophiesHandler.AwardTrophy(TrophiesHandler.GetCurrentTrophyIndex());
        StartNewTournament();
    }

    public void CoinFlipWin() => RaiseDataChanged();

    /// <summary>The screen showed the first round with its players: in play from now on, written with the next save.</summary>
    public void SetInRoundForFirstRound()
    {
        if (TournamentState != TournamentState.FirstRoundUnlock) return;
        Data.TournamentState = TournamentState.InRound;
        RaiseDataChanged();
    }

    public bool IsOpponentMatchesCompleted() => Data.OpponentData.MatchesPlayed >= MatchesPerRound(CurrentRound);

    // ---- Bracket

    /// <summary>The player's position in a round: its slot in the quarter finals, its place among those left later.</summary>
    public int GetCurrentPlayerIndex(int round) => round switch
    {
        1 => Data.PlayerIndex,
        2 => Array.IndexOf(Data.PlayersSemiFinal, Data.PlayerIndex),
        _ => Array.IndexOf(Data.PlayersFinal, Data.PlayerIndex),
    };

    /// <summary>The paired position: odd positions play the one before, even ones the one after.</summary>
    public int GetCurrentOpponentIndex(int round)
    {
        var position = GetCurrentPlayerIndex(round);
        return position % 2 == 1 ? position - 1 : position + 1;
    }

    /// <summary>The bracket slot at a position of a round.</summary>
    public int GetPlayerIndex(int position, int round) => round switch
    {
        1 => position,
        2 => At(Data.PlayersSemiFinal, position),
        _ => At(Data.PlayersFinal, position),
    };

    /// <summary>The current opponent's slot in <see cref="TournamentData.TournamentPlayers"/>.</summary>
    public int GetIndexCurrentOpponent() => GetPlayerIndex(GetCurrentOpponentIndex(CurrentRound), CurrentRound);

    public int CurrentPlayerIndexInQuarterFinal => GetCurrentPlayerIndex(1);
    public int CurrentPlayerIndexInSemiFinal => GetCurrentPlayerIndex(2);
    public int CurrentPlayerIndexInFinal => GetCurrentPlayerIndex(3);

    // ---- Names

    public string GetTournamentName() => NameAt(Variables.TournamentsPlayed.Value);

    public string GetNextTournamentName() => NameAt(Variables.TournamentsPlayed.Value + 1);

    public string? GetPreviousTournamentName() => Variables.TournamentsPlayed.Value == 0 ? null : NameAt(Variables.TournamentsPlayed.Value - 1);

    // ---- Stages (the developer operations use them too)

    public void SetMatchCompletedData(int points) => MatchCompleted(points);

    /// <summary>The bracket slot and the seven bots are drawn; the bots load meanwhile.</summary>
    public void SetQualified() => Qualify();

    /// <summary>At the qualification deadline: the quarter finals open, from the old deadline on.</summary>
    public void StartQuarterFinals()
    {
        ResetRoundData();
        Data.Round = 1;
        BeginRound(StatesController.FirstRoundUnlock);
    }

    /// <summary>The semi finals or the final, from the old deadline on.</summary>
    public void StartNewRound()
    {
        ResetRoundData();
        Data.Round++;
        if (Data.Round == 2) DrawSemiFinal();
        else if (Data.Round == 3) DrawFinal();
        BeginRound((start, end) => StatesController.StartNewRound(Data.Round, start, end));
    }

    /// <summary>The tournament is over: the next one is chosen and its cooldown runs.</summary>
    public void StartNewTournament()
    {
        PlayersLoader.Stop();
        Variables.TournamentsPlayed.Value++;
        ChooseConfiguration();
        Data.MatchesPlayed = 0;
        Data.Score = 0;
        Data.TournamentScreenOpened = false;
        Data.ResultPopupShown = false;
        Data.CoinFlipPopupShown = false;
        Data.Round = -1;
        Data.TournamentPlayers = new PlayerInfo?[TournamentData.BracketSize];
        Data.OpponentData = new TournamentOpponentData();
        CurrentTournamentName = GetTournamentName();
        StatesController.StartCooldown();
    }

    // ---- Inside the service

    /// <summary>Writes the state, tells the views, then saves.</summary>
    public void SetTournamentState(TournamentState state)
    {
        Data.TournamentState = state;
        RaiseDataChanged();
        SaveData();
    }

    public void SaveData() => Variables.Data.ForceSerialize();

    /// <summary>Both sides have played the round's games: ties go to the player.</summary>
    public void CheckRoundCompleted()
    {
        var inRound = TournamentState is TournamentState.FirstRoundUnlock or TournamentState.InRound;
        if (inRound && MatchesPlayed >= MatchesPerRound(CurrentRound) && IsOpponentMatchesCompleted()) DecideRound();
        else RaiseDataChanged();
    }

    public void DecideRound() =>
        SetTournamentState(Data.Score >= Data.OpponentData.Score ? TournamentState.WonRound : TournamentState.LostRound);

    /// <summary>A won round is over: the next round, or for the final the title and a new tournament.</summary>
    public void RoundCompleted()
    {
        _facade.SendLumeloMilestone(CurrentRound switch
        {
            1 => "tournament_quarters_won",
            2 => "tournament_semis_won",
            3 => "tournament_final_won",
            _ => "tournament_qualified",
        });
        if (CurrentRound is 1 or 2)
        {
            StartNewRound();
        }
        else if (CurrentRound == 3)
        {
            if (TournamentState == TournamentState.WonRound) Variables.TournamentsWon.Value++;
            TrophiesHandler.AwardTrophy(0);
            StartNewTournament();
        }
    }

    private void Qualify()
    {
        Data.PlayerIndex = _random.Range(0, TournamentData.BracketSize);
        Data.TournamentPlayers = new PlayerInfo?[TournamentData.BracketSize];
        SetTournamentState(TournamentState.Qualified);
        PlayersLoader.GeneratePlayers();
    }

    // The round is written whole (round, flags, the opponent's draw) before its clock starts, so an
    // old deadline that already passed expires into a complete round at the next tick.
    private void BeginRound(Action<long, long> setStateAndClock)
    {
        Data.ResultPopupShown = false;
        Data.CoinFlipPopupShown = false;
        var (start, end) = StatesController.RoundWindow(Data.Round);
        OpponentsHandler.GenerateOpponentScores();
        OpponentsHandler.GenerateOpponentPlayTimes(start);
        setStateAndClock(start, end);
    }

    private void ResetRoundData()
    {
        Data.OpponentData = new TournamentOpponentData();
        Data.Score = 0;
        Data.MatchesPlayed = 0;
        Data.TournamentScreenOpened = false;
    }

    private void DrawSemiFinal()
    {
        var player = Data.PlayerIndex;
        Data.PlayersSemiFinal = [.. Enumerable.Range(0, 4).Select(i => i == player / 2 ? player : 2 * i + _random.Range(0, 2))];
    }

    private void DrawFinal()
    {
        var player = Data.PlayerIndex;
        var half = Math.Max(Array.IndexOf(Data.PlayersSemiFinal, player), 0) / 2;
        var final = new int[2];
        final[half] = player;
        var other = 1 - half;
        final[other] = Data.PlayersSemiFinal[2 * other + _random.Range(0, 2)];
        Data.PlayersFinal = final;
    }

    private void ChooseConfiguration()
    {
        var record = Records.TournamentsData.Value;
        var n = record.UseTournamentsWon ? Variables.TournamentsWon.Value : Variables.TournamentsPlayed.Value;
        var list = (record.TournamentsData ?? []).Where(c => c != null).OrderByDescending(c => c.TournamentsStart).ToList();
        var chosen = list.FirstOrDefault(c => c.TournamentsStart <= n) ?? list.LastOrDefault();
        if (chosen == null)
        {
            Log.Error(EventsLog.Tournaments, "The tournaments record has no configuration; using the built-in one");
            chosen = Fallback;
        }
        else if (chosen.TournamentsStart > n)
        {
            Log.Error(EventsLog.Tournaments, $"No tournament configuration starts at {n} or below; using the one from {chosen.TournamentsStart}");
        }
        TournamentConfig = chosen;
    }

    private void LoadPlayersAtStartUp()
    {
        if (TournamentState is not (TournamentState.InRound or TournamentState.FirstRoundUnlock or TournamentState.LostRound
            or TournamentState.WonRound or TournamentState.Qualified)) return;
        var stored = Data.TournamentPlayers ?? [];
        if (stored.Any(p => p != null)) PlayersLoader.LoadCurrentPlayers();
        else PlayersLoader.GeneratePlayers();
    }

    private void OnPlayersLoadingChanged()
    {
        if (!PlayersLoader.IsLoading) RaiseDataChanged();
    }

    private void RaiseDataChanged() => OnTournamentDataChanged?.Invoke();

    private string NameAt(int played)
    {
        var names = Records.TournamentNames.Value;
        return names.Length == 0 ? "" : names[((played % names.Length) + names.Length) % names.Length];
    }

    private static int At(int[]? values, int index) => values != null && index >= 0 && index < values.Length ? values[index] : 0;
}

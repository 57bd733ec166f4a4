using System.Collections;
using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.UI;
using Spades.Match.Board;
using Spades.Match.Bots;
using Spades.Meta.Stats;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Table.Match;

namespace Spades.Match.Gameplay;

/// <summary>
/// The match service: starts a game of a type, resumes a saved one, passes from round to round,
/// stops and leaves a match, and hands the end of every round to the ad policy and the
/// round-completed screen. The round itself is <see cref="RunGameplayCoroutine"/> (GameplayManager.Round.cs).
/// </summary>
public sealed partial class GameplayManager : IMatchFlow
{
    public const string LogChannel = LogChannels.Gameplay;
    public const int CardsPerPlayer = 13;
    public const int LowWinningScore = 250;
    public const int HighWinningScore = 500;
    public const int KnowHowToPlayWinningScore = 250;

    /// <summary>
    /// A game still running after this many rounds gets the mercy rule, which the table's rules
    /// already allow, so it ends once a team falls to the losing score.
    /// </summary>
    public const int RoundsBeforeMercyRule = 100;

    public const string GameResultPlacement = "game_result";
    public const string RoundResultPlacement = "round_result";
    public const string KnowHowToPlayShown = "shown";
    public const string QuitStatus = "quit";

    // Watchdog placements.
    public const string GameplayLocked1 = "gameplay_locked_1";
    public const string GameplayLocked2 = "gameplay_locked_2";
    public const string GameplayLocked3 = "gameplay_locked_3";
    public const string AiCardSelection = "ai_card_selection";
    public const string ActivateNextStateInterstitials = "activate_next_state_interstitials";
    public const string WaitForDisableAdsPopup = "wait_for_disable_ads_popup";
    public const double WatchdogSeconds = 3;
    public const double PopupWatchdogSeconds = 5;

    private readonly MatchServices _services;
    private readonly MatchConfig _config;
    private readonly MatchVariables _variables;
    private readonly MatchEvents _events;
    private readonly MatchFlowStates _states;
    private readonly BoardManager _boardManager;

    private RoutineHandle? _gameplayCoroutineHandle;
    private RoutineHandle? _boardCoroutineHandle;
    private RoutineHandle? _gameStuckCoroutineHandle;

    public GameplayManager(MatchServices services, MatchConfig config, MatchVariables variables, MatchEvents events,
        MatchFlowStates states, BoardManager boardManager)
    {
        _services = services;
        _config = config;
        _variables = variables;
        _events = events;
        _states = states;
        _boardManager = boardManager;
    }

    public BoardData BoardData => _services.Board.Value;
    public StatsData StatsData => _services.Stats.Value;
    public BoardManager BoardManager => _boardManager;
    public MatchEvents Events => _events;
    public MatchVariables Variables => _variables;

    public SkillLevel SkillLevel => _services.PlayerSkill();

    /// <summary>The arranged early rounds of the player's declared skill.</summary>
    public List<FirstRoundsData> FirstRoundsData => _config.FirstRounds.Value.GetFirstRoundsData(SkillLevel);

    public bool RoundFinished => BoardData.MoveId > 12;
    public bool IsFirstGame => StatsData.AllTimeGamesPlayed < 2;
    public bool GameWon => BoardData.GameWon();
    public bool GameFinished => IsGameFinished(BoardData);

    /// <summary>The game was cancelled or has reached its end score.</summary>
    public static bool IsGameFinished(BoardData board) => board.GameCanceled || board.GameScoreReached();

    /// <summary>True while a round routine runs.</summary>
    public bool IsRoundRunning => _gameplayCoroutineHandle is { IsRunning: true };

    public bool WaitForClick
    {
        get => _variables.DebugWaitForClick.Value;
        set => _variables.DebugWaitForClick.Value = value;
    }

    // ---- entry points ----

    public void StartGame(GameType gameType) => _services.Scheduler.Start(StartGameCoroutine(gameType));

    public void StartJokersGame() => StartGame(GameType.Jokers);

    /// <summary>A new game of the current board's type.</summary>
    public void StartNewGame() => _services.Scheduler.Start(StartGameCoroutine(BoardData.GameType));

    /// <summary>
    /// Whether the saved game may be resumed: started, neither ignored nor finished with its
    /// rewards granted, and saved less than the resume window ago. A saved board that could not be
    /// played on is logged and set aside here, never offered.
    /// </summary>
    public bool CanRestoreGame()
    {
        var board = BoardData;
        if (board.IgnoreGame || !board.GameStarted) return false;
        if (FindRestoreProblem(board) is { } problem)
        {
            SetAsideSavedBoard(problem);
            return false;
        }
        if (GameFinished && (!board.GameScoreReached() || board.GameRewardsState != 0)) return false;
        return _services.UnixNow() < board.GameSaveTimestamp + _config.ResumeGameSeconds.Value;
    }

    public void RestoreGame()
    {
        _variables.GameInProgress.Value = true;
        _services.Inputs.GameplayLocked = false;
        RepairOldBoard(BoardData);
        _states.Game.Activate();
        _gameplayCoroutineHandle = _services.Scheduler.Start(RunGameplayCoroutine(true, null));
        _variables.OpenLeaguesPopup.Value = _config.NewLeaguesDesign.Value && BoardData.IsLeaguesMode;
    }

    public void StartNextRound()
    {
        var board = BoardData;
        board.Round += 1;
        board.RoundDealer = BoardData.NextPlayerSide(board.RoundDealer);
        board.ResetRoundData(_services.Random, _services.SecondsSinceStartup());
        StopGameplay();
        _gameplayCoroutineHandle = _services.Scheduler.Start(RunGameplayCoroutine(false, null));
        _events.NewRoundStarted.Invoke();
    }

    /// <summary>Stops the round, the running table animation and every turn timer.</summary>
    public void StopGameplay()
    {
        _gameplayCoroutineHandle?.Stop();
        _boardCoroutineHandle?.Stop();
        _recommendationHandle?.Stop();
        foreach (var side in Player.AllSides) StopTimer(side);
        _events.StopGameplay.Invoke();
    }

    /// <summary>Quits the match to home; the game is cancelled and saved so.</summary>
    public void LeaveGameplay()
    {
        _variables.GameInProgress.Value = false;
        if (!RoundFinished) _services.Analytics.SendRoundEndEvent(QuitStatus);
        if (!GameFinished) _services.Analytics.SendGameEndEvent(QuitStatus);
        _services.UiSystem.OnBackAll();
        StopGameplay();
        _boardManager.ResetBoard();
        BoardData.GameCanceled = true;
        _services.Board.Save();
        _events.GameplayEnded.Invoke();
        _events.GameplayEndedPerformance.Invoke();
        _states.Main.Activate();
    }

    /// <summary>The saved game is never offered again.</summary>
    public void IgnoreCurrentGame()
    {
        BoardData.IgnoreGame = true;
        _services.Board.Save();
    }

    /// <summary>South goes blind nil: a bid of 0 before seeing the cards.</summary>
    public void ConfirmBlindNil()
    {
        var board = BoardData;
        board.GetLocalPlayer().BlindNilApplied = true;
        board.PlaceBid(PlayerSide.South, 0);
    }

    /// <summary>The end of every round: the interstitial placement, then the round-completed banner.</summary>
    public void ActivateNextState()
    {
        _services.EmotesViewOpened.Value = false;
        StartCheckGameStuck(ActivateNextStateInterstitials, WatchdogSeconds);
        var finished = GameFinished;
        if (finished) _events.GameFinished.Invoke();
        _services.Ads.ShowInterstitial(finished ? GameResultPlacement : RoundResultPlacement,
            onClose: () =>
            {
                StopCheckGameStuck();
                _services.Scheduler.Start(ActivateNextStateAfterPopup(_states.RoundCompleted));
            },
            onAdWillBeShown: StopCheckGameStuck,
            disableAdsPopupDelay: 0f);
    }

    /// <summary>Waits until the ad policy's post-interstitial flag is clear, then opens the state.</summary>
    public IEnumerator ActivateNextStateAfterPopup(UIStateBase state)
    {
        StartCheckGameStuck(WaitForDisableAdsPopup, PopupWatchdogSeconds);
        yield return Wait.While(() => _services.Ads.WaitForDisableAdsPopup);
        StopCheckGameStuck();
        state.Activate();
    }

    /// <summary>
    /// Reports "game_stuck" with the placement unless stopped in time. A second start replaces the
    /// kept report without cancelling the first, which then can no longer be stopped.
    /// </summary>
    public void StartCheckGameStuck(string placement, double seconds) =>
        _gameStuckCoroutineHandle = _services.Scheduler.CallAfter(seconds, () => _services.Analytics.SendGameStuckEvent(placement));

    public void StopCheckGameStuck() => _gameStuckCoroutineHandle?.Stop();

    public void RunTimer(PlayerSide side, float totalSeconds, float seconds, Action onExpired) =>
        _services.TurnTimers.RunTimer(side, totalSeconds, seconds, onExpired);

    public void StopTimer(PlayerSide side) => _services.TurnTimers.StopTimer(side);

    // ---- the round's bookkeeping ----

    /// <summary>The end-of-round analytics, and those of a finished game.</summary>
    public void SendEndGameEvents(bool roundWon) => _services.Bookkeeping.SendEndGameEvents(roundWon);

    /// <summary>The companion service's milestones of the round and game.</summary>
    public void SendLumeloMilestone() => _services.Bookkeeping.SendLumeloMilestone();

    /// <summary>Dynamic difficulty: a player on a bad run gets the special hand in the round being set up.</summary>
    public void CheckIfSpecialHandRequired() => _services.Bookkeeping.CheckIfSpecialHandRequired();

    // ---- the start of a game ----

    private IEnumerator StartGameCoroutine(GameType gameType)
    {
        var board = BoardData;
        _variables.OpenLeaguesPopup.Value = _config.NewLeaguesDesign.Value && gameType == GameType.Leagues;
        _variables.GameInProgress.Value = true;
        _services.Inputs.GameplayLocked = false;
        _boardManager.BoardView.DealerChip.ResetDealerChipPosition();

        if (_config.KnowHowToPlay.Value && !_services.Tutorials.IsCompleted(TutorialNames.TeamsIntro) && _states.KnowHowToPlay is { } prompt)
        {
            board.Reset([""], false, false, false, KnowHowToPlayWinningScore, _services.Random, _services.SecondsSinceStartup());
            _states.Game.Activate();
            prompt.Activate();
            _services.Analytics.SendKnowHowToPlayEvent(KnowHowToPlayShown);
            yield return Wait.While(() => ReferenceEquals(_services.UiSystem.CurrentState, prompt));
        }

        var (mercyRule, sandbagPenalty, winningScore) = RulesFor(gameType);
        if (gameType != GameType.Leagues
            && FirstRoundsData.FirstOrDefault(entry => entry is not null && entry.Level == _variables.PlayerLevel.Value + 1) is { WinningScore: > 0 } early)
            winningScore = early.WinningScore;

        board.GameType = gameType;
        var nicknames = _services.BotsNames.Nicknames is { Length: > 0 } names ? names : [BotsNamesHandler.FallbackName];
        board.Reset(nicknames, _config.BlindNil.Value, mercyRule, sandbagPenalty, winningScore, _services.Random, _services.SecondsSinceStartup());

        if (StatsData.AllTimeRoundsPlayed == 0)
        {
            var dealer = _config.FirstDealer.Value;
            if (dealer is >= 0 and <= 3) board.RoundDealer = (PlayerSide)dealer;
            else Log.Warning(LogChannel, $"First dealer {dealer} is not a seat; the dealer stays {board.RoundDealer}");
        }

        _services.Analytics.SendGameStartEvent();

        if (board.IsOnlineMode && _states.LookingForPlayers is { } search) search.Activate();
        else if (!ReferenceEquals(_services.UiSystem.CurrentState, _states.Game)) _states.Game.Activate();

        StopGameplay();
        _gameplayCoroutineHandle = _services.Scheduler.Start(RunGameplayCoroutine(false, null));
    }

    /// <summary>Mercy rule, sandbag penalty and winning score of a new game of the type.</summary>
    private (bool MercyRule, bool SandbagPenalty, int WinningScore) RulesFor(GameType gameType)
    {
        switch (gameType)
        {
            case GameType.Leagues:
                if (_services.Leagues.GetPlayingRoomData() is { } room) return (room.MercyRule, room.SandbagPenalty, room.ScoreWin);
                Log.Warning(LogChannel, $"No playing room for league {_services.Leagues.PlayingLeague}, room {_services.Leagues.PlayingRoom}; the game takes the player's rules");
                break;
            case GameType.Tournaments:
                if (_services.Tournaments.CurrentTournamentConfig is { } tournament)
                    return (tournament.MercyRule, tournament.SandbagPenalty, tournament.ScoreWin);
                Log.Warning(LogChannel, "No tournament configuration; the game takes the player's rules");
                break;
        }
        return (_config.MercyRule.Value, _config.SandbagPenalty.Value, _config.WinningScoreLow.Value ? LowWinningScore : HighWinningScore);
    }

    // ---- saved boards ----

    /// <summary>Boards of older versions kept the joker table's jokers as a casual game with values 15 and 16.</summary>
    private static void RepairOldBoard(BoardData board)
    {
        if (board.GameType != GameType.Casual || !board.Cards.Any(c => (int)c.Value > (int)CardValue.Ace)) return;
        board.GameType = GameType.Jokers;
        foreach (var card in board.Cards.Where(c => (int)c.Value > (int)CardValue.Ace)) card.UpdateValue(card.Value + 2);
    }

    /// <summary>Why the round could not go on from this board, or null when it can.</summary>
    public static string? FindRestoreProblem(BoardData board)
    {
        if (SavedBoardCheck.FindProblem(board) is { } problem) return problem;
        if (board.MoveId is < 0 or > BoardData.TricksPerRound) return $"MoveId {board.MoveId} is outside 0 to {BoardData.TricksPerRound}";

        var onTable = board.Cards.Where(c => c.IsOnBoard).ToList();
        if (onTable.GroupBy(c => c.Owner).FirstOrDefault(g => g.Count() > 1) is { } twice)
            return $"{twice.Key} has {twice.Count()} cards on the table";
        if (onTable.FirstOrDefault(c => board.GetPlayer(c.Owner) is not { } owner || !owner.Cards.Contains(c.ID)) is { } stray)
            return $"the table card {stray} is not in {stray.Owner}'s hand";
        // The trick is rebuilt seat by seat from its leader: the seats that played must come first.
        var played = board.PlayersOrder(board.Dealer).Select(p => onTable.Any(c => c.Owner == p.Side)).ToList();
        if (played.SkipWhile(p => p).Any(p => p)) return $"the table cards do not follow the lead of {board.Dealer}";
        return null;
    }

    private void SetAsideSavedBoard(string problem)
    {
        string text;
        try
        {
            text = _services.Board.DisplayValue;
        }
        catch (Exception e)
        {
            text = "";
            Log.Exception(LogChannel, e, "The saved game could not be written out");
        }
        Log.Error(LogChannel, $"The saved game cannot be resumed ({problem}); it is kept aside under {_variables.SetAsideBoard.Key}");
        _variables.SetAsideBoard.Value = text;
        _services.Board.Value = new BoardData();
        _services.Board.Save();
    }
}

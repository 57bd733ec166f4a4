using System.Collections;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Board;
using Spades.Match.Bots;
using Spades.Match.Gameplay;
using Spades.Match.Online;
using Spades.Frontend.Connectivity;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Ads;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The match: its variables, events and UI states, the bots' names, the board choreography over
/// the table views, the match service, and the home stand-in. Once the systems have started it
/// resumes an unfinished saved game, or shows home.
/// </summary>
public sealed class Match
{
    public const string NicknamesFile = "Nicknames.txt";

    private readonly FrameServices _frame;

    /// <param name="states">The states the match flow opens and its screens show.</param>
    public Match(FrameServices frame, Interface ui, TableViews table, MatchStates states, RemoteRecords remote, Bots bots,
        Progression progression, SettingsServices settings, DeviceServices device, Tutorials tutorials, AnalyticsServices analytics,
        RewardServices rewards, BoardDataVariable board, Func<string, string> localize, SimpleEvent systemsInitialized, string assetsFolder,
        IAdsDisplay? ads = null, UIStateBase? noConnectionState = null)
    {
        _frame = frame;
        var dispatcher = frame.Dispatcher;
        var player = settings.Player;

        Variables = new MatchVariables(dispatcher, remote.MatchDefaults.BlindNil);
        Events = new MatchEvents { GameplayStarted = table.GameplayStarted, PlayerMoveCompleted = table.PlayerMoveCompleted };
        MainState = new UIState("Main", ui.UiSystem);
        States = states;
        FlowStates = new MatchFlowStates
        {
            Game = ui.GameState,
            Main = MainState,
            RoundCompleted = states.RoundCompleted,
            PlaceBid = states.PlaceBid,
            BlindNilConfirmation = states.BlindNilConfirmation,
            KnowHowToPlay = states.KnowHowToPlay,
            LookingForPlayers = states.LookingForPlayers,
        };
        BotsNames = new BotsNamesHandler(systemsInitialized, () => ReadNicknames(assetsFolder));
        Ads = ads ?? new NoAdsDisplay();

        // The online-looking tables: the seats' turn timer, and the screens' countdowns (one for the
        // bid popup and the round result, which never show together, one for the no-connection popup).
        TurnTimers = new TurnTimers(frame.Scheduler, table.Board, remote.MultiplayerMode, frame.Random, Ads);
        Countdown = new MultiplayerTimerVariable(Ads, frame.Scheduler, Events.GameplayEnded, Events.StopGameplay);
        NoConnectionCountdown = new MultiplayerTimerVariable(Ads, frame.Scheduler, Events.GameplayEnded, Events.StopGameplay);
        Bookkeeping = new RoundBookkeeping(board, progression.Stats, analytics.Handler, remote.DynamicDifficulty, Variables.PlayerLevel,
            () => progression.LeaguesHandler.PlayingRoom);

        Services = new MatchServices
        {
            Scheduler = frame.Scheduler,
            Facade = frame.Facade,
            Tweens = frame.Tweens,
            Random = frame.Random,
            UiSystem = ui.UiSystem,
            Inputs = ui.Inputs,
            Tutorials = tutorials.Match,
            Ads = Ads,
            Analytics = analytics.Handler,
            Leagues = progression.LeaguesHandler,
            Tournaments = new NoTournamentConfig(),
            BotsNames = BotsNames,
            Ai = bots.Ai,
            Simulator = bots.Simulator,
            FirstRoundsTable = bots.FirstRoundsTable,
            Board = board,
            Stats = progression.Stats,
            SelectedCardId = table.SelectedCardId,
            CardSelectionChanged = table.CardSelectionChanged,
            EmotesViewOpened = ui.EmotesOpened,
            InputBlockerClicked = ui.InputBlockerClicked,
            PlayerSkill = () => settings.Skill.Level,
            HasInternet = () => device.Reachability.HasInternet,
            Localize = localize,
            UnixNow = () => new DateTimeOffset(frame.WallClock.UtcNow).ToUnixTimeSeconds(),
            LocalNow = () => frame.WallClock.LocalNow,
            SecondsSinceStartup = () => (float)frame.Clock.RealTime,
            Haptics = device.Haptics,
            SafeArea = device.SafeArea,
            TurnTimers = TurnTimers,
            Bookkeeping = Bookkeeping,
            PopupOpen = PopupOpen,
        };
        Config = new MatchConfig
        {
            MercyRule = player.MercyRuleVariable,
            WinningScoreLow = player.WinningScore250Variable,
            SandbagPenalty = player.SandbagPenaltyVariable,
            BlindNil = Variables.BlindNil,
            CardSortingLowFirst = player.CardSortingLowFirstVariable,
            ConfirmCard = player.ConfirmCardVariable,
            FirstDealer = remote.FirstDealer,
            ResumeGameSeconds = remote.ResumeGameSeconds,
            KnowHowToPlay = remote.KnowHowToPlay,
            NewLeaguesDesign = remote.NewLeaguesDesign,
            ApplyBiddingSimulation = remote.ApplyBiddingSimulation,
            OpponentsDifficulty = remote.OpponentsDifficulty,
            FirstRounds = remote.FirstRounds,
            AiData = remote.AiData,
            MultiplayerMode = remote.MultiplayerMode,
        };

        BoardManager = new BoardManager(Services, Config, Variables, FlowStates, table.Board, table.Animation);
        Gameplay = new GameplayManager(Services, Config, Variables, Events, FlowStates, BoardManager);
        Screens = new MatchScreenViews(frame, ui, table, board, states, Gameplay, tutorials.Match, Ads, analytics.Handler, rewards,
            progression, remote, bots, localize, () => remote.ApplyBiddingSimulation.Value, Countdown,
            new MatchPopupsParts
            {
                GameState = ui.GameState,
                Players = device.Players,
                Reachability = device.Reachability,
                PopupOpen = PopupOpen,
                NoConnectionCountdown = NoConnectionCountdown,
                CardLook = table.CardServices.Look,
                Random = frame.Random,
                Facade = frame.Facade,
            });

        // The connection lost during an online-looking game opens the no-connection popup.
        NoInternet = new NoInternetHandler(device.Reachability, () => Gameplay.GameFinished, board, Variables.GameInProgress, NoInternetRequested,
            noConnectionState ?? new UIStatePopup("NoConnection", ui.UiSystem), states.NoConnectionInGame);

        // Home clears what a match cut short may have left blocking.
        var kit = new MatchUiKit(table.Kit, Screens.Screens.Art, localize, frame.Tweens, frame.Scheduler);
        Home = HomeStandIn.Build(ui, kit, MainState, () => Gameplay.StartGame(GameType.Casual), ui.Inputs.ClearAllBlockers,
            () => Gameplay.StartGame(GameType.Multiplayer));
    }

    public MatchVariables Variables { get; }
    public MatchEvents Events { get; }

    /// <summary>The match's popups and screens, as the screens show them.</summary>
    public MatchStates States { get; }

    /// <summary>The states the flow opens, home and the table among them.</summary>
    public MatchFlowStates FlowStates { get; }

    /// <summary>Home; the stand-in screen shows on it until the real home exists.</summary>
    public UIState MainState { get; }

    public BotsNamesHandler BotsNames { get; }
    public IAdsDisplay Ads { get; }

    /// <summary>The seat turn timer of the online-looking tables.</summary>
    public TurnTimers TurnTimers { get; }

    /// <summary>The countdown of the bid popup and of the round result at the online-looking tables.</summary>
    public MultiplayerTimerVariable Countdown { get; }

    public MultiplayerTimerVariable NoConnectionCountdown { get; }

    /// <summary>Statistics, end-of-round analytics, milestones and the special hand.</summary>
    public RoundBookkeeping Bookkeeping { get; }

    /// <summary>Opens the match's generic popup.</summary>
    public PopupEvent PopupOpen { get; } = new();

    /// <summary>Requests for the general no-connection screen (a reason and a callback).</summary>
    public StringActionEvent NoInternetRequested { get; } = new();

    public NoInternetHandler NoInternet { get; }
    public MatchServices Services { get; }
    public MatchConfig Config { get; }
    public BoardManager BoardManager { get; }
    public GameplayManager Gameplay { get; }

    /// <summary>The bid popup, the blind-nil question, the round-completed banner, the round result and game over.</summary>
    public MatchScreenViews Screens { get; }
    public UIBehaviour Home { get; }

    public IEnumerable<ISerialized> Persisted => Variables.Persisted;

    /// <summary>True once start-up has resumed the saved game or shown home.</summary>
    public bool StartedUp { get; private set; }

    /// <summary>Before start-up: the names load and the board follows the selection on systems-initialized.</summary>
    public void Enable()
    {
        BotsNames.Enable();
        BoardManager.Enable();
        Gameplay.Enable();
        Countdown.Enable();
        NoConnectionCountdown.Enable();
        NoInternet.Enable();
    }

    /// <summary>
    /// Once the systems have started and the cards' art is painted: the splash goes, and an
    /// unfinished saved game resumes, or home shows.
    /// </summary>
    public void StartUpOn(SimpleEvent systemsInitialized, Func<bool> artReady, Node splash) =>
        systemsInitialized.Subscribe(() => _frame.Scheduler.Start(StartUp(artReady, splash)));

    private IEnumerator StartUp(Func<bool> artReady, Node splash)
    {
        yield return Wait.Until(artReady);
        splash.SetActive(false);
        if (Gameplay.CanRestoreGame()) Gameplay.RestoreGame();
        else MainState.Activate();
        StartedUp = true;
    }

    private static string? ReadNicknames(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, "bots", NicknamesFile);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogChannels.Gameplay, $"Could not read {path}: {e.Message}");
            return null;
        }
    }
}

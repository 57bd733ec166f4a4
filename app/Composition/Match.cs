using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Board;
using Spades.Match.Bots;
using Spades.Match.Gameplay;
using Spades.Match.Online;
using Spades.Framework.UI.Popups;
using Spades.Frontend.UiKit;
using Spades.Platform.Logging;
using Spades.Services.Ads;
using Spades.Table.Match;
using Spades.Table.PowerUp;

namespace Spades.App.Composition;

/// <summary>
/// The match: its variables, events and UI states, the bots' names, the board choreography over
/// the table views and the match service. Home and start-up are built after it.
/// </summary>
public sealed class Match
{
    public const string NicknamesFile = "Nicknames.txt";

    /// <param name="states">The states the match flow opens and its screens show.</param>
    /// <param name="talk">The bots' talk; the round calls its checks and shares its flags with the bubbles.</param>
    public Match(FrameServices frame, Interface ui, TableViews table, TableTalk talk, MatchStates states, RemoteRecords remote, Bots bots,
        Progression progression, SettingsServices settings, DeviceServices device, Tutorials tutorials, AnalyticsServices analytics,
        RewardServices rewards, BoardDataVariable board, Func<string, string> localize, SimpleEvent systemsInitialized, string assetsFolder,
        PopupEvent popupOpen, UIStateBase genericPopupState, IAdsDisplay? ads = null, DictionaryVariable_LongInt? rewardedAdsByDay = null, Action? incrementRaceScore = null)
    {
        var dispatcher = frame.Dispatcher;
        var player = settings.Player;

        Variables = new MatchVariables(dispatcher, remote.MatchDefaults.BlindNil)
        {
            EmoteAnimating = talk.EmoteAnimating,
            DebugWaitForClick = talk.DebugWaitForClick,
            DebugShowChatId = talk.DebugShowChatId,
        };
        Events = new MatchEvents
        {
            GameplayStarted = table.GameplayStarted,
            PlayerMoveCompleted = table.PlayerMoveCompleted,
            SpadesBroken = table.SpadesBroken,
            SpadesPlayed = table.SpadesPlayed,
        };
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
            Tournaments = TournamentConfig,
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
            PopupOpen = popupOpen,
            TableTalk = talk.Handler,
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
            DynamicDifficulty = remote.DynamicDifficulty,
        };

        var sounds = table.Sounds;
        BoardManager = new BoardManager(Services, Config, Variables, FlowStates, table.Board, table.Animation)
        {
            CardsDealtAudioData = sounds?.CardsDealt,
            PlacedBidAudioData = sounds?.PlacedBid ?? [],
            DeckPlacedAudioData = sounds?.DeckPlaced,
            CardThrownAudioData = sounds?.CardThrown,
            CardsCollectedTeam1AudioData = sounds?.CardsCollectedTeam1,
            CardsCollectedTeam2AudioData = sounds?.CardsCollectedTeam2,
            ShakeBoardAudioData = sounds?.ShakeBoard,
        };
        Gameplay = new GameplayManager(Services, Config, Variables, Events, FlowStates, BoardManager)
        {
            TeamWinsTrickAudioData = sounds?.TeamWinsTrick,
            BidMetAudioData = sounds?.BidMet,
        };
        // The power-ups' rules read the round counter; the power-hand offer also the ads watched lately.
        PowerUps = new PowerUpsHandler(Ads, remote.PowerUps.PowerUps, remote.PowerUps.PowerHand, board, Variables.PlayerLevel,
            rewardedAdsByDay ?? new DictionaryVariable_LongInt(dispatcher, "match_rewarded_ads_by_day"), frame.WallClock);
        Screens = new MatchScreenViews(frame, ui, table, board, states, Gameplay, tutorials.Match, Ads, analytics.Handler, rewards,
            progression, remote, bots, localize, () => remote.ApplyBiddingSimulation.Value, () => PowerUps.IsPowerHandAvailable, Countdown,
            new MatchPopupsParts
            {
                GameState = ui.GameState,
                Players = device.Players,
                Reachability = device.Reachability,
                PopupOpen = popupOpen,
                NoConnectionCountdown = NoConnectionCountdown,
                CardLook = table.CardServices.Look,
                Random = frame.Random,
            },
            incrementRaceScore);

        // The session's end leaves only by its button; the same popup's other uses close by the back key.
        var sessionEndShown = false;
        popupOpen.Subscribe((title, _, _) => sessionEndShown = title is GameplayManager.SessionEndTitle or UIBehaviour_NoConnectionInGame.SessionEndTitle);
        ui.HoldBackKeyWhile(() => sessionEndShown && ReferenceEquals(ui.UiSystem.CurrentState, genericPopupState));
    }

    public MatchVariables Variables { get; }

    /// <summary>The tournament's rules for tournament games, linked once the tournament service exists.</summary>
    public TournamentConfigLink TournamentConfig { get; } = new();
    public MatchEvents Events { get; }

    /// <summary>The match's popups and screens, as the screens show them.</summary>
    public MatchStates States { get; }

    /// <summary>The states the flow opens, home and the table among them.</summary>
    public MatchFlowStates FlowStates { get; }

    /// <summary>Home's state.</summary>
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

    public MatchServices Services { get; }
    public MatchConfig Config { get; }
    public BoardManager BoardManager { get; }
    public GameplayManager Gameplay { get; }

    /// <summary>Whether the power-hand offer may appear.</summary>
    public PowerUpsHandler PowerUps { get; }

    /// <summary>The bid popup, the blind-nil question, the round-completed banner, the round result and game over.</summary>
    public MatchScreenViews Screens { get; }
    public IEnumerable<ISerialized> Persisted => Variables.Persisted;

    /// <summary>True once start-up has made its decision: a first game, the resumed one, or home.</summary>
    public bool StartedUp { get; internal set; }

    /// <summary>Before start-up: the names load and the board follows the selection on systems-initialized.</summary>
    public void Enable()
    {
        BotsNames.Enable();
        BoardManager.Enable();
        Gameplay.Enable();
        Countdown.Enable();
        NoConnectionCountdown.Enable();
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

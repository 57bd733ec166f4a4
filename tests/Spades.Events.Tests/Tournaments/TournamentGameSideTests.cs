/*
 * Tests the code between the card game and the tournament system: SpadesTournamentLogic, the entry
 * button and the play button. The constructor wires a TournamentFixture to four screens, a board,
 * a fake match and the two gameplay events. Tests then put a board in place with Game and fire the
 * events, or click a button, and read the outcome from the system, the current screen and the
 * fakes. The fixture's system still calls its own RecordingGameLogic, so its game starts show up
 * in _f.Logic.Calls, while _logic is called directly.
 */
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Events.Tests.Support;
using Spades.Events.Tournaments;
using Spades.Events.Tournaments.Game;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Modes;
using Spades.Meta.Tournaments;
using Spades.TestSupport;

namespace Spades.Events.Tests.Tournaments;

/// <summary>The card game's side of the tournament: scores reported, entry paid, games started.</summary>
public sealed class TournamentGameSideTests
{
    private readonly TournamentFixture _f;
    private readonly UISystem _ui;
    private readonly UIState _home;
    private readonly UIState _tournament;
    private readonly UIState _shop;
    private readonly UIState _trophies;
    private readonly FakeMatch _match = new();
    private readonly BoardDataVariable _board;
    private readonly SimpleEvent _gameFinished = new();
    private readonly SimpleEvent _gameplayEnded = new();
    private readonly SpadesTournamentLogic _logic;
    private readonly Resource _tickets;
    /// <summary>
    /// Ads are held open, so a test can look at the screen before it grants the reward.
    /// </summary>
    private readonly ScriptedAds _ads = new() { Next = ScriptedAds.Outcome.Held };

    public TournamentGameSideTests()
    {
        _f = new TournamentFixture();
        _ui = new UISystem(new KorimboGameConfig_UI(), _f.Host.Facade, _f.Host.Scheduler);
        _ui.Initialize();
        _home = new UIState("Main", _ui);
        _tournament = new UIState("Tournament", _ui);
        _shop = new UIState("Shop", _ui);
        _trophies = new UIState("Trophies", _ui);
        // Home must be active first: tests expect it to stay current while an ad is open and to be
        // the screen that StartGame goes back to.
        _home.Activate();
        _board = new BoardDataVariable(_f.Host.Dispatcher, () => 0);
        _logic = new SpadesTournamentLogic(_ui, _match, _board, _gameFinished, _gameplayEnded);
        // The logic is given the system before it is enabled, so that it has somewhere to report
        // the gameplay events.
        _logic.Attach(_f.System);
        _logic.Enable();
        _tickets = new Resource(_f.Host.Dispatcher, _f.Host.Facade, "tickets");
    }

    /// <summary>
    /// Puts a board of the given type and local team score in place, as if that game were under
    /// way, and runs one frame so that work queued by the change can be done before the events
    /// fire.
    /// </summary>
    private void Game(GameType type, int teamScore, int winningScore = 250)
    {
        var board = new BoardData { GameType = type, WinningScore = winningScore, GameStartTime = _f.Host.Host.Clock.GameTime is var t ? (float)t : 0 };
        board.Reset(["a", "b", "c"], false, false, false, winningScore, _f.Random, (float)_f.Host.Host.Clock.RealTime);
        // Type and score are set after Reset, so the board ends up with these values whatever
        // Reset does to them.
        board.GameType = type;
        board.SetScoreForTeam(board.GetLocalPlayer().Team, teamScore);
        _board.Value = board;
        _f.Host.Frames();
    }

    [Theory]
    [InlineData(320, 320)]
    [InlineData(-40, 0)]
    public void A_finished_tournament_game_reports_the_players_team_score_never_below_zero(int teamScore, int reported)
    {
        _f.ReachQualification();
        Game(GameType.Tournaments, teamScore);

        // A completed game raises both events, finished and then ended, yet it must count as one
        // match. A team score of -40 is reported as 0.
        _gameFinished.Invoke();
        _gameplayEnded.Invoke();

        Assert.Equal((1, reported), (_f.System.MatchesPlayed, _f.System.Score));
    }

    [Fact]
    public void A_tournament_game_left_early_counts_once_for_nothing_and_other_games_never_count()
    {
        _f.ReachQualification();
        Game(GameType.Tournaments, 120);
        // Ending without the finished event means the player left: the match is used up and the
        // 120 on the board is not credited. The repeated event must not use up a second match.
        _gameplayEnded.Invoke();
        _gameplayEnded.Invoke();
        Assert.Equal((1, 0), (_f.System.MatchesPlayed, _f.System.Score));

        // Even a casual game that finishes properly with 300 points leaves the tournament's count
        // at 1.
        Game(GameType.Casual, 300);
        _gameFinished.Invoke();
        _gameplayEnded.Invoke();
        Assert.Equal(1, _f.System.MatchesPlayed);
    }

    [Fact]
    public void Starting_a_game_goes_back_one_screen_then_starts_a_tournament_game_and_no_interstitial_holds_it()
    {
        // Opened on top of home, so that going back one screen has a place to land.
        _tournament.Activate();
        var continued = false;

        _logic.ShowInterstitial("tournament_start_game", () => continued = true);
        _logic.StartGame();

        Assert.True(continued);
        Assert.Same(_home, _ui.CurrentState);
        Assert.Equal([GameType.Tournaments], _match.Started);
    }

    // played, state, cost, ad required, tickets, screen opened → where the player goes
    [Theory]
    [InlineData(3, TournamentState.Unlocked, 1, false, 0, false, "ad")]
    [InlineData(3, TournamentState.Unlocked, 1, false, 1, false, "tournament, 0 tickets")]
    [InlineData(3, TournamentState.Unlocked, 2, false, 1, false, "shop, 1 tickets")]
    [InlineData(3, TournamentState.Unlocked, 2, false, 5, false, "tournament, 3 tickets")]
    [InlineData(3, TournamentState.Unlocked, 0, true, 5, false, "ad")]
    [InlineData(3, TournamentState.Unlocked, 0, false, 0, false, "tournament, 0 tickets")]
    [InlineData(0, TournamentState.Unlocked, 2, true, 0, false, "tournament, 0 tickets")]
    [InlineData(3, TournamentState.Unlocked, 2, false, 0, true, "tournament, 0 tickets")]
    [InlineData(3, TournamentState.InRound, 2, false, 0, false, "tournament, 0 tickets")]
    public void The_entry_is_paid_in_tickets_or_by_ad_only_on_entering_an_unlocked_stage(int played, TournamentState state, int cost,
        bool adRequired, int tickets, bool opened, string expected)
    {
        // The configuration is replaced before Start so that the tournament is set up from it; the
        // state and flags below are written afterwards, since they overwrite what Start produced.
        _f.Configurations.Value = new TournamentsConfig
        {
            TournamentsData = [new TournamentConfig { CostTickets = cost, AdRequired = adRequired, MatchesPerRound = [3, 3, 3, 3], TargetScore = [400, 1, 1, 1] }],
        };
        _f.Start();
        _f.Variables.TournamentsPlayed.Value = played;
        _f.Data.TournamentState = state;
        _f.Data.TournamentScreenOpened = opened;
        _tickets.Value = tickets;
        var button = new UIButton_OpenTournament(_f.System, _tickets, _f.Variables.TournamentsPlayed, _tournament, _shop, _ads);

        button.OnButtonClick();
        if (_ads.Placements.Count > 0)
        {
            // The tournament must not open before the ad has paid out; Reward then completes the
            // entry.
            Assert.Same(_home, _ui.CurrentState);
            _ads.Reward();
        }

        // Folds the outcome into one text for the expected column, with the remaining tickets
        // included so that a wrong charge fails the test too.
        var where = _ads.Placements.Count > 0 ? "ad" : _ui.CurrentState == _shop ? $"shop, {_tickets.Value} tickets" : $"tournament, {_tickets.Value} tickets";
        Assert.Equal(expected, where);
        if (_ads.Placements.Count > 0) Assert.Equal(["start_tournament"], _ads.Placements);
        Assert.Same(expected.StartsWith("shop", StringComparison.Ordinal) ? _shop : _tournament, _ui.CurrentState);
    }

    /// <summary>
    /// With a price of 2 and 5 tickets the ticket view shows and the label sits 15 from the left
    /// and 100 from the right. A price of 1 without tickets shows the ad and insets the label by 45
    /// on both sides.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true, 15f, 100f)]
    [InlineData(1, 0, false, 45f, 45f)]
    public void The_entry_shows_the_price_or_the_ad_and_moves_its_label_for_the_price(int cost, int tickets, bool showsTickets, float left, float right)
    {
        _f.Configurations.Value = new TournamentsConfig { TournamentsData = [new TournamentConfig { CostTickets = cost, MatchesPerRound = [3], TargetScore = [400] }] };
        _f.Start();
        // Any count above zero will do here: the very first tournament is free and would have no
        // price to show.
        _f.Variables.TournamentsPlayed.Value = 2;
        _f.Data.TournamentState = TournamentState.Unlocked;
        _tickets.Value = tickets;
        // Anchored to the full parent, so the offsets are plain insets; the right one is stored as
        // a negative number, hence the sign change in the last assertion.
        var text = new Platform.Ui.Nodes.Node("text") { AnchorMin = System.Numerics.Vector2.Zero, AnchorMax = System.Numerics.Vector2.One };
        var button = new UIButton_OpenTournament(_f.System, _tickets, _f.Variables.TournamentsPlayed, _tournament, _shop, _ads)
        {
            LayoutTextManually = true,
            TextContainer = text,
            AdView = new Platform.Ui.Nodes.Node("ad"),
            TicketsView = new Platform.Ui.Nodes.Node("tickets"),
        };

        button.ReloadView();

        Assert.Equal(showsTickets, button.TicketsView.ActiveSelf);
        Assert.Equal(!showsTickets, button.AdView.ActiveSelf);
        Assert.Equal((left, right), (text.OffsetMin.X, -text.OffsetMax.X));
    }

    [Fact]
    public void Play_starts_a_game_while_the_stage_has_one_left_else_opens_the_tournament_trophies()
    {
        _f.ReachQualification();
        var internet = new BoolVariable(_f.Host.Dispatcher, "tournaments_internet");
        var noInternet = new StringActionEvent();
        var reasons = new List<string>();
        noInternet.Subscribe((reason, _) => reasons.Add(reason));
        var selectedTrophies = new IntVariable(_f.Host.Dispatcher, "selected_trophies");
        var inGame = new BoolVariable(_f.Host.Dispatcher, "in_game");
        var reachability = new InternetReachability(new InternetReachabilityConfig(), _f.Host.Scheduler, probe: null);
        var play = new UIButton_TournamentPlayButton_Spades(_f.System, internet, reachability, noInternet, _match, inGame, selectedTrophies, _trophies);

        play.OnButtonClick();
        Assert.Equal(["start"], _f.Logic.Calls);

        // Three games of 10 points use up the stage with 30 against a target of 400, so
        // qualification fails at once, without waiting for the deadline.
        for (var i = 0; i < 3; i++) _f.System.MatchCompleted(10);
        Assert.Equal(TournamentState.NotQualified, _f.State);
        inGame.Value = true;
        play.OnButtonClick();

        // Since a game is marked as running, the button has to leave it before showing the
        // trophies, and it preselects the tournament ones.
        Assert.Equal(1, _match.Left);
        Assert.Equal((int)GameType.Tournaments, selectedTrophies.Value);
        Assert.Same(_trophies, _ui.CurrentState);
        // Neither click may report a missing connection.
        Assert.Empty(reasons);
    }

    /// <summary>
    /// Records starts and counts departures; it never claims a finished or restorable game, so the
    /// buttons see a match with nothing to resume.
    /// </summary>
    private sealed class FakeMatch : IMatchEntry
    {
        public List<GameType> Started { get; } = [];
        public int Left { get; private set; }
        public bool GameFinished => false;
        public bool CanRestoreGame() => false;
        public void RestoreGame() { }
        public void StartGame(GameType gameType) => Started.Add(gameType);
        public void IgnoreCurrentGame() { }
        public void LeaveGameplay() => Left++;
    }
}

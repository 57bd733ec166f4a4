using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Services.Ads;
using Spades.Table.Match;
using Spades.TestSupport;
using Spades.TestSupport.Table;

namespace Spades.Table.Tests;

/// <summary>
/// The game's composition root on the headless host with the match screens built over its table
/// group, a stand-in match flow, the real tutorials service and ads that a test lets pay or not.
/// </summary>
internal sealed class MatchScreensFixture : IDisposable
{
    public static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly bool _ownsFolder;

    /// <param name="dataFolder">A folder saved by an earlier game; a fresh one when none.</param>
    public MatchScreensFixture(string? dataFolder = null)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("spades-match-screens-").FullName;
        if (_ownsFolder) LocalRemoteValues.HomeFirst(DataFolder);
        Host = new HeadlessHost();
        Game = new GameRoot(Host, new RecordingRenderer(), FontFamily.Headless(), DataFolder, Assets);
        Game.Start();
        // Start-up shows home once the art is painted; the screens are driven from then on.
        Assert.True(Host.AdvanceUntil(() => Game.ServicesReady && Game.Match.StartedUp, maxSeconds: 10));
        Host.AdvanceFrames(3);

        var ui = Game.Interface;
        States = new MatchStates(ui.UiSystem);
        TutorialVariables = new TutorialVariables(Game.Dispatcher);
        Tutorials = new TutorialsHandler(ui.UiSystem, Game.Facade, TutorialVariables, new ContextualTutorialEvent(), States.GoingNil,
            new Dictionary<GameType, UIStateBase>(), new Dictionary<GameType, UIStateBase>());
        Flow = new FakeMatchFlow(Game.Board);
        Views = new MatchScreenViews(Game.Frame, ui, Game.Table, Game.Board, States, Flow, new MatchTutorials(Tutorials, new TutorialHelperEvents(), new HighlightObjectEvent(), new SimpleEvent()),
            Ads, Game.Analytics.Handler, Game.Rewards, Game.Progression, Game.Remote, Game.Bots, key => Game.Localization.Localize(key));
        var table = Game.Table;
        Bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, ui.GameState.Activate);
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; }
    public GameRoot Game { get; }
    public MatchStates States { get; }
    public TutorialVariables TutorialVariables { get; }
    public TutorialsHandler Tutorials { get; }
    public FakeMatchFlow Flow { get; }
    public ScriptedAds Ads { get; } = new() { Next = ScriptedAds.Outcome.Missing };
    public MatchScreenViews Views { get; }
    public MatchScreens Screens => Views.Screens;
    public TableBots Bots { get; }
    public BoardData Board => Game.Board.Value;
    public UISystem Ui => Game.Interface.UiSystem;
    public long Spades => Game.Progression.Currencies.Spades;
    public int Xp => Game.Progression.XpHandler.TotalXP;

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>A new game with South's hand dealt and face up, at the table.</summary>
    public void Deal(GameType gameType = GameType.Casual)
    {
        Bots.StartGame(gameType, PlayerSide.West);
        Host.AdvanceFrames(2);
        var deal = Game.Scheduler.Start(Bots.Deal());
        Assert.True(Host.AdvanceUntil(() => !deal.IsRunning, 20));
        Seconds(0.5);
    }

    /// <summary>A new game with its first round played and scored, still at that round.</summary>
    public void ScoreRound(GameType gameType = GameType.Casual)
    {
        Bots.StartGame(gameType, PlayerSide.West);
        var board = Board;
        board.Cards = BoardData.AllCards(board.GameType);
        for (var i = 0; i < board.Cards.Count; i++) Game.Table.Board.InitializeCard(i, board.Cards[i]);
        board.DealCards(null, true, null, Game.Random);
        Bots.PlaceBids();
        Bots.PlayTricks(BoardData.TricksPerRound);
        RoundDriver.Score(board);
        Host.AdvanceFrames(2);
    }

    /// <summary>Opens a screen's state on top of the table, as the flow or the banner would.</summary>
    public void Open(UIStateBase state)
    {
        Ui.OnBackAll();
        Game.Interface.GameState.Activate();
        state.Activate();
        Host.AdvanceFrames(2);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (_ownsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }

}

using System.Numerics;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Randomness;
using Spades.Framework.Remote;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Cards;
using Spades.TestSupport;
using Spades.TestSupport.Table;

namespace Spades.Table.Tests;

/// <summary>
/// The table group as the composition root builds it, on the frame services and interface of a
/// headless host at the reference size, driven by four bots.
/// </summary>
internal sealed class TableFixture
{
    /// <summary>The input blocker a test holds to stop card taps.</summary>
    public const string TestBlocker = "test_blocker";

    /// <param name="seed">Fixes the deal, so a test can count on a hand with spades and other suits.</param>
    /// <param name="localize">The texts; each key in brackets when not given.</param>
    public TableFixture(int seed = 7, int width = 1080, int height = 1920, Func<string, string>? localize = null)
    {
        Host = new HeadlessHost(width, height);
        Frame = new FrameServices(Host, new SystemRandomSource(seed));
        Interface = new Interface(Frame, Host, new RecordingRenderer(), FontFamily.Headless(), PlatformParts.Headless());
        ConfirmCard = new BoolVariable(Frame.Dispatcher, "confirm_card", true);
        var board = new BoardDataVariable(Frame.Dispatcher, () => 0);
        EmotesSetting = new BoolVariable(Frame.Dispatcher, "emotes_taunts", true);
        Remote = new RemoteRecords(Frame.Dispatcher, new RemoteConfigFeed(RemoteValues), Path.Combine(AppContext.BaseDirectory, "assets"));
        Talk = new TableTalk(Frame, board, Remote, EmotesSetting, Interface.EmotesOpened, key => "[" + key + "]");
        Views = new TableViews(Frame, Interface, board, Look, localize ?? (key => "[" + key + "]"), ConfirmCard, () => 0, Talk);
        Views.ContextualTutorialRequested.Subscribe(ShownHints.Add);
        Bots = new TableBots(Views.Screen, Views.Services, Views.CardServices, Views.Animation, Interface.GameState.Activate);
    }

    public HeadlessHost Host { get; }
    public FrameServices Frame { get; }
    public Interface Interface { get; }
    public UiRoot Ui => Interface.Ui;
    public StubCardLook Look { get; } = new();
    public BoolVariable ConfirmCard { get; }
    public BoolVariable EmotesSetting { get; }
    public FakeRemoteConfig RemoteValues { get; } = new();
    public RemoteRecords Remote { get; }
    public TableTalk Talk { get; }
    public TableViews Views { get; }
    public TableBots Bots { get; }
    public List<int> ShownHints { get; } = [];
    public BoardData Board => Bots.Data;

    public void Frames(int count = 1) => Host.AdvanceFrames(count);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    public void Start(PlayerSide dealer = PlayerSide.West, GameType gameType = GameType.Casual)
    {
        Bots.StartGame(gameType, dealer);
        Frames(2);
    }

    /// <summary>Runs the deck presentation and the deal to their end.</summary>
    public void Deal()
    {
        var deal = Frame.Scheduler.Start(Bots.Deal());
        Assert.True(Host.AdvanceUntil(() => !deal.IsRunning, 20));
        Seconds(0.5);
    }

    public void DealAndBid()
    {
        Deal();
        Bots.PlaceBids();
        Seconds(0.5);
    }

    public CardViewDefault ViewOf(Card card) => Views.Board.GetCardView(card.ID)!;

    /// <summary>A tap (press and lift) at a screen pixel.</summary>
    public void Tap(Vector2 screen)
    {
        Host.Input.Press(screen);
        Frames();
        Host.Input.Release();
        Frames();
    }

    public Vector2 ScreenOf(Vector3 world) => Ui.WorldToScreen(world);

    /// <summary>The node that switches the whole table on and off.</summary>
    public Spades.Platform.Ui.Nodes.Node Screen() => Views.Screen.Table;
}

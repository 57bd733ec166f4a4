using System.Numerics;
using Spades.App;
using Spades.Engine.Model;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Services.Ads;
using Spades.Table.Match;
using Spades.Table.PowerUp;
using Spades.Table.PowerUp.Effects;
using Spades.TestSupport;

namespace Spades.Table.Tests.PowerUp;

/// <summary>
/// The game's composition root on the headless host with the table on screen, a casual board in
/// which South has bid and it is South's turn, and power-up buttons built over the game's own
/// services except the ads (a test scripts their answer), the tutorials (recorded) and the shop
/// (a state of its own). Taps go through the pointer.
/// </summary>
internal sealed class PowerUpsFixture : IDisposable
{
    public static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("spades-power-ups-").FullName;
    private Spades.Platform.Ui.Components.Image? _flare;

    public PowerUpsFixture()
    {
        Host = new HeadlessHost();
        Game = new GameRoot(Host, new RecordingRenderer(), FontFamily.Headless(), _dataFolder, Assets);
        Game.Facade.AddSystem(Analytics);
        Game.Facade.AddSystem(Milestones);
        Game.Start();
        Assert.True(Host.AdvanceUntil(() => Game.ServicesReady && Game.Match.StartedUp, maxSeconds: 10));

        Shop = new UIStatePopup("shop", Game.Interface.UiSystem);
        var powerUps = Game.PowerUps;
        Services = new PowerUpButtonServices
        {
            Scheduler = Game.Scheduler,
            Tweens = Game.Tweens,
            Board = Game.Board,
            Config = Game.Remote.PowerUps.PowerUps,
            Handler = Game.Match.PowerUps,
            Ads = Ads,
            Analytics = Game.Analytics.Handler,
            Tutorials = Tutorials,
            Lock = Game.Interface.Inputs,
            Leagues = Game.Progression.LeaguesHandler,
            Spades = Game.Progression.Spades,
            Level = Game.Match.Variables.PlayerLevel,
            UsedPowerUps = powerUps.UsedPowerUps,
            WaitForUserMove = Game.Match.Events.WaitForUserMove,
            PowerUpUsed = powerUps.PowerUpUsed,
            ShopState = Shop,
            Localize = key => Game.Localization.Localize(key),
        };

        var board = new BoardData { GameType = GameType.Casual };
        board.Reset(["Maya", "Theo", "Lena", "Omar"], false, false, false, 250, Game.Random, 0f);
        foreach (var player in board.GetPlayers()) board.PlaceBid(player.Side, 3);
        board.ActivePlayer = PlayerSide.South;
        Game.Board.Value = board;
        Game.Match.Variables.PlayerLevel.Value = 10;
        Game.Progression.Spades.Value = 0;
        Game.Interface.GameState.Activate();
        Game.Table.Board.PowerUpsView.SetActive(true);
        // The row's own buttons step aside: each test taps the one it builds, in the row's middle.
        foreach (var own in powerUps.Panel.Buttons) own.Node.SetActive(false);
        Frames(3);
    }

    public HeadlessHost Host { get; }
    public GameRoot Game { get; }
    public ScriptedAds Ads { get; } = new();
    public RecordingTutorials Tutorials { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public MilestoneRecorder Milestones { get; } = new();
    public UIStatePopup Shop { get; }
    public PowerUpButtonServices Services { get; }
    public BoardData Board => Game.Board.Value;
    public bool GameplayLocked => Game.Interface.Inputs.GameplayLocked;

    public long Spades
    {
        get => Game.Progression.Spades.Value;
        set => Game.Progression.Spades.Value = value;
    }

    public int Items(PowerUps kind) => Game.PowerUps.Items[kind].Value;

    public void SetItems(PowerUps kind, int count) => Game.PowerUps.Items[kind].Value = count;

    /// <summary>The power-up's entry in the game's table, to tune per test.</summary>
    public PowerUpsData.PowerUp Entry(PowerUps kind) => Game.Remote.PowerUps.PowerUps.Value.Get(kind)!;

    /// <summary>The tutorial done and the kind once used: no first-use freebie left.</summary>
    public void UsedBefore(PowerUps kind)
    {
        Tutorials.Completed.Add(kind.ToString());
        Game.PowerUps.UsedPowerUps.Add(kind.ToString());
    }

    /// <summary>A base button of the kind on the table's row, live, with its effect counted.</summary>
    public TestButton Button(PowerUps kind, bool? lockGameplay = null, bool alwaysInteractable = false)
    {
        var powerUps = Game.PowerUps;
        var row = Game.Table.Board.PowerUpsView;
        _flare ??= powerUps.Builder.BuildFlare(row);
        var button = powerUps.Builder.Build(row, kind,
            views => new UIButton_PowerUp(Services, kind, powerUps.Items[kind], views)
            {
                LockGameplay = lockGameplay ?? UIButton_PowerUp.LocksGameplay(kind),
                AlwaysInteractable = alwaysInteractable,
            },
            _flare);
        var test = new TestButton(button);
        button.RewardEvent += () => test.Effects++;
        Frames(2);
        return test;
    }

    /// <summary>The game's effect services over this fixture's base services, with the contextual messages recorded.</summary>
    public PowerUpEffectServices Effects => _effects ??= new PowerUpEffectServices
    {
        Base = Services,
        PlayerMoveCompleted = Game.PowerUps.Effects.PlayerMoveCompleted,
        CardsDealCompleted = Game.PowerUps.Effects.CardsDealCompleted,
        GameplayStarted = Game.PowerUps.Effects.GameplayStarted,
        RewardedAdConfig = Game.PowerUps.Effects.RewardedAdConfig,
        PowerHandConfig = Game.PowerUps.Effects.PowerHandConfig,
        CardsPeek = Game.PowerUps.Effects.CardsPeek,
        Blockers = Game.PowerUps.Effects.Blockers,
        TeamBid = Game.PowerUps.Effects.TeamBid,
        PlayerNil = Game.PowerUps.Effects.PlayerNil,
        BidProgressParticles = Game.PowerUps.Effects.BidProgressParticles,
        FlightLayer = Game.PowerUps.Effects.FlightLayer,
        ShowContextualMessage = Messages.Add,
        BidSuggestion = Game.PowerUps.Effects.BidSuggestion,
        AllowedFirstBids = () => AllowedFirstBids,
        HintBid = board => Hint ?? Game.PowerUps.Effects.HintBid(board),
    };

    private PowerUpEffectServices? _effects;

    public List<string> Messages { get; } = [];
    public int[] AllowedFirstBids { get; set; } = [2, 3, 4];
    public int? Hint { get; set; }

    /// <summary>An effect button made by <paramref name="create"/> on the table's row, live.</summary>
    public T Effect<T>(Func<PowerUpEffectBuilder, Node, T> create) where T : UIButton_PowerUp
    {
        _flare ??= Game.PowerUps.Builder.BuildFlare(Game.Table.Board.PowerUpsView);
        var button = create(new PowerUpEffectBuilder(Game.PowerUps.Builder, Game.Table.Kit, Effects), Game.Table.Board.PowerUpsView);
        Frames(2);
        return button;
    }

    public void Frames(int count = 1) => Host.AdvanceFrames(count);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>A press and a release on the button's disc, a frame each.</summary>
    public void Tap(UIButton_PowerUp button) => Tap(button.Views.ButtonObject.Find("disc")!);

    /// <summary>A press and a release in the node's middle, a frame each.</summary>
    public void Tap(Node disc)
    {
        var corners = disc.GetWorldCorners();
        var middle = corners.Aggregate(Vector3.Zero, (sum, c) => sum + c) / corners.Length;
        Host.Input.Press(Game.Ui.WorldToScreen(middle));
        Frames();
        Host.Input.Release();
        Frames();
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    public sealed class TestButton(UIButton_PowerUp button)
    {
        public UIButton_PowerUp Button { get; } = button;
        public int Effects { get; set; }
        public static implicit operator UIButton_PowerUp(TestButton test) => test.Button;
    }

    /// <summary>The tutorials as the buttons see them: a set of completed ids and a record of what was shown.</summary>
    public sealed class RecordingTutorials : IMatchTutorials
    {
        public HashSet<string> Completed { get; } = [];
        public List<string> Helpers { get; } = [];
        public List<Node> Hands { get; } = [];
        public List<IReadOnlyList<Node>> Highlights { get; } = [];
        public Action? FaderClick { get; private set; }
        public int HelperHides { get; private set; }
        public int HighlightHides { get; private set; }

        public event Action<string>? TutorialCompleted;

        public bool IsCompleted(string id) => Completed.Contains(id);

        public void MarkCompleted(string id)
        {
            if (Completed.Add(id)) TutorialCompleted?.Invoke(id);
        }

        public void ShowTutorial(string id)
        {
        }

        public void ShowHelper(TutorialHelperRequest request) => Helpers.Add(request.Text);

        public void HideHelper() => HelperHides++;

        public void ShowHand(Node target, Vector2 offset) => Hands.Add(target);

        public void Highlight(IReadOnlyList<Node> targets, Action onFaderClick)
        {
            Highlights.Add(targets);
            FaderClick = onFaderClick;
        }

        public void HideHighlight() => HighlightHides++;
    }

    /// <summary>Records the companion milestones the bus carries.</summary>
    public sealed class MilestoneRecorder : Subsystem
    {
        public List<string> Ids { get; } = [];

        public override void AddSupportedCommandGroups() => Commands.Add(LumeloCommands.FireMilestone);

        public override object? ExecuteCommand(Command command, object? payload)
        {
            Ids.Add(payload as string ?? "");
            return null;
        }
    }
}

/*
 * Gives the play button tests a home screen, popups, tutorials and a set of services in which the
 * match and the ads are fakes. A test builds an EntryFixture, puts a button on a node with Live,
 * presses it with Click and then reads what was asked of the match, the ads and the popups. The
 * services hold the same fakes that the fixture exposes, so a test can change their answers after
 * construction.
 */
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Frontend.Modes;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.Tutorials;
using Spades.Meta.Records;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Ads;
using Spades.TestSupport;

namespace Spades.Frontend.Tests.Modes;

/// <summary>The match as the play buttons see it, writing down what it is asked.</summary>
internal sealed class FakeMatch : IMatchEntry
{
    /// <summary>
    /// One list takes every request, so a test can check the order as well as the content. The
    /// methods only record: restoring or leaving does not change GameFinished or Restorable.
    /// </summary>
    public List<string> Calls { get; } = [];
    public bool GameFinished { get; set; }
    public bool Restorable { get; set; }

    public bool CanRestoreGame() => Restorable;
    public void RestoreGame() => Calls.Add("restore");
    public void StartGame(GameType gameType) => Calls.Add("start " + gameType);
    public void IgnoreCurrentGame() => Calls.Add("ignore");
    public void LeaveGameplay() => Calls.Add("leave");
}

/// <summary>A play button of the front end on a live node, with the services it is given, fakes for the match and the ads.</summary>
internal sealed class EntryFixture
{
    /// <summary>
    /// Tests also use this order as the one in which tiles are created, so it is the expected order
    /// for tiles that a config does not name.
    /// </summary>
    public static readonly GameType[] Specials = [GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo];

    public EntryFixture()
    {
        Home = F.Screen("Main");
        Shop = F.Popup("Shop");
        // The cast gives the dictionary the base value type that the tutorials handler is passed.
        Intro = Specials.ToDictionary(t => t, t => (UIStateBase)F.Popup("intro_" + t));
        Tutorials = new TutorialsHandler(F.UiSystem, F.Facade, new TutorialVariables(F.Dispatcher), new ContextualTutorialEvent(), F.Popup("going_nil"),
            Intro, new Dictionary<GameType, UIStateBase>());
        Tickets = new Resource(F.Dispatcher, F.Facade, "tickets") { LocalizationKey = "tickets" };
        Services = new ModeEntryServices
        {
            Match = Match,
            Ads = Ads,
            Scheduler = F.Scheduler,
            PopupOpen = PopupOpen,
            PopupClose = PopupClose,
            ProductName = "Spades",
            PrepareMainScreenForGame = Prepare,
        };
        // Requested popups are only stored. Nothing answers them, so a test has to run a button's
        // Action itself to go on.
        PopupOpen.Subscribe((title, message, buttons) => Popups.Add((title, message, buttons)));
        Home.Activate();
    }

    public FrontendFixture F { get; } = new();
    public FakeMatch Match { get; } = new();
    public ScriptedAds Ads { get; } = new();
    public UIState Home { get; }
    public UIStatePopup Shop { get; }
    public Dictionary<GameType, UIStateBase> Intro { get; }
    public TutorialsHandler Tutorials { get; }
    public Resource Tickets { get; }
    public PopupEvent PopupOpen { get; } = new();
    public SimpleEvent PopupClose { get; } = new();
    public SimpleEvent Prepare { get; } = new();
    public ModeEntryServices Services { get; }
    public List<(string Title, string Message, List<GenericPopupButton> Buttons)> Popups { get; } = [];

    /// <summary>
    /// The GUID gives each record its own key, so several can live on one dispatcher and feed. The
    /// defaults describe an open table: enabled, no level needed, an ad required and a cost of one
    /// ticket.
    /// </summary>
    public JokersData_Configurable Record(bool enabled = true, int unlockLevel = 0, bool adRequired = true, int cost = 1) =>
        new(F.Dispatcher, F.Feed, "record_" + Guid.NewGuid().ToString("N"),
            new JokersData { Enabled = enabled, UnlockLevel = unlockLevel, AdRequired = adRequired, CostTickets = cost });

    /// <summary>The button on a live node with a <see cref="Button"/>, so it listens as its screen shows it.</summary>
    public T Live<T>(T button) where T : Component
    {
        // The Button is added before the tested component, so it is already on the node when that
        // component joins.
        var node = F.World.AddChild(new Node("button"));
        node.AddComponent(new Button());
        node.AddComponent(button);
        return button;
    }

    /// <summary>
    /// Works only for a component whose node has a Button, as Live arranges; the pointer event is
    /// null.
    /// </summary>
    public void Click(Component button) => button.Node.GetComponent<Button>()!.OnPointerClick(default!);
}

using System.Numerics;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Frontend.Connectivity;
using Spades.Frontend.Home;
using Spades.Frontend.Modes;
using Spades.Frontend.UiKit;
using Spades.Platform.Art.Home;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Ads;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The front end around the table: home with its bars and tutorials, the special tables screen,
/// the play buttons of every mode, the table's Home button, the shop and the
/// no-internet notices. Built after the match, whose states and flow it drives.
/// </summary>
public sealed class Home
{
    public const string ProductName = "Spades";
    public static readonly Vector2 HomeButtonSize = new(120, 120);

    /// <summary>Under the table's top bar, at its left end, clear of North's and West's cards.</summary>
    public static readonly Vector2 HomeButtonPosition = new(-470, -140);

    public Home(FrameServices frame, Interface ui, TableViews table, Match match, Progression progression, RemoteRecords remote,
        ThemeServices themes, Tutorials tutorials, DeviceServices device, BoardDataVariable board, Func<string, string> localize, IAdsDisplay ads,
        PopupEvent popupOpen, SimpleEvent popupClose, IBannerAds banner, IScreen screen)
    {
        var dispatcher = frame.Dispatcher;
        PopupOpen = popupOpen;
        PopupClose = popupClose;
        var uiSystem = ui.UiSystem;
        Entry = new MatchEntry(match.Gameplay);
        Art = HomeArt.Paint(ui.Sprites);
        var kit = new MatchUiKit(table.Kit, match.Screens.Screens.Art, localize, frame.Tweens, frame.Scheduler);

        MainState = match.MainState;
        SpecialTablesState = new UIState("SpecialTables", uiSystem);
        CollectionsState = new UIState("Collections", uiSystem);
        ShopState = new UIStatePopup("Shop", uiSystem);
        NoInternetState = new UIStatePopup("NoInternet", uiSystem);
        NoInternetInGameState = match.States.NoConnectionInGame;
        ShowHomeButtonNotification = new BoolVariable(dispatcher, "PlayerData_ShowHomeButtonNotification");
        ShowEpicRaceHomeTutorial = new BoolVariable(dispatcher, "PlayerData_ShowEpicRaceHomeTutorial");
        SelectedSpecialTable = new IntVariable(dispatcher, "selected_special_table", UIBehaviour_SpecialTables.NoneSelected);

        EntryServices = new ModeEntryServices
        {
            Match = Entry,
            Ads = ads,
            Scheduler = frame.Scheduler,
            PopupOpen = PopupOpen,
            PopupClose = PopupClose,
            ProductName = ProductName,
            PrepareMainScreenForGame = PrepareMainScreenForGame,
        };
        MenuServices = new MainMenuServices
        {
            Inputs = ui.Inputs,
            Tutorials = tutorials.Handler,
            Leagues = progression.LeaguesHandler,
            Match = Entry,
            Features = progression.Features,
            EventsHub = remote.EventsHub,
            Scheduler = frame.Scheduler,
            Localize = localize,
            Helper = tutorials.HelperEvents,
            Highlight = tutorials.HighlightRequested,
            DeactivateHighlight = tutorials.HighlightRemoved,
            PrepareMainScreenForGame = PrepareMainScreenForGame,
            ShowHomeButtonNotification = ShowHomeButtonNotification,
            ShowSpecialsButtonNotification = tutorials.Variables.ShowSpecialsButtonNotification,
            OpenLeaguesPopup = match.Variables.OpenLeaguesPopup,
            ShowEpicRaceHomeTutorial = ShowEpicRaceHomeTutorial,
        };

        // Home, its bottom bar (shown on home and its tabs) and the tabs' screens.
        var homeBuilder = new HomeScreenBuilder(kit, Art, themes.Handler, frame.Tweens, frame.Scheduler);
        BottomBarReference = new GameObjectReference();
        Screen = homeBuilder.Build(uiSystem, MainState, ui.GameState, [MainState, SpecialTablesState, CollectionsState], MenuServices, EntryServices, BottomBarReference,
            match.Variables.GameInProgress, progression.Spades, progression.Tickets, progression.Xp.Level, table.Kit.Sprites.Avatars[0], ShopState,
            frame.Facade);
        Screen.SpecialsPlayButton.AddComponent(new UIStateButton(SpecialTablesState));
        BottomBar = new BottomNavigationBarBuilder(kit, Art, frame.Tweens, frame.Scheduler).Build(uiSystem,
            [
                ("shop", "shop", HomeIcon.Shop, ShopState), ("collections", "collections", HomeIcon.Collections, CollectionsState),
                ("home", "home", HomeIcon.Home, MainState), ("tables", "tables", HomeIcon.Tables, SpecialTablesState),
            ],
            [MainState, SpecialTablesState, CollectionsState], device.SafeArea, banner);
        BottomBarReference.Value = BottomBar.Bar;
        // Home and its bar keep clear of the banner: both lie in the safe area, which leaves it out while it shows.
        Screen.Root.Find("content/front")!.AddComponent(new SafeAreaBehaviour(device.SafeArea, screen));
        BottomBar.Root.Find("content/safe_area")!.AddComponent(new SafeAreaBehaviour(device.SafeArea, screen));

        var specialsBuilder = new SpecialTablesBuilder(kit, Art, homeBuilder, frame.Tweens);
        SpecialTables = specialsBuilder.Build(uiSystem, SpecialTablesState, MainState, EntryServices, tutorials.Handler, progression.Features,
            new Dictionary<GameType, Meta.Records.JokersData_Configurable>
            {
                [GameType.Jokers] = remote.Jokers,
                [GameType.JokerJokerDeuce] = remote.JokerJokerDeuce,
                [GameType.JokerJokerDeuceDeuce] = remote.JokerJokerDeuceDeuce,
                [GameType.Solo] = remote.Solo,
            },
            progression.Tickets, ShopState, SelectedSpecialTable, remote.SpecialTablesOrder);
        // The hub item's fan: each card shows while its table is on.
        var fan = Screen.SpecialsItem.Find("cards")!;
        AddToggler(fan, "card_0", remote.Jokers, frame);
        AddToggler(fan, "card_1", remote.JokerJokerDeuce, frame);
        AddToggler(fan, "card_2", remote.JokerJokerDeuceDeuce, frame);

        Popups = new HomePopupsBuilder(kit, homeBuilder, frame.Tweens).Build(uiSystem, ShopState, NoInternetState,
            frame.Facade, progression.Spades, progression.Tickets);

        NoInternet = new NoInternetHandler(device.Reachability, () => match.Gameplay.GameFinished, board, match.Variables.GameInProgress,
            NoInternetRequested, NoInternetState, NoInternetInGameState);

        HomeButton = BuildHomeButton(table, kit);

        // The back key on a screen presses that screen's back button; in a match it asks to leave.
        var back = SpecialTables.BackButton.GetComponent<UIButton_BackScreen_Spades>()!;
        ui.BackKeyScreenActions[SpecialTablesState] = back.OnButtonClick;
        ui.BackKeyScreenActions[ui.GameState] = HomeButton.OnButtonClick;

        foreach (var root in new[] { Screen.Root, SpecialTables.Root, BottomBar.Root, Popups.Shop.Node, Popups.NoInternet.Node })
            ui.Ui.Add(root);
    }

    public MatchEntry Entry { get; }
    public HomeSprites Art { get; }
    public UIStateBase MainState { get; }
    public UIState SpecialTablesState { get; }

    /// <summary>The collections tab of the bottom bar; its screen is built with the collections.</summary>
    public UIState CollectionsState { get; }
    public UIStatePopup ShopState { get; }
    public UIStatePopup NoInternetState { get; }
    /// <summary>The match's no-connection popup, with its countdown.</summary>
    public UIStatePopup NoInternetInGameState { get; }

    /// <summary>The home-button badge: a level-up unlocked something to look at at home.</summary>
    public BoolVariable ShowHomeButtonNotification { get; }

    /// <summary>The race's home tutorial is due (set by the race screen's tutorial).</summary>
    public BoolVariable ShowEpicRaceHomeTutorial { get; }

    public IntVariable SelectedSpecialTable { get; }

    /// <summary>The app's one generic popup: its opening event and the close its buttons ask for.</summary>
    public PopupEvent PopupOpen { get; }
    public SimpleEvent PopupClose { get; }
    public SimpleEvent PrepareMainScreenForGame { get; } = new();

    /// <summary>Requests for the no-internet notice: a reason and a callback (neither is used).</summary>
    public StringActionEvent NoInternetRequested { get; } = new();

    public ModeEntryServices EntryServices { get; }
    public MainMenuServices MenuServices { get; }
    public GameObjectReference BottomBarReference { get; }
    public HomeScreen Screen { get; }
    public BottomNavigationBar BottomBar { get; }
    public SpecialTablesScreen SpecialTables { get; }
    public HomePopups Popups { get; }
    public NoInternetHandler NoInternet { get; }
    public UIButton_Home HomeButton { get; }

    public UIBehaviour_MainMenu MainMenu => Screen.Screen;

    public IEnumerable<ISerialized> Persisted => [ShowHomeButtonNotification, ShowEpicRaceHomeTutorial];

    public void Enable() => NoInternet.Enable();

    private static void AddToggler(Node fan, string card, Meta.Records.JokersData_Configurable config, FrameServices frame)
    {
        var view = fan.Find(card)!;
        fan.AddComponent(new UI_SpecialRoomToggler(config, view, frame.Scheduler));
    }

    // A round button under the table's top bar, with the badge a level-up may have set.
    private UIButton_Home BuildHomeButton(TableViews table, MatchUiKit kit)
    {
        var topBar = table.Board.TopBar!;
        var image = TableUiKit.Picture(topBar, "home_button", kit.Art.ButtonBlue, HomeButtonSize, HomeButtonPosition, sliced: true);
        image.Node.Anchor = new Vector2(0.5f, 0.5f);
        image.RaycastTarget = true;
        TableUiKit.Picture(image.Node, "icon", Art.Icons[HomeIcon.Home], new Vector2(74, 74), new Vector2(0, 4));
        image.Node.AddComponent(new Button { TargetGraphic = image });
        var badge = TableUiKit.Picture(image.Node, "badge", Art.Badge, new Vector2(54, 54), new Vector2(46, 46));
        badge.Node.SetActive(false);
        return image.Node.AddComponent(new UIButton_Home(EntryServices, ShowHomeButtonNotification) { NotificationView = badge.Node });
    }
}

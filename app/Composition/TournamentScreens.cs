using System.Numerics;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Events.Tournaments;
using Spades.Events.Tournaments.Game;
using Spades.Events.Tournaments.Screens;
using Spades.Events.Trophies.Screens;
using Spades.Framework.Inventory;
using Spades.Framework.Localization;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Services.Ads;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The tournament's game side and screens: the game logic the service calls, the match's link to
/// the tournament's rules, the tournament screen with its popups, and the entry on home's
/// tournaments item. Built after home, over the tournament service of the live events.
/// </summary>
public sealed class TournamentScreens
{
    public const int TimeParts = 2;

    public TournamentScreens(FrameServices frame, Interface ui, TableViews table, Match match, Home home, Progression progression,
        RewardServices rewards, DeviceServices device, ThemeServices themes, Tutorials tutorials, ItemCatalog items, BoardDataVariable board, TournamentsSystem tournaments,
        LocalizationSystem localization, Func<string, string> localize, IAdsDisplay ads, UIStateBase? trophiesState = null,
        IntVariable? selectedTrophyType = null, UIBehaviour_Trophies? trophiesScreen = null)
    {
        var uiSystem = ui.UiSystem;
        AddRewardItems(items, progression);
        ScreenState = new UIState("Tournament", uiSystem);
        ResultState = new UIStatePopup("TournamentResult", uiSystem);
        CoinFlipState = new UIStatePopup("TournamentCoinFlip", uiSystem);
        CollectedBadgeState = new UIStatePopup("TournamentCollectedBadge", uiSystem);
        TournamentsInternet = new BoolVariable(frame.Dispatcher, "tournaments_internet");
        TutorialData = new TournamentTutorialDataVariable(frame.Dispatcher);

        Logic = new SpadesTournamentLogic(uiSystem, home.Entry, board, match.Events.GameFinished, match.Events.GameplayEnded);
        Logic.Attach(tournaments);
        tournaments.Config.TournamentsGameLogic = Logic;
        tournaments.Config.MainState = home.MainState;
        match.TournamentConfig.Source = () => tournaments.TournamentConfig;

        Art = TournamentArt.Paint(ui.Sprites);
        var kit = new MatchUiKit(table.Kit, match.Screens.Screens.Art, localize, frame.Tweens, frame.Scheduler);
        var homeBuilder = new HomeScreenBuilder(kit, home.Art, themes.Handler, frame.Tweens, frame.Scheduler);
        Services = new TournamentScreenServices
        {
            Tournaments = tournaments,
            GameLogic = Logic,
            UiSystem = uiSystem,
            Match = home.Entry,
            GameInProgress = match.Variables.GameInProgress,
            Reachability = device.Reachability,
            NoInternet = home.NoInternetRequested,
            TournamentsInternet = TournamentsInternet,
            Rewards = rewards.Handler,
            Leagues = progression.LeaguesHandler,
            Items = items,
            TournamentRewards = themes.TournamentRewards,
            InputBlocked = ui.GlobalInputBlock,
            Random = frame.Random,
            Localize = localize,
            FormatTime = time => localization.GetLocalizedTime(TimeParts, time.Days, time.Hours, time.Minutes, time.Seconds),
            SelectedTrophyType = selectedTrophyType ?? new IntVariable(frame.Dispatcher, "selected_trophy_type"),
            MainState = home.MainState,
            // Until the trophies screen exists, its way out leads home.
            TrophiesState = trophiesState ?? home.MainState,
            TournamentActive = () => progression.Features.IsFeatureActive(GameType.Tournaments),
            TutorialData = TutorialData,
            Helper = tutorials.HelperEvents,
            Highlight = tutorials.HighlightRequested,
            DeactivateHighlight = tutorials.HighlightRemoved,
        };
        var builder = new TournamentScreenBuilder(kit, homeBuilder, Art, ui.Sprites, table.Kit.Sprites.Avatars, frame.Tweens, frame.Scheduler);
        Screen = builder.Build(ScreenState, ResultState, CoinFlipState, Services, CollectedBadgeState);
        foreach (var root in new[] { Screen.Root, Screen.ResultRoot, Screen.CoinFlipRoot, Screen.CollectedBadgeRoot! }) ui.Ui.Add(root);

        var back = Screen.BackButton.GetComponent<UIButton_BackScreen_Spades>()!;
        ui.BackKeyScreenActions[ScreenState] = back.OnButtonClick;
        // The coin decides the round by itself: the back key waits for it.
        ui.BackKeyIgnoredStates.Add(CoinFlipState);

        Entry = AddEntry(home, kit, progression, tournaments, ads);

        // The round at a glance on home's item, and home's tournament tutorial pointing at it.
        var item = home.Screen.Slots.TournamentsItem;
        HomeViews = builder.AddHomeViews(item, item.Find("icon")!, Services);
        HomeTutorial = item.AddComponent(new UI_TournamentTutorialHomeScreen(tournaments, TutorialData)
        {
            ShowOnHome = () =>
            {
                if (!tutorials.Handler.IsCompleted(TutorialType.unlocked_tournaments)) home.MainMenu.ProcessTutorials();
            },
        });
        home.MainMenu.HubItemTutorials[TutorialType.unlocked_tournaments] = HomeTutorial;

        // The tournament's cells of the trophies screen; the running one leads back here.
        CurrentTrophyButton = new UI_TournamentCurrentTrophyButton(tournaments, uiSystem, home.MainState, TournamentsInternet, device.Reachability,
            home.NoInternetRequested, ScreenState);
        var cells = new TournamentTrophyCells(kit, name => ui.Sprites.TryGetSprite(name, out var sprite) ? sprite : null, localize, () => CurrentTrophyButton);
        if (trophiesScreen != null) trophiesScreen.DecorateItem = cells.Decorate;
    }

    public UIState ScreenState { get; }
    public UIStatePopup ResultState { get; }
    public UIStatePopup CoinFlipState { get; }

    /// <summary>The badge just won, over the trophies screen after the final's claim.</summary>
    public UIStatePopup CollectedBadgeState { get; }
    public TournamentHomeViews HomeViews { get; }
    public UI_TournamentTutorialHomeScreen HomeTutorial { get; }
    public UI_TournamentCurrentTrophyButton CurrentTrophyButton { get; }

    /// <summary>Whether tournament games need a connection: the bots are simulated, so off unless a build asks for it.</summary>
    public BoolVariable TournamentsInternet { get; }
    public SpadesTournamentLogic Logic { get; }
    public TournamentTutorialDataVariable TutorialData { get; }
    public IEnumerable<ISerialized> Persisted => [TutorialData];
    public TournamentSprites Art { get; }
    public TournamentScreenServices Services { get; }
    public TournamentScreen Screen { get; }
    public UIButton_OpenTournament Entry { get; }

    public const string SpadesItem = "tournament_spades";
    public const string TicketsItem = "tournament_tickets";

    public void Enable() => Logic.Enable();

    // The tournament's reward lists name these; the rewards route them by the "_spades" and "_tickets" in their names.
    private static void AddRewardItems(ItemCatalog items, Progression progression)
    {
        // Spades fly into the 64-bit balance by name; the older hard-currency resource only marks the item as spades.
        items.Add(new ItemResource(SpadesItem, progression.OldSpades) { ItemIconTMP = FontAssets.Spade, IconSprite = "spade" });
        items.Add(new ItemResource(TicketsItem, progression.Tickets) { ItemIconTMP = FontAssets.Ticket, IconSprite = "ticket" });
    }

    // Home's tournaments item: shown while the tournaments are on and unlocked; its play button enters, with the price or the ad badge beside the caption.
    private UIButton_OpenTournament AddEntry(Home home, MatchUiKit kit, Progression progression, TournamentsSystem tournaments, IAdsDisplay ads)
    {
        var item = home.Screen.Slots.TournamentsItem;
        home.Screen.Slots.HubList.AddComponent(new UI_ShownWhile(item,
            () => progression.Features.IsFeatureActive(GameType.Tournaments) && progression.Features.IsFeatureUnlocked(GameType.Tournaments)));
        var play = item.Find("play")!;
        var label = play.Find("label")!;
        var size = play.SizeDelta;
        var price = TableUiKit.Picture(play, "tickets", kit.Table.Sprites.Pill, new Vector2(120, 80), new Vector2(size.X / 2f - 70, 4), sliced: true);
        var priceText = kit.Text(price.Node, "price", new Vector2(70, 70), new Vector2(18, 0), 44, Rgba.White, bold: true);
        kit.Text(price.Node, "icon", new Vector2(50, 50), new Vector2(-30, 0), 40).Text = "<sprite name=\"ticket\">";
        var ad = TableUiKit.Picture(play, "ad", kit.Art.AdIcon, new Vector2(76, 76), new Vector2(size.X / 2f - 60, 4));
        // The caption is laid by its insets once the price shows beside it.
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.OffsetMin = new Vector2(45, 0);
        label.OffsetMax = new Vector2(-45, 0);
        return play.AddComponent(new UIButton_OpenTournament(tournaments, progression.Tickets, tournaments.Variables.TournamentsPlayed, ScreenState,
            home.ShopState, ads)
        {
            LayoutTextManually = true,
            TextContainer = label,
            AdView = ad.Node,
            TicketsView = price.Node,
            TicketsPriceView = priceText,
        });
    }
}

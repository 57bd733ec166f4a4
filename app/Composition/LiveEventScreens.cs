using System.Numerics;
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Game;
using Spades.Events.EpicRaces.Screens;
using Spades.Events.Trophies.Screens;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The live events' screens: the race screen and the trophies screen on their states, the race
/// entry on home's races item, and the race's payouts. Built after home, whose states they return to.
/// </summary>
public sealed class LiveEventScreens
{
    public LiveEventScreens(FrameServices frame, Interface ui, TableViews table, Match match, Home home, Progression progression,
        RewardServices rewards, ThemeServices themes, DeviceServices device, Tutorials tutorials, LiveEvents events, Spades.Framework.Inventory.ItemCatalog items,
        Func<string, string> localize)
    {
        var uiSystem = ui.UiSystem;
        var dispatcher = frame.Dispatcher;
        var kit = new MatchUiKit(table.Kit, match.Screens.Screens.Art, localize, frame.Tweens, frame.Scheduler);
        var homeBuilder = new HomeScreenBuilder(kit, home.Art, themes.Handler, frame.Tweens, frame.Scheduler);
        RaceState = new UIState("EpicRace", uiSystem);
        TrophiesState = new UIState("Trophies", uiSystem);
        SelectedTrophyType = new IntVariable(dispatcher, "selected_trophies_type", (int)GameType.EpicRaces);
        ShowTrophyAnimation = new BoolVariable(dispatcher, "PlayerData_ShowEpicRaceTrophyAnimation");
        var race = events.EpicRaces;

        RaceRewards = new EpicRaceRewards(rewards.Handler, progression.Currencies, items);
        Claims = new EpicRaceClaims(race, RaceRewards, uiSystem, frame.Scheduler,
            frame.Tweens, frame.Facade)
        {
            ShowTrophyAnimation = ShowTrophyAnimation,
            SelectedTrophiesPage = SelectedTrophyType,
        };

        var raceBuilder = new EpicRaceScreenBuilder(kit, home.Art, homeBuilder, frame.Tweens, frame.Scheduler, ui.Sprites);
        Race = raceBuilder.Build(uiSystem, RaceState, home.MainState, TrophiesState, () => OpenTrophies(GameType.EpicRaces), race, events.Booster,
            frame.Facade, new EpicRacePath(), table.Kit.Sprites.Avatars);
        // The lap, win and race-ended popups, shown by the race screen once its racers stand still.
        PopupState = new UIStatePopup("EpicRacePopup", uiSystem);
        (var popupRoot, Popup) = raceBuilder.Popup(uiSystem, PopupState, ShowPopup, race, Claims, RaceRewards, frame.Facade);
        Popups = Race.Track.Parent!.AddComponent(new UI_EpicRacePopupsTrigger(race, Race.Racers, ShowPopup, ui.Inputs, frame.Scheduler, frame.Facade,
            uiSystem)
        {
            MainState = home.MainState,
            OpenTrophies = () => OpenTrophies(GameType.EpicRaces),
        });
        ui.BackKeyIgnoredStates.Add(PopupState);

        // The booster's prize, and the race screen's first-visit tutorial ending on the booster.
        SpinState = new UIStatePopup("EpicRaceBoosterSpin", uiSystem);
        (var spinRoot, Spin) = raceBuilder.BoosterSpin(uiSystem, SpinState, events.Booster, frame.Random, frame.Facade);
        ui.BackKeyIgnoredStates.Add(SpinState);
        TutorialShown = new BoolVariable(dispatcher, "PlayerData_EpicRaceTutorialShown");
        Tutorial = Race.Track.Parent!.AddComponent(new UI_EpicRaceScreenTutorial_Spades(race, events.Booster, Race.Racers,
            new EpicRaceTutorialTargets(Race.Track, Race.Standings.Node, Race.BoosterButton, Race.Root), tutorials.HighlightRequested,
            tutorials.HighlightRemoved, tutorials.HelperEvents, ui.Inputs, uiSystem, frame.Scheduler, TutorialShown, home.ShowEpicRaceHomeTutorial,
            localize));

        // The race badge on the game-over screen.
        GameInProgress = new BoolVariable(dispatcher, "epic_race_game_in_progress");
        Badge = raceBuilder.GameOverBadge(match.Screens.Screens.GameOver.Content, events.RaceHandler, RaceState, GameInProgress, frame.Facade);

        // The race screen's trophies button hides when the race was opened from the game-over badge.
        OpenedFromWinScreen = new BoolVariable(dispatcher, "epic_race_opened_from_win_screen");
        Badge.Node.GetComponent<Spades.Platform.Ui.Components.Button>()!.Clicked += () => OpenedFromWinScreen.Value = true;
        Race.TrophiesButton.Parent!.AddComponent(new UI_EpicRaceTrophiesButtonView(Race.TrophiesButton, OpenedFromWinScreen));

        var cups = new Spades.Meta.Features.CupsHandler([Spades.Meta.Features.CupsHandler.PaintedAtlas(ui.Sprites)]);
        Trophies = new TrophiesScreenBuilder(kit, home.Art, raceBuilder, frame.Tweens, ui.Sprites).Build(new TrophiesScreenServices
        {
            UiSystem = uiSystem,
            State = TrophiesState,
            HomeState = home.MainState,
            RaceState = RaceState,
            Trophies = events.Trophies,
            Features = progression.Features,
            SelectedType = SelectedTrophyType,
            Race = race,
            Facade = frame.Facade,
            Scheduler = frame.Scheduler,
            CupSprite = cups.GetCupSprite,
            Celebration = new UIAnimation_EpicRaceTrophy(ShowTrophyAnimation, ui.Inputs, frame.Scheduler, frame.Tweens, table.Kit.Sprites.Spark, 0.2f),
        });

        // Home's races item: shown while the race is on and unlocked; its play button enters the race.
        var item = home.Screen.Slots.EpicRacesItem;
        home.Screen.Slots.HubList.AddComponent(new UI_ShownWhile(item,
            () => progression.Features.IsFeatureActive(GameType.EpicRaces) && progression.Features.IsFeatureUnlocked(GameType.EpicRaces)));
        var play = item.Find("play")!;
        var playSize = play.SizeDelta;
        // The price beside the caption: a ticket count, or the rewarded ad's mark.
        var price = Spades.Table.Board.TableUiKit.Picture(play, "tickets", table.Kit.Sprites.Pill, new Vector2(110, 70),
            new Vector2(playSize.X / 2f - 58, 44), sliced: true);
        var priceText = kit.Text(price.Node, "price", new Vector2(60, 60), new Vector2(22, 0), 40, Spades.Platform.Ui.Rendering.Rgba.White, bold: true);
        kit.Text(price.Node, "icon", new Vector2(50, 50), new Vector2(-26, 0), 40).Text = "<sprite name=\"ticket\">";
        var ad = Spades.Table.Board.TableUiKit.Picture(play, "ad", kit.Art.AdIcon, new Vector2(70, 70), new Vector2(playSize.X / 2f - 40, 44));
        Entry = play.AddComponent(new UIButton_OpenEpicRace(new EpicRaceEntryServices
        {
            Race = race,
            TicketsCost = events.TicketsCost,
            AdRequired = events.AdRequired,
            Tickets = progression.Tickets,
            Ads = match.Ads,
            HasInternet = () => device.Reachability.HasInternet,
            RaceState = RaceState,
            ShopState = home.ShopState,
            NoInternetState = home.NoInternetState,
            Completed = OnEnteredFromHome(),
        })
        {
            AdView = ad.Node,
            TicketsView = price.Node,
            TicketsPriceView = priceText,
        });

        // Home's popup of a new or an ended race (the events hub opens it).
        HomePopupState = new UIStatePopup("EpicRaceHomePopup", uiSystem);
        (var homePopupRoot, HomePopup) = raceBuilder.HomePopup(uiSystem, HomePopupState, Claims, Entry, RaceState, frame.Facade);

        // The back key presses each screen's back button.
        ui.BackKeyScreenActions[RaceState] = Race.BackButton.GetComponent<UIButton_BackScreen_Spades>()!.OnButtonClick;
        ui.BackKeyScreenActions[TrophiesState] = Trophies.BackButton.GetComponent<UIButton_BackScreen_Spades>()!.OnButtonClick;
        ui.Ui.Add(Race.Root);
        ui.Ui.Add(Trophies.Root);
        ui.Ui.Add(popupRoot);
        ui.Ui.Add(spinRoot);
        ui.Ui.Add(homePopupRoot);
    }

    public UIState RaceState { get; }
    public UIState TrophiesState { get; }

    /// <summary>The trophies screen's event: the race's or the tournaments' game type.</summary>
    public IntVariable SelectedTrophyType { get; }
    public BoolVariable ShowTrophyAnimation { get; }
    public EpicRaceRewards RaceRewards { get; }
    public BoolVariable GameInProgress { get; }

    /// <summary>Set when the race screen was opened from the game-over badge; cleared by an entry from home.</summary>
    public BoolVariable OpenedFromWinScreen { get; }
    public UIStatePopup SpinState { get; }
    public UI_EpicRaceBoosterSpin Spin { get; }
    public BoolVariable TutorialShown { get; }
    public UI_EpicRaceScreenTutorial_Spades Tutorial { get; }
    public UIView_EpicRace_WinScreenNotification Badge { get; }
    public EpicRaceClaims Claims { get; }
    public ShowEpicRacePopupEvent ShowPopup { get; } = new();
    public UIStatePopup PopupState { get; }
    public UI_EpicRacePopup Popup { get; }
    public UI_EpicRacePopupsTrigger Popups { get; }
    public EpicRaceScreen Race { get; }
    public TrophiesScreen Trophies { get; }
    public UIButton_OpenEpicRace Entry { get; }
    public UIStatePopup HomePopupState { get; }
    public UI_EpicRaceHomePopupBehaviour_Spades HomePopup { get; }

    public IEnumerable<Spades.Framework.Variables.ISerialized> Persisted => [ShowTrophyAnimation, TutorialShown];

    private Spades.Framework.Events.SimpleEvent OnEnteredFromHome()
    {
        var entered = new Spades.Framework.Events.SimpleEvent();
        entered.Subscribe(() => OpenedFromWinScreen.Value = false);
        return entered;
    }

    /// <summary>Opens the trophies screen on one event's trophies (the tournaments open it too).</summary>
    public void OpenTrophies(GameType gameType) => new UIButton_OpenTrophies(SelectedTrophyType, gameType, TrophiesState).OnButtonClick();
}

using Spades.Engine.Model;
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
        RewardServices rewards, ThemeServices themes, DeviceServices device, LiveEvents events, Spades.Framework.Inventory.ItemCatalog items,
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

        Claims = new EpicRaceClaims(race, new EpicRaceRewards(rewards.Handler, progression.Currencies, items), uiSystem, frame.Scheduler,
            frame.Tweens, frame.Facade)
        {
            ShowTrophyAnimation = ShowTrophyAnimation,
            SelectedTrophiesPage = SelectedTrophyType,
        };

        var raceBuilder = new EpicRaceScreenBuilder(kit, home.Art, homeBuilder, frame.Tweens, frame.Scheduler, ui.Sprites);
        Race = raceBuilder.Build(uiSystem, RaceState, home.MainState, TrophiesState, () => OpenTrophies(GameType.EpicRaces), race, events.Booster,
            frame.Facade, new EpicRacePath(), table.Kit.Sprites.Avatars);
        Trophies = new TrophiesScreenBuilder(kit, home.Art, raceBuilder, frame.Tweens, ui.Sprites).Build(uiSystem, TrophiesState, home.MainState,
            RaceState, events.Trophies, progression.Features, SelectedTrophyType, race, frame.Facade);

        // Home's races item: shown while the race is on and unlocked; its play button enters the race.
        var item = home.Screen.Slots.EpicRacesItem;
        home.Screen.Slots.HubList.AddComponent(new UI_ShownWhile(item,
            () => progression.Features.IsFeatureActive(GameType.EpicRaces) && progression.Features.IsFeatureUnlocked(GameType.EpicRaces)));
        Entry = item.Find("play")!.AddComponent(new UIButton_OpenEpicRace(new EpicRaceEntryServices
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
        }));

        // The back key presses each screen's back button.
        ui.BackKeyScreenActions[RaceState] = Race.BackButton.GetComponent<UIButton_BackScreen_Spades>()!.OnButtonClick;
        ui.BackKeyScreenActions[TrophiesState] = Trophies.BackButton.GetComponent<UIButton_BackScreen_Spades>()!.OnButtonClick;
        ui.Ui.Add(Race.Root);
        ui.Ui.Add(Trophies.Root);
    }

    public UIState RaceState { get; }
    public UIState TrophiesState { get; }

    /// <summary>The trophies screen's event: the race's or the tournaments' game type.</summary>
    public IntVariable SelectedTrophyType { get; }
    public BoolVariable ShowTrophyAnimation { get; }
    public EpicRaceClaims Claims { get; }
    public EpicRaceScreen Race { get; }
    public TrophiesScreen Trophies { get; }
    public UIButton_OpenEpicRace Entry { get; }

    public IEnumerable<Spades.Framework.Variables.ISerialized> Persisted => [ShowTrophyAnimation];

    /// <summary>Opens the trophies screen on one event's trophies (the tournaments open it too).</summary>
    public void OpenTrophies(GameType gameType) => new UIButton_OpenTrophies(SelectedTrophyType, gameType, TrophiesState).OnButtonClick();
}

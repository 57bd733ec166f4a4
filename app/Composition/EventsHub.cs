/*
 * Assembles the hub in a single constructor and afterwards only exposes what was made. A builder
 * supplies the views, each tile component receives its flags, data and views, and the play
 * buttons' clicks are routed to those components. Order matters: info panels come before the tiles
 * that hold them, and the hub's children move under a new slide node before the animation that
 * takes this node is attached. Both routes to the race popup end in the same local function, and
 * the six flags are handed out together through one property.
 */
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Events.EpicRaces;
using Spades.Events.Hub;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI.Buttons;
using Spades.Framework.UI.Widgets;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Frontend.Leagues;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// Home's events hub: the tiles on the hub items (locked and unlocked views, clocks, badges, info
/// panels), their order, the leagues tile's switch between the tiles and the leagues, and home's
/// race popup (from the races tile in the hub layout, from its trigger in the leagues layout).
/// Built last among home's screens: it reads the event screens' entries and the leagues popup.
/// </summary>
public sealed class EventsHub
{
    public const int TimeParts = 2;

    public EventsHub(FrameServices frame, Interface ui, TableViews table, Match match, Home home, Progression progression, RemoteRecords remote,
        Tutorials tutorials, LiveEvents events, LiveEventScreens eventScreens, ProgressionScreens progressionScreens, LocalizationSystem localization)
    {
        var dispatcher = frame.Dispatcher;
        var uiSystem = ui.UiSystem;
        Func<string, string> localize = key => localization.Localize(key);
        // Passes the span's parts, not its totals: 27 hours and 5 minutes goes in as 1 day, 3
        // hours, 5 minutes and 0 seconds. Both timed tiles share this formatter.
        Func<TimeSpan, string> formatTime = time => localization.GetLocalizedTime(TimeParts, time.Days, time.Hours, time.Minutes, time.Seconds);
        var kit = new MatchUiKit(table.Kit, match.Screens.Screens.Art, localize, frame.Tweens, frame.Scheduler);
        var whitePill = ui.Sprites.AddSprite("home/hub_pill", Spades.Platform.Art.Table.TablePainter.RoundedPanel(64, 30, Spades.Platform.Ui.Rendering.Rgba.White,
            new Spades.Platform.Ui.Rendering.Rgba(1, 1, 1, 0.35f), 3), Spades.Platform.Ui.Geometry.Borders.All(31));
        var builder = new EventsHubBuilder(kit, home.Art, whitePill);
        var slots = home.Screen.Slots;
        var features = progression.Features;
        var xp = progression.XpHandler;
        var language = localization.CurrentLanguage;

        // Each tile gets its own opened flag from the first three; the next two go to the
        // tournaments tile and the last to the races tile. They are created first because the
        // tiles take them as constructor arguments.
        LeaguesOpened = new BoolVariable(dispatcher, "PlayerData_HubLeaguesOpened");
        TournamentsOpened = new BoolVariable(dispatcher, "PlayerData_HubTournamentsOpened");
        EpicRacesOpened = new BoolVariable(dispatcher, "PlayerData_HubEpicRacesOpened");
        OpponentCompleted = new BoolVariable(dispatcher, "PlayerData_HubTournamentOpponentCompleted");
        OpponentCompletedVisible = new BoolVariable(dispatcher, "PlayerData_HubTournamentOpponentCompletedVisible");
        EpicRaceStartedPopupShown = new BoolVariable(dispatcher, "PlayerData_HubEpicRaceStartedPopupShown");

        // The tiles decide their own visibility now, and show a locked view rather than hiding.
        foreach (var shownWhile in slots.HubList.GetComponents<UI_ShownWhile>().ToList()) slots.HubList.RemoveComponent(shownWhile);

        // Leagues.
        var leaguesViews = builder.Tile(slots.LeaguesItem, timed: false);
        // Leagues is built untimed, so this tile is given an unlocked view where the two timed
        // tiles are given a timer and separate soon and play views.
        Leagues = slots.LeaguesItem.AddComponent(new UIButton_HomeEvent_Leagues(features, xp, LeaguesOpened, progression.Leagues.NewLeaguePlayed, localize)
        {
            LockedView = leaguesViews.Locked,
            UnlockedView = leaguesViews.Unlocked,
            NotificationView = leaguesViews.Badge,
            UnlockLevelText = leaguesViews.UnlockLevelText,
            GraphicElementsData = leaguesViews.Looks,
        });

        // Tournaments.
        var tournaments = events.Tournaments;
        var tournamentViews = builder.Tile(slots.TournamentsItem, timed: true);
        var tournamentInfo = builder.TournamentInfo(slots.TournamentsItem);
        // Made before the tournaments tile, which takes it as EventInfo. The builder's Segment
        // method is passed uncalled, so the info component can ask for segments itself.
        TournamentInfo = slots.TournamentsItem.AddComponent(new UI_TournamentHomeInfo(tournaments, tournamentInfo.Qualifications, tournamentInfo.Matches,
            tournamentInfo.Score, tournamentInfo.Fill, tournamentInfo.Layout, tournamentInfo.SegmentsParent, builder.Segment)
        { Panel = tournamentInfo.Panel });
        Tournaments = slots.TournamentsItem.AddComponent(new UIButton_HomeEvent_Tournaments(features, xp, TournamentsOpened, tournaments,
            OpponentCompleted, OpponentCompletedVisible, formatTime, language, localize)
        {
            LockedView = tournamentViews.Locked,
            NotificationView = tournamentViews.Badge,
            UnlockLevelText = tournamentViews.UnlockLevelText,
            GraphicElementsData = tournamentViews.Looks,
            EventInfo = TournamentInfo,
            Timer = tournamentViews.Timer,
            SoonButtonView = tournamentViews.Soon,
            PlayButtonView = tournamentViews.Play,
        });

        // Epic races.
        var race = events.EpicRaces;
        var raceViews = builder.Tile(slots.EpicRacesItem, timed: true);
        var raceInfo = builder.RaceInfo(slots.EpicRacesItem);
        // Sits on the panel's own node, whereas the tournament info sits on the tile item. The
        // races tile below takes it as EventInfo, so it has to exist first.
        RaceInfo = raceInfo.Panel.AddComponent(new UI_EpicRaceHomeInfo(race, events.LatestRankDifference, raceInfo.Place, raceInfo.Arrow,
            raceInfo.Difference)
        {
            Context = "#{0}",
            RankDifferenceArrowSprites = progressionScreens.Art.RankArrows,
        });
        // The tile is handed the ShowHomePopup event rather than the popup. Open is subscribed to
        // that event only near the end of this constructor, so raising it earlier would not open
        // the popup.
        EpicRaces = slots.EpicRacesItem.AddComponent(new UIButton_HomeEvent_EpicRaces(features, xp, EpicRacesOpened, race, tutorials.Handler, uiSystem,
            home.MainState, ShowHomePopup, EpicRaceStartedPopupShown, frame.Scheduler, formatTime, language, localize)
        {
            LockedView = raceViews.Locked,
            NotificationView = raceViews.Badge,
            UnlockLevelText = raceViews.UnlockLevelText,
            GraphicElementsData = raceViews.Looks,
            EventInfo = RaceInfo,
            Timer = raceViews.Timer,
            SoonButtonView = raceViews.Soon,
            PlayButtonView = raceViews.Play,
        });

        // Connects each tile's play button to that tile's own handler. All three items need a
        // "play" child with a Button, or construction stops here with a null reference.
        foreach (var tile in new UIButton_HomeEvent[] { Leagues, Tournaments, EpicRaces })
            tile.Node.Find("play")!.GetComponent<Button>()!.Clicked += tile.OnButtonClicked;

        // Specials has no tile component of its own here, but its item, taken from home's screen,
        // joins the same list as the other three.
        List = slots.HubList.AddComponent(new UIView_HomeEventsList(new Dictionary<GameType, Node>
        {
            [GameType.Leagues] = slots.LeaguesItem,
            [GameType.Tournaments] = slots.TournamentsItem,
            [GameType.EpicRaces] = slots.EpicRacesItem,
            [GameType.Specials] = home.Screen.SpecialsItem,
        }, features, xp));

        // The leagues tile switches the hub between its tiles and the leagues.
        var hubContent = home.MainMenu.ContentEventsHub!;
        var slide = TableUiKit.Stretched(hubContent, "slide");
        var buttons = TableUiKit.Stretched(slide, "buttons");
        // The slide is left out because buttons lies inside it, and moving it there would make a
        // node its own ancestor. ToList takes a snapshot, since reparenting changes the children
        // being walked.
        foreach (var child in hubContent.Children.Where(c => c != slide).ToList()) child.SetParent(buttons);
        // The leagues panel needs a callback into the animation, and the animation needs the
        // finished panel. The lambda captures this variable, which is assigned below; a call
        // before that does nothing.
        UI_LeaguesEventHubAnimation? animation = null;
        var (leaguesPanel, leaguesMedal, rooms) = builder.LeaguesPanel(slide, () => animation?.ShowMainView());
        HubLeaguesMain = progressionScreens.BuildLeaguesMain(rooms);
        animation = hubContent.AddComponent(new UI_LeaguesEventHubAnimation(uiSystem, frame.Tweens, slide, buttons, leaguesPanel, remote.HubNewLeaguesDesign,
            progressionScreens.LeaguesState)
        {
            MedalButtonsView = slots.LeaguesItem.Find("icon"),
            MedalLeaguesView = leaguesMedal,
        });
        Animation = animation;
        // Home was built before the hub, so its menu can only be given the animation now.
        home.MainMenu.LeaguesEventHubAnimation = animation;
        var leaguesPlay = slots.LeaguesItem.Find("play")!;
        // With its state buttons gone, a press no longer goes through them and calls
        // ShowLeaguesView instead. The tile's OnButtonClicked, added in the loop above, stays
        // attached as well.
        foreach (var stateButton in leaguesPlay.GetComponents<UIStateButton>().ToList()) leaguesPlay.RemoveComponent(stateButton);
        leaguesPlay.GetComponent<Button>()!.Clicked += animation.ShowLeaguesView;

        // Home's race popup: the races tile raises it in the hub layout, the trigger in the leagues layout.
        var popup = eventScreens.HomePopup;
        // Finds the panel by nesting: two parents above the decline label. Wrapping that label in
        // another node would make the accept, title and description lookups below start from the
        // wrong place.
        var panel = popup.DeclineLabel.Node.Parent!.Parent!;
        var acceptLabel = panel.Find("accept/label")!.GetComponent<TextLabel>()!;
        // The accept caption is written with the popup: "play" from the tile, the trigger's own text from the trigger.
        if (acceptLabel.Node.GetComponent<UI_LocalizedText>() is { } acceptKey) acceptKey.Enabled = false;
        // Serves both the tile's event and the popup trigger. The caption is rewritten before
        // opening, so wording left by an earlier showing does not linger on the button.
        void Open(bool newRace)
        {
            acceptLabel.Text = localize("play");
            popup.Open(newRace);
        }
        ShowHomePopup.Subscribe(Open);
        PopupTexts = new UI_EpicRaceHomePopupBehaviour(ShowHomePopupTexts, panel.Find("title")!.GetComponentsInChildren<TextLabel>()[0],
            panel.Find("description")!.GetComponent<TextLabel>()!, acceptLabel);
        // This object is not added to a node, so it is enabled by hand, and before the trigger
        // that shares its ShowHomePopupTexts event is created.
        PopupTexts.Enable();
        // Lives on the leagues layout's content, not the hub's. It needs the Localize overload
        // that takes a text case, which the one-argument localize lambda cannot offer.
        PopupTrigger = home.MainMenu.ContentWithLeagues!.AddComponent(new UI_EpicRaceHomePopupTrigger(race, uiSystem, home.MainState, ShowHomePopupTexts,
            Open, (key, textCase) => localization.Localize(key, textCase), frame.Scheduler));
    }

    public BoolVariable LeaguesOpened { get; }
    public BoolVariable TournamentsOpened { get; }
    public BoolVariable EpicRacesOpened { get; }
    public BoolVariable OpponentCompleted { get; }
    public BoolVariable OpponentCompletedVisible { get; }
    public BoolVariable EpicRaceStartedPopupShown { get; }

    /// <summary>The races tile's call for home's race popup: true for a new race.</summary>
    public BoolEvent ShowHomePopup { get; } = new();
    /// <summary>
    /// Carries the popup's wording between PopupTrigger and PopupTexts. Its initializer runs before
    /// the constructor body, so both can be given the same instance there.
    /// </summary>
    public ShowEpicRaceHomePopupEvent ShowHomePopupTexts { get; } = new();

    public UIButton_HomeEvent_Leagues Leagues { get; }
    public UIButton_HomeEvent_Tournaments Tournaments { get; }
    public UIButton_HomeEvent_EpicRaces EpicRaces { get; }
    public UI_TournamentHomeInfo TournamentInfo { get; }
    public UI_EpicRaceHomeInfo RaceInfo { get; }
    public UIView_HomeEventsList List { get; }
    public UI_LeaguesEventHubAnimation Animation { get; }
    public UIView_LeaguesMain HubLeaguesMain { get; }
    public UI_EpicRaceHomePopupBehaviour PopupTexts { get; }
    public UI_EpicRaceHomePopupTrigger PopupTrigger { get; }

    /// <summary>
    /// Each read builds a new sequence over the same variables. A flag added to the hub must also
    /// be listed here, or it will not be handed out with the others.
    /// </summary>
    public IEnumerable<ISerialized> Persisted =>
        [LeaguesOpened, TournamentsOpened, EpicRacesOpened, OpponentCompleted, OpponentCompletedVisible, EpicRaceStartedPopupShown];
}

using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Package;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Localization;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Platform.Ui.Components;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The race package's views, placed where the game shows them: on home's races tile (track, lap,
/// place, booster and progress icons, notice, the button's faces), on the game-over race badge, on
/// home's new-race popup, and the cup a podium place wins on the race popup. Built after the race
/// screens and the cups, which they draw on.
/// </summary>
public sealed class EpicRacePackageViews
{
    public const int TimeParts = 2;

    public EpicRacePackageViews(FrameServices frame, Interface ui, TableViews table, Match match, Home home, Progression progression, Tutorials tutorials,
        LiveEvents events, LiveEventScreens screens, ProgressionScreens progressionScreens, LocalizationSystem localization, Func<string, string> localize)
    {
        var race = events.EpicRaces;
        var kit = new MatchUiKit(table.Kit, match.Screens.Screens.Art, localize, frame.Tweens, frame.Scheduler);
        var builder = new EpicRacePackageBuilder(kit, home.Art, screens.RaceBuilder, ui.Sprites, frame.Tweens, () => frame.Random.Value);
        var services = new EpicRacePackageServices(race, events.RaceRecords.EpicRaceActive, events.RaceRecords.EpicRaceUnlockLevel, progression.Xp.Level,
            frame.Facade);

        Tile = builder.RacesTile(home.Screen.Slots.EpicRacesItem, services, HomeScreenBuilder.TransitionSeconds, screens.Path);
        FitHubInfo(home.Screen.Slots.EpicRacesItem);

        (WinScreenBooster, WinScreenButton, WinScreenNotification) = builder.GameOverBadge(screens.Badge, race, screens.OpenedFromWinScreen, screens.RaceState);

        ShownPlace = new IntVariable(frame.Dispatcher, "epic_race_home_popup_place");
        (HomePopupTimer, HomePopupFirstPlace) = builder.HomePopupDetails(screens.HomePopupRoot.Find("content/frame/panel")!, race, screens.RaceRewards, ShownPlace,
            time => localization.GetLocalizedTime(TimeParts, time.Days, time.Hours, time.Minutes, time.Seconds));

        // Home's chain: the first time the track has nodes to show, the helper sends the player to it.
        ProgressTutorialShown = new BoolVariable(frame.Dispatcher, "PlayerData_EpicRaceTutorialProgress");
        var homeScreen = home.Screen.Screen;
        ProgressTutorial = new UI_EpicRaceHomeScreenProgressTutorial(race, ProgressTutorialShown, tutorials.HelperEvents, tutorials.HighlightRequested,
            tutorials.HighlightRemoved, localize, Tile.HomeButton, Tile.Item, () => EpicRaceTutorialLook.Above(homeScreen.Node, Tile.Item, ProgressHelperAbove),
            frame.Scheduler);
        // Right after the race screen's first visit, home shows that every game mode counts.
        var main = home.Screen.Screen;
        GamemodesTutorial = new UI_EpicRaceHomeScreenGamemodesTutorial(localize, home.ShowEpicRaceHomeTutorial, tutorials.HelperEvents,
            tutorials.HighlightRequested, tutorials.HighlightRemoved,
            () => progression.Features.IsFeatureActive(GameType.Tournaments) && progression.Features.IsFeatureUnlocked(GameType.Tournaments), ui.Inputs,
            () => EpicRaceTutorialLook.Above(homeScreen.Node, main.CasualGameButtonViews.FirstOrDefault(n => n.ActiveInHierarchy) ?? Tile.Item,
                GamemodesHelperAbove),
            () => [main.CasualGameButtonViews.FirstOrDefault(n => n.ActiveInHierarchy), main.SpecialsView, main.LeaguesView],
            main.TournamentsPlayButton, main.TournamentsView, homeScreen.Node);
        homeScreen.Triggers.Add(GamemodesTutorial);
        homeScreen.Triggers.Add(ProgressTutorial);

        // The game-over screen of a race never entered points home, where the race waits.
        var gameOver = match.Screens.Screens.GameOver;
        var continueButton = gameOver.Container.Find("continue")!;
        ResultTutorial = gameOver.Container.AddComponent(new UI_EpicRaceResultScreenUnlockedTutorial(race, tutorials.HighlightRequested,
            tutorials.HighlightRemoved, tutorials.HelperEvents, continueButton, continueButton.GetComponent<Button>()!, frame.Scheduler,
            Spades.Table.Match.MatchScreens.TransitionSeconds));

        // A podium finish shows the cup it wins in place of the place's medal.
        var popupPanel = screens.Popup.Content.Find("frame/panel")!;
        var medal = popupPanel.Find("cup")!;
        var trophy = Spades.Table.Board.TableUiKit.Picture(popupPanel, "trophy", null, medal.SizeDelta, medal.AnchoredPosition);
        trophy.Node.SiblingIndex = medal.SiblingIndex + 1;
        EpicRacePopupState[] podium = [EpicRacePopupState.Win];
        trophy.Node.AddComponent(new UIView_EpicRacePopupPlaceTrophy(screens.Popup, podium, trophy, race, progressionScreens.Cups));
        popupPanel.AddComponent(new UI_EpicRacePopupView_Spades(screens.Popup, podium, trophy.Node));
        popupPanel.AddComponent(new UI_EpicRacePopupView_Spades(screens.Popup, [EpicRacePopupState.LapRewards, EpicRacePopupState.RaceEnded], medal));
    }

    public const float ProgressHelperAbove = 560f;
    public const float GamemodesHelperAbove = -500f;

    public EpicRaceRacesTile Tile { get; }
    public BoolVariable ProgressTutorialShown { get; }
    public UI_EpicRaceHomeScreenProgressTutorial ProgressTutorial { get; }
    public UI_EpicRaceHomeScreenGamemodesTutorial GamemodesTutorial { get; }
    public UI_EpicRaceResultScreenUnlockedTutorial ResultTutorial { get; }

    public IEnumerable<ISerialized> Persisted => [ProgressTutorialShown];
    public UI_EpicRaceWinScreenBoosterIcon WinScreenBooster { get; }
    public UI_EpicRaceWinScreenButton WinScreenButton { get; }
    public UI_EpicRaceWinScreenNotification WinScreenNotification { get; }

    /// <summary>The place whose prize home's new-race popup shows: first.</summary>
    public IntVariable ShownPlace { get; }
    public UI_LocalizedTimerWithOffsetText HomePopupTimer { get; }
    public UIText_EpicRace_FinalRewards HomePopupFirstPlace { get; }

    // The hub's place plate shares the tile with these views: small, over the track between the notice
    // and the laps banner, clear of the side icons, and still under the tile's lock and badge.
    private static void FitHubInfo(Spades.Platform.Ui.Nodes.Node item)
    {
        if (item.Find("race_info") is not { } info) return;
        info.AnchoredPosition = new System.Numerics.Vector2(0, EpicRacePackageBuilder.TrackIconY - 62);
        info.LocalScale = new System.Numerics.Vector3(0.62f);
        info.SetAsLastSibling();
        item.Find("locked")?.SetAsLastSibling();
        item.Find("badge")?.SetAsLastSibling();
    }
}

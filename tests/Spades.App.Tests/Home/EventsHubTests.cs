/*
 * Launches the game with chosen remote values and level, then checks home's event tiles: which are
 * shown or locked, their order, clocks, badges and info panel, and the popups and screens they
 * lead to. Start brings the game to a quiet home, with tutorials skipped and the greeting popup
 * put away, so that whatever appears later was caused by the test. Many tests then set tournament
 * or race state directly and either reload the view themselves or go through ReopenHome.
 * ReopenHome matters after a level change, because the tournament unlocks when the hub shows again
 * and not when the level is reached.
 */
using Spades.App.Tests.Economy;
using Spades.App.Tests.Match;
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.Hub;
using Spades.Events.Tournaments;
using Spades.Platform.Ui.Text;
using Spades.TestSupport;

namespace Spades.App.Tests.Home;

/// <summary>Home's events hub through the real root: the tiles' states, order, clocks, badges, info panels and popups.</summary>
[Collection(GameRootCollection.Name)]
public sealed class EventsHubTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private MatchTable Start(Dictionary<string, string>? remote = null, int level = 1)
    {
        // The values have to be on disk before the table launches the game. An empty set is
        // written when the test gives none.
        LocalRemoteValues.Write(_launch.DataFolder, remote ?? []);
        var table = new MatchTable(_launch.DataFolder);
        // Tutorials would otherwise cover home and take the taps meant for the tiles.
        table.SkipAllTutorials();
        // A running race not yet looked at would greet the player with its popup.
        Assert.True(table.Run(() => !table.Game.EpicRaces.IsLoading, 10));
        table.Game.EpicRaces.Data.EpicRaceScreenOpened = true;
        // These two flags mark the race as seen and its start as announced. If the popup came up
        // before they were set, the back step below closes it.
        table.Game.EventsHub.EpicRaceStartedPopupShown.Value = true;
        table.Seconds(0.5);
        if (table.Current == table.Game.EventScreens.HomePopupState) table.Ui.OnBack();
        // A new player is already at level 1, so only higher levels need setting.
        if (level > 1) table.SetLevel(level);
        // Has to follow the level change, so that the tiles are shown for the new level.
        ReopenHome(table);
        return table;
    }

    private static void ReopenHome(MatchTable table)
    {
        // Leaving for another state and returning makes home enter anew, which a level or state
        // set in the meantime may need before the tiles show it.
        table.Game.Home.SpecialTablesState.Activate();
        table.Seconds(0.5);
        table.Game.Home.MainState.Activate();
        table.Seconds(1.5);
        Assert.Same(table.Game.Home.MainState, table.Current);
    }

    /// <summary>
    /// Reads the active children in their sibling order, so hidden tiles drop out and the result is
    /// what the player sees from first to last.
    /// </summary>
    private static string[] HubOrder(MatchTable table) =>
        table.Game.Home.Screen.Slots.HubList.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();

    [Fact]
    public void Switched_off_hides_a_tile_locked_shows_its_level_and_the_order_skips_names_that_are_no_game_type()
    {
        // Each remote value is raw JSON. The hub's record is itself a JSON string holding JSON,
        // which is why its quotes are escaped twice.
        using var table = Start(new()
        {
            ["tournaments_active"] = "false",
            ["events_hub_data"] = "\"{\\\"enabled\\\":true,\\\"order\\\":[\\\"Specials\\\",\\\"Bogus\\\",\\\"Leagues\\\",\\\"EpicRaces\\\"]}\"",
        }, level: 6);
        var hub = table.Game.EventsHub;
        var slots = table.Game.Home.Screen.Slots;

        Assert.False(slots.TournamentsItem.ActiveSelf);
        // Unlocked tiles in the record's order, the locked races last.
        Assert.Equal(["specials", "leagues", "epic_races"], HubOrder(table));
        // At level 6 the leagues are open, while the races still need the level 10 named in the
        // text.
        Assert.True(hub.EpicRaces.LockedView!.ActiveSelf);
        Assert.Equal("Reach level 10 to unlock", ((TextLabel)hub.EpicRaces.UnlockLevelText!).Text);
        Assert.False(hub.Leagues.LockedView!.ActiveSelf);
        Assert.True(hub.Leagues.UnlockedView!.ActiveSelf);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void The_time_locked_tournament_opens_when_the_hub_next_shows_after_its_level()
    {
        // One level below the tournament's unlock at 8.
        using var table = Start(level: 7);
        var tournaments = table.Game.Tournaments;
        Assert.Equal(TournamentState.Locked, tournaments.TournamentState);
        Assert.True(table.Game.EventsHub.Tournaments.LockedView!.ActiveSelf);

        table.SetLevel(8);
        // Reaching the level changes nothing by itself; the state moves only once the hub is shown
        // again below.
        Assert.Equal(TournamentState.Locked, tournaments.TournamentState);
        ReopenHome(table);
        Assert.Equal(TournamentState.Unlocked, tournaments.TournamentState);
        Assert.True(table.Game.EventsHub.Tournaments.IsInteractable);
        Assert.True(table.Game.EventsHub.Tournaments.PlayButtonView!.ActiveSelf);
    }

    [Theory]
    [InlineData(23 * 60 + 59, true)]
    [InlineData(24 * 60, false)]
    public void The_tournament_clock_is_red_only_under_one_whole_day(int minutesLeft, bool red)
    {
        using var table = Start(level: 7);
        table.SetLevel(8);
        ReopenHome(table);
        var tournaments = table.Game.Tournaments;
        Assert.Equal(TournamentState.Unlocked, tournaments.TournamentState);
        // Joining moves the tournament into qualifications, a stage whose tile shows a running
        // clock.
        tournaments.QualifyButtonPressed();
        Assert.Equal(TournamentState.InQualifications, tournaments.TournamentState);
        var clock = tournaments.StateTimer;
        // Minutes become seconds here: 1,439 minutes are 86,340 s and red, while 1,440 minutes are
        // exactly a day of 86,400 s and keep the default colour.
        clock.SetStartAndEndTime(clock.NowTimestamp, clock.NowTimestamp + minutesLeft * 60L);
        var tile = table.Game.EventsHub.Tournaments;
        // Read at once: a frame later a whole day left is already under a day.
        tile.ReloadView();

        var timer = tile.Timer!;
        Assert.True(timer.Node.ActiveInHierarchy);
        Assert.Equal(red ? timer.RedColor : timer.DefaultColor, timer.View.Color);
        Assert.NotEqual("", timer.ValueView.Text);
    }

    [Fact]
    public void The_opponents_finished_round_badges_the_tile_until_tapped_while_an_unseen_stage_still_badges_it()
    {
        using var table = Start(level: 8);
        var tournaments = table.Game.Tournaments;
        var hub = table.Game.EventsHub;
        var tile = hub.Tournaments;
        // The tile has been opened and, below, the stage's screen seen, which leaves the
        // opponent's finished round as the one reason for a badge.
        hub.TournamentsOpened.Value = true;
        tournaments.SetTournamentState(TournamentState.InRound);
        tournaments.Data.TournamentScreenOpened = true;
        // An opponent who has played as many matches as the round holds has finished it.
        tournaments.Data.OpponentData.MatchesPlayed = tournaments.MatchesPerRound(tournaments.CurrentRound);
        tile.ReloadView();
        Assert.True(tile.NotificationView!.ActiveSelf);

        tile.OnButtonClicked();
        Assert.False(tile.IsNotificationActive);
        Assert.False(tile.NotificationView.ActiveSelf);

        // The same finished round, but the stage's screen was not seen: the badge stays after the tap.
        hub.OpponentCompletedVisible.Value = false;
        tournaments.Data.TournamentScreenOpened = false;
        tile.OnButtonClicked();
        Assert.True(tile.IsNotificationActive);
    }

    [Fact]
    public void Three_games_in_the_round_draw_three_segments_two_white_after_the_second()
    {
        using var table = Start(level: 8);
        var tournaments = table.Game.Tournaments;
        tournaments.SetTournamentState(TournamentState.InRound);
        tournaments.Data.Round = 1;
        // The index is the round set above; the two have to agree for the panel to draw three
        // segments.
        tournaments.TournamentConfig.MatchesPerRound[1] = 3;
        tournaments.Data.MatchesPlayed = 2;
        var info = table.Game.EventsHub.TournamentInfo;
        info.UpdateView();

        Assert.Equal(3, info.Segments.Count);
        // The gap shrinks as segments are added, 40 divided by their number: about 13.333 for
        // three.
        Assert.Equal(40f / 3, info.Segments[0].Node.Parent!.GetComponent<Spades.Platform.Ui.Layout.HorizontalLayoutGroup>()!.Spacing, 3);
        // Two of three matches are played, so the first two segments have the Played colour and
        // the last does not.
        Assert.Equal([true, true, false], info.Segments.Select(s => s.Color == UI_TournamentHomeInfo.Played).ToArray());
        Assert.Equal(UI_TournamentHomeInfo.NotPlayed, info.Segments[2].Color);

        // A stage without games hides the panel.
        tournaments.SetTournamentState(TournamentState.Cooldown);
        info.UpdateView();
        Assert.False(info.Panel!.ActiveSelf);
    }

    [Fact]
    public void The_ended_race_popup_shows_once_per_ended_race_and_again_after_a_new_race()
    {
        // Start leaves the player at level 1 here, so the race has to unlock at 1 to run at all.
        using var table = Start(new() { ["epic_races_unlock_level"] = "1" });
        var race = table.Game.EpicRaces;
        var popupState = table.Game.EventScreens.HomePopupState;
        Assert.True(table.Run(() => !race.IsLoading, 10));
        race.Data.EpicRaceScreenOpened = true;
        var opened = 0;
        // ShowHomePopup passes true for a new race; only false, an ended one, is counted.
        table.Game.EventsHub.ShowHomePopup.Subscribe(newRace => opened += newRace ? 0 : 1);

        void EndAndLookAtHome()
        {
            race.SetState(EpicRaceState.Ended);
            table.Seconds(0.5);
        }

        EndAndLookAtHome();
        Assert.Equal(1, opened);
        Assert.Same(popupState, table.Current);
        Assert.Equal("The race is over", table.Game.EventScreens.HomePopup.DeclineLabel.Node.Parent!.Parent!.Find("title")!
            .GetComponentsInChildren<TextLabel>()[0].Text);
        table.Ui.OnBack();
        table.Seconds(0.5);
        ReopenHome(table);
        // The race is still ended and home has been entered again, but this ending was already
        // announced, so the count stays at 1.
        Assert.Equal(1, opened);

        // Running again between the two endings is what allows a second announcement. Setting
        // Ended twice in a row would not test that.
        race.SetState(EpicRaceState.InProgress);
        table.Seconds(0.5);
        EndAndLookAtHome();
        Assert.Equal(2, opened);
    }

    [Fact]
    public void In_the_leagues_layout_the_trigger_raises_the_popup_with_its_own_texts_once_per_ended_race()
    {
        using var table = Start(new()
        {
            ["epic_races_unlock_level"] = "1",
            ["events_hub_data"] = "\"{\\\"enabled\\\":false,\\\"order\\\":[]}\"",
        });
        // With the hub switched off in the record, home falls back to the layout built around the
        // leagues.
        Assert.True(table.Game.Home.MainMenu.ContentWithLeagues!.ActiveInHierarchy);
        var race = table.Game.EpicRaces;
        Assert.True(table.Run(() => !race.IsLoading, 10));
        var trigger = table.Game.EventsHub.PopupTrigger;
        race.Data.EpicRaceScreenOpened = true;
        race.SetState(EpicRaceState.Ended);
        var texts = new List<EpicRaceHomePopupData>();
        table.Game.EventsHub.ShowHomePopupTexts.Subscribe(texts.Add);

        // The result reads the other way round from the name: TryShow returns false when it has
        // raised a popup and true when there was nothing to show.
        Assert.False(trigger.TryShow());
        Assert.Equal("RACE OVER", texts.Single().Title);
        Assert.Equal("See results", texts.Single().Info2);
        table.Ui.OnBack();
        table.Seconds(0.5);
        Assert.Same(table.Game.Home.MainState, table.Current);
        Assert.True(trigger.TryShow());

        race.SetState(EpicRaceState.InProgress);
        // A running race whose screen has not been opened counts as new, which brings up the "NEW
        // EVENT" texts.
        race.Data.EpicRaceScreenOpened = false;
        table.Seconds(0.5);
        // Half a second on home raises nothing by itself; in this layout the popup waits for the
        // trigger to be called.
        Assert.Same(table.Game.Home.MainState, table.Current);
        Assert.False(trigger.TryShow());
        Assert.Equal("NEW EVENT", texts[1].Title);
        table.Ui.OnBack();
        table.Seconds(0.5);
        race.Data.EpicRaceScreenOpened = true;
        race.SetState(EpicRaceState.Ended);
        // The new race in between makes this a different ending, so the popup is raised again
        // although the first ending was already shown.
        Assert.False(trigger.TryShow());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_leagues_tile_opens_the_leagues_popup_in_the_new_design_and_slides_the_panel_in_the_old(bool newDesign)
    {
        using var table = Start(new() { ["events_hub_new_leagues_design"] = newDesign ? "true" : "false" }, level: 9);
        var animation = table.Game.EventsHub.Animation;
        var leaguesState = table.Game.ProgressionScreens.LeaguesState;
        var slide = table.Game.Home.MainMenu.ContentEventsHub!.Find("slide")!;
        var panel = slide.Find("leagues")!;

        table.Tap(table.Game.Home.Screen.Slots.LeaguesItem.Find("play")!);
        table.Seconds(1);
        if (newDesign)
        {
            Assert.Same(leaguesState, table.Current);
            // In the new design the leagues are a state of their own, and the sliding panel stays
            // hidden behind it.
            Assert.False(panel.ActiveSelf);
            // One call undoes either design: here it closes the popup, and in the old design it
            // slides the panel back.
            animation.ShowMainView();
            table.Frames(2);
            Assert.Same(table.Game.Home.MainState, table.Current);
            return;
        }
        Assert.Same(table.Game.Home.MainState, table.Current);
        Assert.True(panel.ActiveSelf && animation.LeaguesShown);
        // The content has moved left by exactly its own width, which brings the leagues panel to
        // where the buttons were. The state is still home's main state, so this is a move within
        // one screen.
        Assert.Equal(-slide.Rect.Width, slide.AnchoredPosition.X, 1);
        Assert.False(slide.Find("buttons")!.ActiveSelf);
        Assert.True(table.Game.EventsHub.HubLeaguesMain.Node.ActiveInHierarchy);

        animation.ShowMainView();
        table.Seconds(1);
        Assert.Equal(0f, slide.AnchoredPosition.X, 1);
        Assert.False(panel.ActiveSelf);
        Assert.True(slide.Find("buttons")!.ActiveSelf);
    }

    [Theory]
    [InlineData("leagues")]
    [InlineData("tournaments")]
    [InlineData("epic_races")]
    public void Each_tile_leads_to_its_screen_and_the_back_key_returns_home(string tile)
    {
        // The race unlocks at 8 and the player is at 9, so all three tiles can be played.
        using var table = Start(new() { ["epic_races_unlock_level"] = "8" }, level: 9);
        var game = table.Game;
        Assert.True(table.Run(() => !game.EpicRaces.IsLoading, 10));
        // The stage's end is set to now before the expiry is reported, so the clock has no time
        // left when the states controller moves on.
        game.Tournaments.StateTimer.Value.RoundEndDateTime = game.Tournaments.StateTimer.NowTimestamp;
        game.Tournaments.StatesController.TimerExpired();
        var seen = game.TournamentScreens.TutorialData.Value;
        (seen.TutorialUnlockedShown, seen.TutorialQualifiedShown, seen.TutorialQuarterFinalsShown) = (true, true, true);
        // Together with the tournament flags above, this keeps first-visit tutorials from standing
        // between the tap, the screen and the back key.
        game.EventScreens.TutorialShown.Value = true;
        game.EpicRaces.Data.EpicRaceScreenOpened = true;
        ReopenHome(table);
        var item = game.Home.Screen.Slots.HubList.Find(tile)!;
        // A tap needs its tile in view: the first two are reached with the list at its start,
        // later ones with it scrolled to its end.
        game.Home.MainMenu.EventsHubScrollRect!.HorizontalNormalizedPosition = item.SiblingIndex < 2 ? 0f : 1f;
        table.Frames(2);

        table.Tap(item.Find("play")!);
        table.Seconds(1);
        // The three states have different types, so the cast gives the switch a common one. The
        // last arm stands for "epic_races".
        var expected = tile switch
        {
            "leagues" => (Spades.Framework.UI.UIStateBase)game.ProgressionScreens.LeaguesState,
            "tournaments" => game.TournamentScreens.ScreenState,
            _ => game.EventScreens.RaceState,
        };
        Assert.Same(expected, table.Current);
        table.Host.Input.Back();
        table.Seconds(1);
        Assert.Same(game.Home.MainState, table.Current);
        Assert.Empty(_launch.Errors);
    }
}

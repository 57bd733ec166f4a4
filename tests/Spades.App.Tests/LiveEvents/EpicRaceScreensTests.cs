/*
 * Plays the epic race screens inside a whole game launched headless, moving from home to race,
 * trophies, popups and tutorial by advancing frames and checking which UI state is current. Both
 * test classes start through a helper that writes remote values, launches, waits for the races to
 * load and marks the tutorial as shown; a test then bends the race data before it opens a screen.
 * Taps go either through real screen input or straight to a button's click handler. Because
 * animations and state changes need host time, nearly every action is followed by an advance
 * before its result is checked.
 */
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Screens;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

namespace Spades.App.Tests.LiveEvents;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with the other classes
/// in it, each of which starts a whole game as well.
/// </summary>
[Collection(GameRootCollection.Name)]
public sealed class EpicRaceScreensTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case, including each
    /// row of a theory, gets its own launch and disposes it afterwards.
    /// </summary>
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// Returns a game with a race loaded and the tutorial out of the way. Tests that need another
    /// starting point change the flags or scores after this call and before they activate a screen.
    /// </summary>
    private (HeadlessHost Host, GameRoot Game) RaceRunning()
    {
        // The values have to be in the data folder before the launch. Ten nodes to a lap keep the
        // arithmetic simple: a score of 12 is one full lap and two nodes.
        LocalRemoteValues.Write(_launch.DataFolder, new Dictionary<string, string>
        {
            [LocalRemoteValues.HomeScreenLaunchKey] = "true",
            ["epic_races_unlock_level"] = "1",
            [EpicRaceRecords.NodesKey] = "10",
        });
        var (host, game) = _launch.StartReady();
        // The race loads while the host runs, so the data must not be touched before this wait
        // ends; the assertion fails the test if loading takes over ten seconds.
        Assert.True(host.AdvanceUntil(() => !game.EpicRaces.IsLoading, maxSeconds: 10));
        game.EventScreens.TutorialShown.Value = true;
        return (host, game);
    }

    /// <summary>
    /// Taps through the real input path, so the node must be on screen and reachable. The point is
    /// the midpoint of two opposite corners: (0, 0) and (100, 40) would give (50, 20). One frame
    /// runs first to bring the layout up to date, one separates press from release, and twenty more
    /// let a state change finish.
    /// </summary>
    private static void Tap(HeadlessHost host, GameRoot game, Node node)
    {
        host.AdvanceFrames(1);
        var corners = node.GetWorldCorners();
        host.Input.Press(game.Ui.WorldToScreen((corners[0] + corners[2]) / 2));
        host.AdvanceFrames(1);
        host.Input.Release();
        host.AdvanceFrames(20);
    }

    [Fact]
    public void Home_to_the_race_for_free_then_trophies_and_back_by_the_back_key_twice_to_home()
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        var ui = game.Interface.UiSystem;
        Assert.Same(game.Home.MainState, ui.CurrentState);
        Assert.True(game.Home.Screen.Slots.EpicRacesItem.ActiveInHierarchy);

        // The entry is checked before it is clicked because the click is called directly and would
        // not show by itself that the entry was open to the player.
        Assert.True(screens.Entry.IsActivated);
        screens.Entry.OnButtonClick();
        host.AdvanceFrames(20);
        Assert.Same(screens.RaceState, ui.CurrentState);
        Assert.True(game.EpicRaces.Data.EpicRaceScreenOpened);
        Assert.Equal(game.Progression.Currencies.Tickets, game.Progression.Tickets.Value);

        Tap(host, game, screens.Race.TrophiesButton);
        Assert.Same(screens.TrophiesState, ui.CurrentState);
        Assert.Equal((int)GameType.EpicRaces, screens.SelectedTrophyType.Value);
        // The running race's and the next race's cups, then locked cells to the grid's end.
        Assert.Equal(2, screens.Trophies.Grid.Trophies.Count);

        // Each Back should undo one step, trophies to race and then race to home, which shows that
        // opening the trophies left the race beneath them.
        host.Input.Back();
        host.AdvanceFrames(20);
        Assert.Same(screens.RaceState, ui.CurrentState);
        host.Input.Back();
        host.AdvanceFrames(20);
        Assert.Same(game.Home.MainState, ui.CurrentState);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_race_opened_from_the_game_over_badge_has_no_trophies_button_until_it_is_entered_from_home()
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        // A bare casual board takes the place of a played match, so the game-over state can be
        // activated directly and its badge used.
        game.Board.Value = new BoardData { GameType = GameType.Casual };
        game.MatchStates.GameOver.Activate();
        host.AdvanceSeconds(1);
        // Calls the click handler itself, without pointer input or hit testing, so this checks
        // what the click does and not whether the badge can be reached. The null event works only
        // while the handler does not read it.
        screens.Badge.Node.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
        host.AdvanceFrames(20);
        Assert.Same(screens.RaceState, game.Interface.UiSystem.CurrentState);
        Assert.False(screens.Race.TrophiesButton.ActiveSelf);

        host.Input.Back();
        host.AdvanceFrames(20);
        // The same race screen object is opened a second time, now from home, so the trophies
        // button has to be set again at each opening; a value left from the badge visit would fail
        // here.
        screens.Entry.OnButtonClick();
        host.AdvanceFrames(20);

        Assert.Same(screens.RaceState, game.Interface.UiSystem.CurrentState);
        Assert.True(screens.Race.TrophiesButton.ActiveSelf);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// Runs once for each value of the entered flag. With it unset, a tap on the running race's cup
    /// must leave the trophies open; with it set, the tap opens the race.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_running_race_cup_leads_to_the_race_with_home_under_it_once_the_race_was_entered(bool entered)
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        game.EpicRaces.Data.EpicRaceScreenOpened = entered;
        screens.OpenTrophies(GameType.EpicRaces);
        host.AdvanceFrames(20);
        var grid = screens.Trophies.Grid;
        // Finds the cell by its trophy's type, not by a fixed position. This relies on the grid's
        // cells having the same order as its trophy list.
        var running = grid.ItemAt(grid.Trophies.FindIndex(t => t.Trophy is EpicRaceCurrentTrophy))!;

        Tap(host, game, running.Node);

        var ui = game.Interface.UiSystem;
        Assert.Same(entered ? screens.RaceState : screens.TrophiesState, ui.CurrentState);
        if (entered)
        {
            // A single Back reaches home, so the race replaced the trophies and was not stacked on
            // top of them.
            host.Input.Back();
            host.AdvanceFrames(20);
            Assert.Same(game.Home.MainState, ui.CurrentState);
        }
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Racers_run_forward_through_the_lap_end_stand_apart_on_a_shared_node_and_the_shown_nodes_are_saved()
    {
        var (host, game) = RaceRunning();
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        // Index 0 is the player, who goes from 8 to 12 and so crosses the lap end at 10. The next
        // three share node 4 without moving, and the last stays at 0.
        race.Data.PlayersScores = [12, 4, 4, 4, 0];
        race.Data.PlayersLastDisplayedScores = [8, 4, 4, 4, 0];
        // Sorting follows the score change so that the standings match the new numbers before the
        // screen reads them.
        race.SortPlayers();
        var view = game.EventScreens.Race.Racers;
        // Positions are fractions of a lap: 8 / 10 = 0.8 and 12 / 10 = 1.2. The end stays above 1
        // instead of wrapping to 0.2, which is what makes the marker run forward through the lap
        // end and not backwards.
        Assert.Equal((0.8f, 1.2f), UI_EpicRaceTrackPlayers.Fractions(8, 12, 10));

        game.EventScreens.RaceState.Activate();
        host.AdvanceFrames(2);
        Assert.True(view.AnimationIsPlaying);
        // The shown scores are already stored while the animation is still playing, so the saved
        // values do not depend on the run being watched to its end.
        Assert.Equal([12, 4, 4, 4, 0], race.Data.PlayersLastDisplayedScores);
        host.AdvanceSeconds(4);
        Assert.False(view.AnimationIsPlaying);

        var path = new EpicRacePath();
        var node4 = path.NodePositions(10)[4];
        // Picks the markers within 80 units of node 4, and no more than 1 unit to its left,
        // because racers sharing a node are spread out from it to the right.
        var onNode4 = view.Players.Where(p => p.Node.AnchoredPosition.X >= node4.X - 1 && Vector2Near(p.Node.AnchoredPosition, node4, 80)).ToList();
        var offsets = onNode4.Select(p => p.Node.AnchoredPosition - node4).OrderBy(o => o.X).ToArray();
        Assert.Equal(3, offsets.Length);
        // Sorted by X, the first marker stands exactly on the node and the third is twice as far
        // away as the second, so the three are evenly spaced along one line.
        Assert.Equal(System.Numerics.Vector2.Zero, offsets[0]);
        Assert.Equal(offsets[1] * 2, offsets[2]);
        // The player is drawn over everyone.
        Assert.Same(view.Players[0].Node, view.Players[0].Node.Parent!.Children[^1]);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_first_visit_tutorial_counts_the_race_from_its_start_and_its_free_booster_moves_the_player_then_leads_home()
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        // Undoes what the start helper set, since this test needs a first visit; the entered flag
        // is cleared below for the same reason.
        screens.TutorialShown.Value = false;
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = false;
        // Kept from before the tutorial so that the booster's gain can be measured at the end.
        var nodes = race.PlayerNodes;

        screens.RaceState.Activate();
        host.AdvanceSeconds(1);
        Assert.Equal(1, screens.Tutorial.Step);
        Assert.True(race.Data.EpicRaceScreenOpened && screens.TutorialShown.Value);
        // The first step runs the player's marker round to the lap's end, over and over.
        var racers = screens.Race.Racers;
        var marker = racers.Players[0].Node;
        // The marker's resting place is the player's node count modulo the lap length, so 12 nodes
        // on a lap of 10 would rest on node 2.
        var home = new EpicRacePath().NodePositions(race.Configuration.Nodes)[race.PlayerNodes % race.Configuration.Nodes];
        Assert.True(racers.TutorialAnimationIsPlaying);
        var seen = new List<System.Numerics.Vector2>();
        // Sixty samples, 0.05 seconds apart, cover three seconds of the looping run.
        for (var i = 0; i < 60; i++)
        {
            host.AdvanceSeconds(0.05);
            seen.Add(marker.AnchoredPosition);
        }
        Assert.Contains(seen, p => System.Numerics.Vector2.Distance(p, home) > 100);
        // After Skip(1) the index i lags by one, so seen[i] is the sample just before p: for
        // seen[1], i is 0. A departure is a step from within 1 unit of home to farther out. One
        // departure could be a single run, so two are needed to show that it loops.
        var departures = seen.Skip(1).Where((p, i) => System.Numerics.Vector2.Distance(seen[i], home) < 1 && System.Numerics.Vector2.Distance(p, home) >= 1);
        Assert.True(departures.Count() >= 2, "the loop sets off from its start again");
        for (var step = 2; step <= 4; step++)
        {
            screens.Tutorial.Tap();
            host.AdvanceFrames(3);
            Assert.Equal(step, screens.Tutorial.Step);
            // Leaving the first step must stop the loop and put the marker back exactly on its
            // node, not wherever the run had got to.
            if (step == 2) Assert.Equal((false, home), (racers.TutorialAnimationIsPlaying, marker.AnchoredPosition));
        }
        Assert.True(game.LiveEvents.Booster.TutorialMode);
        var booster = screens.Race.BoosterButton.Find("unlocked")!;
        Assert.False(booster.Find("ad")!.ActiveSelf);

        booster.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
        // No frame passes between the click and this check, so the ad mark has to come back within
        // the click handler itself.
        Assert.True(booster.Find("ad")!.ActiveSelf);
        // Six seconds leave room for the player's move and the change to home before the results
        // are read.
        host.AdvanceSeconds(6);

        Assert.Equal(nodes + 5, race.PlayerNodes);
        // Home takes the hand-over at once: its game-modes step shows and spends the flag.
        Assert.True(game.RacePackage.GamemodesTutorial.IsShowing);
        Assert.False(game.Home.ShowEpicRaceHomeTutorial.Value);
        Assert.Same(game.Home.MainState, game.Interface.UiSystem.CurrentState);
        Assert.True(game.Interface.GlobalInputBlock.IsEmpty);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// The new-race row expects the "later" label and no trophy animation; the ended-race row
    /// expects "skip" and the animation flag raised. Accepting leads to the race state in both.
    /// </summary>
    [Theory]
    [InlineData(true, "later")]
    [InlineData(false, "skip")]
    public void Home_popup_of_a_new_race_enters_it_and_of_an_ended_one_opens_its_results(bool newRace, string declineKey)
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        if (!newRace) game.EpicRaces.SetState(EpicRaceState.Ended);

        screens.HomePopup.Open(newRace);
        host.AdvanceFrames(5);
        Assert.Same(screens.HomePopupState, game.Interface.UiSystem.CurrentState);
        Assert.Equal(game.Localization.Localize(declineKey), screens.HomePopup.DeclineLabel.Text);
        screens.HomePopup.Accept();
        host.AdvanceFrames(20);

        Assert.Same(screens.RaceState, game.Interface.UiSystem.CurrentState);
        Assert.Equal(!newRace, screens.ShowTrophyAnimation.Value);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// The rank counts from zero into the place trophies: 0 expects two bursts, 2 expects one, and
    /// 3, just off the podium, expects none.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void A_trophy_just_won_grows_in_with_input_held_and_only_the_podium_gets_sparks(int rank, int bursts)
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        game.Trophies.AddTrophy(new Spades.Events.Trophies.TrophyData(game.LiveEvents.RaceTrophies.PlaceTrophies[rank],
            new TrophyEpicRaceData(1_700_000_000, 2)));
        // Must be set before the trophies open, because opening spends it: two frames later it is
        // false again, so the animation does not repeat on the next visit.
        screens.ShowTrophyAnimation.Value = true;

        screens.OpenTrophies(GameType.EpicRaces);
        host.AdvanceFrames(2);
        var cup = screens.Trophies.Grid.ItemAt(0)!.Node.Find("cup")!;
        // Two frames in, the cup is still under half size and input is blocked; three seconds
        // later it has reached full size and the block is gone.
        Assert.True(cup.LocalScale.X < 0.5f);
        Assert.False(game.Interface.GlobalInputBlock.IsEmpty);
        Assert.False(screens.ShowTrophyAnimation.Value);
        host.AdvanceSeconds(3);

        Assert.Equal(1f, cup.LocalScale.X, 0.01);
        Assert.True(game.Interface.GlobalInputBlock.IsEmpty);
        Assert.Equal(bursts, screens.Trophies.Screen.Celebration!.Bursts);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// The limit is inclusive: a point exactly at the given distance counts as near.
    /// </summary>
    private static bool Vector2Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b, float distance) =>
        System.Numerics.Vector2.Distance(a, b) <= distance;
}

[Collection(GameRootCollection.Name)]
public sealed class EpicRacePopupsTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// Starts a race that has already been entered, with the given scores, index 0 being the
    /// player. With ten nodes to a lap, 25 means two finished laps and 35 means three.
    /// </summary>
    private (HeadlessHost Host, GameRoot Game) Race(int[] scores, EpicRaceState state = EpicRaceState.InProgress)
    {
        LocalRemoteValues.Write(_launch.DataFolder, new Dictionary<string, string>
        {
            [LocalRemoteValues.HomeScreenLaunchKey] = "true",
            ["epic_races_unlock_level"] = "1",
            [EpicRaceRecords.NodesKey] = "10",
        });
        var (host, game) = _launch.StartReady();
        Assert.True(host.AdvanceUntil(() => !game.EpicRaces.IsLoading, maxSeconds: 10));
        game.EventScreens.TutorialShown.Value = true;
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        race.Data.PlayersScores = scores;
        // The shown scores are a separate copy equal to the real ones, so no racer has to run
        // before a popup can open, and changing one list leaves the other alone.
        race.Data.PlayersLastDisplayedScores = [.. scores];
        if (state != EpicRaceState.InProgress) race.SetState(state);
        race.SortPlayers();
        return (host, game);
    }

    /// <summary>
    /// Clicks the button directly and then waits three seconds, long enough for a claim to pay out
    /// and for the next popup or state to take over.
    /// </summary>
    private static void Press(HeadlessHost host, Node node)
    {
        node.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
        host.AdvanceSeconds(3);
    }

    /// <summary>
    /// A score of 25 leaves laps 1 and 2 unpaid. Claim-all is offered while both are pending and
    /// hidden once only lap 2 is left.
    /// </summary>
    [Fact]
    public void Two_unpaid_laps_open_two_lap_popups_in_turn_and_each_claim_pays_the_lap_rewards()
    {
        var (host, game) = Race([25, 3, 2, 1, 0]);
        var screens = game.EventScreens;
        var spades = game.Progression.Currencies.Spades;
        // Single throws unless the lap rewards hold exactly one spades entry, so a changed
        // configuration fails here and not in the sums below.
        var lapReward = game.EpicRaces.Configuration.LapRewards.Single(e => e.ItemKey == "spades").Amount;

        screens.RaceState.Activate();
        host.AdvanceSeconds(1.5);
        Assert.Same(screens.PopupState, game.Interface.UiSystem.CurrentState);
        Assert.Equal((EpicRacePopupState.LapRewards, 1), (screens.Popup.Data!.State, screens.Popup.Data.Lap));
        Assert.True(screens.Popup.Content.Find("frame/panel/claim_all")!.ActiveSelf);

        Press(host, screens.Popup.Content.Find("frame/panel/claim")!);
        // The last paid lap is recorded after each claim, and the next popup shows the lap that
        // follows it.
        Assert.Equal(1, game.EpicRaces.Data.LastLapReward);
        Assert.Same(screens.PopupState, game.Interface.UiSystem.CurrentState);
        Assert.Equal(2, screens.Popup.Data!.Lap);
        Assert.False(screens.Popup.Content.Find("frame/panel/claim_all")!.ActiveSelf);

        Press(host, screens.Popup.Content.Find("frame/panel/claim")!);
        Assert.Equal(2, game.EpicRaces.Data.LastLapReward);
        Assert.Same(screens.RaceState, game.Interface.UiSystem.CurrentState);
        Assert.True(game.Progression.Currencies.Spades >= spades + 2 * lapReward);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Claim_all_counts_up_through_three_pending_laps_and_pays_them_at_once_with_no_lap_popup_after()
    {
        var (host, game) = Race([35, 3, 2, 1, 0]);
        var screens = game.EventScreens;
        var spades = game.Progression.Currencies.Spades;
        var lapReward = game.EpicRaces.Configuration.LapRewards.Single(e => e.ItemKey == "spades").Amount;
        screens.RaceState.Activate();
        host.AdvanceSeconds(1.5);
        Assert.Equal(1, screens.Popup.Data!.Lap);

        var claimAll = screens.Popup.Content.Find("frame/panel/claim_all")!;
        claimAll.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
        host.AdvanceFrames(1);
        // Both buttons are gone one frame after the click, so a second claim cannot be started
        // while the count runs.
        Assert.False(claimAll.ActiveSelf || screens.Popup.Content.Find("frame/panel/claim")!.ActiveSelf);
        host.AdvanceSeconds(0.2);
        // The label has counted from lap 1 to lap 3 about 0.2 seconds after the click. The
        // expected text is upper-cased because the label shows it that way.
        Assert.Equal(game.Localization.Localize("lap_score", data: [3]).ToUpperInvariant(), screens.Popup.Content.Find("frame/panel/lap")!.GetComponent<Spades.Platform.Ui.Text.TextLabel>()!.Text);
        host.AdvanceSeconds(4);

        Assert.Equal(3, game.EpicRaces.Data.LastLapReward);
        Assert.Same(screens.RaceState, game.Interface.UiSystem.CurrentState);
        Assert.True(game.Progression.Currencies.Spades >= spades + 3 * lapReward);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Finishing_fourth_ends_the_race_under_its_popup_and_its_ok_lands_on_the_trophies_with_home_under_them()
    {
        // With 2 nodes against 9, 7 and 5 the player is fourth. Two nodes are less than a lap, so
        // no lap reward popup comes ahead of the race-ended one.
        var (host, game) = Race([2, 9, 7, 5, 0], EpicRaceState.Ended);
        var screens = game.EventScreens;

        screens.RaceState.Activate();
        host.AdvanceSeconds(1.5);
        Assert.Equal(EpicRacePopupState.RaceEnded, screens.Popup.Data!.State);
        // The race has already left the Ended state while its popup is still open, so the change
        // does not wait for the ok button.
        Assert.NotEqual(EpicRaceState.Ended, game.EpicRaces.EpicRaceState);

        Press(host, screens.Popup.Content.Find("frame/panel/ok")!);
        Assert.Same(screens.TrophiesState, game.Interface.UiSystem.CurrentState);
        // One Back goes from the trophies to home, so the finished race is no longer beneath them.
        host.Input.Back();
        host.AdvanceFrames(20);
        Assert.Same(game.Home.MainState, game.Interface.UiSystem.CurrentState);
        TestLaunch.Quit(host, game);
    }
}

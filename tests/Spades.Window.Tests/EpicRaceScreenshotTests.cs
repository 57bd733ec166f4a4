/*
 * Takes one seeded game through a race from start to finish, with a picture at each stop: home's
 * item, the first-visit tutorial, the running race, the lap popup, the trophies and the ended
 * race. The steps depend on each other, because each starts from the screen and race data the
 * previous one left. Scores and trophies are set directly, while the popups are left through their
 * own buttons so the screen that follows can be checked. Waits are tuned to the animations: a
 * shorter or longer one may catch a different screen. Probes gather along the way and are asserted
 * at the end.
 */
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.Trophies;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>The race screen mid-race with its racers running, and the trophies screen with won, running and locked cups.</summary>
[Collection(WindowCollection.Name)]
public class EpicRaceScreenshotTests
{
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_race_screen_with_racers_moving_and_the_trophies_screen(string shape, int width, int height)
    {
        using var w = new WindowGame("race", shape, width, height, seed: 5, prepare: data =>
            LocalRemoteValues.Write(data, new Dictionary<string, string>
            {
                ["epic_races_unlock_level"] = "1",
                [EpicRaceRecords.NodesKey] = "20",
            }));
        var (host, game) = (w.Host, w.Game);

        // The race data is edited by hand from here on, so the services, the match and the race
        // must all have finished loading.
        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp && !game.EpicRaces.IsLoading);
        w.RunSeconds(1);
        var race = game.EpicRaces;

        // Home's races item, priced for a later race: one ticket.
        race.Variables.EpicRacesPlayed.Value = 1;
        // The played count is 1 for this picture only. It returns to 0 once the picture is taken,
        // before the race screen opens for its first-visit tutorial.
        race.Data.EpicRaceScreenOpened = false;
        game.Progression.Tickets.Value = 3;
        game.Home.SpecialTablesState.Activate();
        w.RunSeconds(0.5);
        // Passing through the special tables makes home's main state activate again, after the
        // ticket and race values have changed.
        game.Home.MainState.Activate();
        w.RunSeconds(1.5);
        w.Shot("home_item");
        race.Variables.EpicRacesPlayed.Value = 0;

        // The first visit's tutorial, up to its booster step; the free boost then leads home.
        game.EventScreens.RaceState.Activate();
        w.RunSeconds(1);
        // Three taps take the tutorial from step 1 to step 4, with half a second after each for
        // the next step to appear.
        for (var step = 0; step < 3; step++)
        {
            game.EventScreens.Tutorial.Tap();
            w.RunSeconds(0.5);
        }
        Assert.Equal(4, game.EventScreens.Tutorial.Step);
        w.RunSeconds(0.5);
        w.Shot("tutorial_booster");
        w.Probes.Add(new Probe("tutorial_booster", "the lifted booster", w.BoxOf(game.EventScreens.Race.BoosterButton.Find("unlocked")!),
            c => c.R > 0.7f && c.G > 0.3f && c.B < 0.4f, 0.2f));
        // The boost is used through the live event itself, and the long wait lets it play out and
        // lead home before the race data is replaced.
        game.LiveEvents.Booster.Click();
        w.RunSeconds(6);

        race.Data.EpicRaceScreenOpened = true;
        // Set against the scores last shown, the racers have 10, 7, 0, 6 and 3 still to gain, so
        // four of them run and the third stands still.
        race.Data.PlayersScores = [27, 31, 18, 18, 9];
        race.Data.PlayersLastDisplayedScores = [17, 24, 18, 12, 6];
        race.SortPlayers();
        var trophies = game.LiveEvents.RaceTrophies.PlaceTrophies;
        var cups = game.LiveEvents.TournamentTrophies.Trophies;
        // Tournament cups 0 and 2 are won and 1 is skipped, which leaves a gap between won cups
        // for the tournaments picture.
        game.Trophies.AddTrophy(new TrophyData(cups[0], new Spades.Events.Tournaments.TournamentTrophyData(1650000000, "tournament_name_1")));
        game.Trophies.AddTrophy(new TrophyData(cups[2], new Spades.Events.Tournaments.TournamentTrophyData(1655000000, "tournament_name_2")));
        // Enough races won before for the grid to scroll.
        for (var i = 0; i < 12; i++) game.Trophies.AddTrophy(new TrophyData(trophies[i % 5], new TrophyEpicRaceData(1660000000 + i * 2600000L, i % 6)));
        // These three come after the twelve from the loop, whose last timestamp is 1660000000 + 11
        // * 2600000 = 1688600000, so the timestamps keep rising.
        game.Trophies.AddTrophy(new TrophyData(trophies[0], new TrophyEpicRaceData(1709300000, 4)));
        game.Trophies.AddTrophy(new TrophyData(trophies[2], new TrophyEpicRaceData(1712000000, 2)));
        game.Trophies.AddTrophy(new TrophyData(trophies[4], new TrophyEpicRaceData(1715000000, 1)));
        // The booster is free to use again: its button carries the ad's mark.
        race.Variables.LastBoosterTimestamp.Value = 0;

        game.EventScreens.RaceState.Activate();
        w.RunSeconds(1.1);
        // The same run is watched twice: still moving at 1.1 seconds, and finished three seconds
        // later, when the lap popup must have opened by itself.
        Assert.True(game.EventScreens.Race.Racers.AnimationIsPlaying);
        w.Shot("moving");
        w.Probes.Add(new Probe("moving", "the track's meadow", w.BoxOf(game.EventScreens.Race.Track.Find("ground")!), Greenish, 0.3f));
        w.RunSeconds(3);
        var screens = game.EventScreens;
        Assert.Same(screens.PopupState, game.Interface.UiSystem.CurrentState);
        w.Shot("lap_popup");
        w.Probes.Add(new Probe("lap_popup", "the claim button", w.BoxOf(screens.Popup.Content.Find("frame/panel/claim")!), Greenish, 0.3f));
        // Calls the button's handler directly with no pointer data, so the claim does not depend
        // on where the button lies in each window shape.
        screens.Popup.Content.Find("frame/panel/claim")!.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
        w.RunSeconds(3);

        // Won cups, the running race's, the next one's and locked cells.
        screens.OpenTrophies(GameType.EpicRaces);
        w.RunSeconds(0.8);
        w.Shot("trophies");
        w.Probes.Add(new Probe("trophies", "the gold cup", w.BoxOf(screens.Trophies.Grid.ItemAt(2)!.Node.Find("cup")!), Goldish, 0.05f));
        // Scrolled down to the running race's cup, the next one's and the locked cells.
        screens.Trophies.Grid.ScrollView.Content!.AnchoredPosition = new System.Numerics.Vector2(0, 2.5f * Spades.Events.Trophies.Screens.TrophiesScreenBuilder.RowHeight);
        w.RunSeconds(0.3);
        w.Shot("trophies_scrolled");
        // Changing the selected type switches the open trophies screen to the tournament cups
        // without leaving it.
        screens.SelectedTrophyType.Value = (int)GameType.Tournaments;
        w.RunSeconds(0.3);
        w.Shot("trophies_tournaments");
        // Put back to races before leaving, so the trophies screen reached after the race does not
        // open on the tournaments.
        screens.SelectedTrophyType.Value = (int)GameType.EpicRaces;
        screens.RaceState.Activate();
        w.RunSeconds(1);

        // The race runs out with the player fourth.
        race.Data.PlayersScores = [race.PlayerNodes, 48, 44, 40, 9];
        // A separate copy with equal values: nothing is left to animate, so the racers stand at
        // their final places when the race ends.
        race.Data.PlayersLastDisplayedScores = [.. race.Data.PlayersScores];
        race.SortPlayers();
        // Ended while the race screen is open, and only after sorting, so the popup that follows
        // finds the final order.
        race.SetState(EpicRaceState.Ended);
        w.RunSeconds(1.5);
        // The lap popup used the same popup object, so its state is checked to make sure this is
        // the race's end and not another lap.
        Assert.Equal(EpicRacePopupState.RaceEnded, screens.Popup.Data!.State);
        w.Shot("race_ended");
        w.Probes.Add(new Probe("race_ended", "the ok button", w.BoxOf(screens.Popup.Content.Find("frame/panel/ok")!), Greenish, 0.3f));
        screens.Popup.Content.Find("frame/panel/ok")!.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
        w.RunSeconds(1.5);
        // Confirming the end of the race must lead on to the trophies by itself; nothing here
        // activates that screen.
        Assert.Same(screens.TrophiesState, game.Interface.UiSystem.CurrentState);
        w.Shot("trophies_after_race");
        w.AssertProbes();
    }
}

/*
 * Plays one seeded game through its races views: the home tile, the game-over badge, the race
 * itself and the popup for a new race. Race data is written straight into the running game, then
 * sorted, and a screen is activated to show it. Every stop waits for its animation, takes a
 * picture and adds probes, which name a region, a colour test and the share of it that must match.
 * The probes are asserted together at the end, after the last picture is taken.
 */
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>Home's races tile with its race views and notice, the game-over screen with the race badge, and the race screen mid-race.</summary>
[Collection(WindowCollection.Name)]
public class EpicRacePackageScreenshotTests
{
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_races_tile_the_game_over_badge_and_the_race_mid_race(string shape, int width, int height)
    {
        // The values are written into the game's data folder by the prepare callback, as strings
        // even where they stand for numbers or flags.
        using var w = new WindowGame("racepack", shape, width, height, seed: 7, prepare: data =>
            LocalRemoteValues.Write(data, new Dictionary<string, string>
            {
                [LocalRemoteValues.HomeScreenLaunchKey] = "true",
                ["epic_races_unlock_level"] = "1",
                [EpicRaceRecords.NodesKey] = "10",
            }));
        var game = w.Game;
        // Loading must be over before the race data is touched, as the lines below write into it
        // directly.
        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp && !game.EpicRaces.IsLoading);
        // Tutorials are marked as done up front; one left open would cover the views being
        // photographed.
        ScreenshotProbes.SkipAllTutorials(game);
        game.EventScreens.TutorialShown.Value = true;
        game.RacePackage.ProgressTutorialShown.Value = true;
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        race.Data.PlayersScores = [23, 14, 9, 6, 2];
        // The difference from the current scores is what each racer still has to be shown gaining:
        // 3, 6, 0, 0 and 0 here.
        race.Data.PlayersLastDisplayedScores = [20, 8, 9, 6, 2];
        // Assigning the scores does not reorder anyone, so the sort has to follow each direct
        // edit.
        race.SortPlayers();
        race.SaveData();

        // Home, scrolled so the races tile shows whole.
        game.Home.SpecialTablesState.Activate();
        w.RunSeconds(0.5);
        // Leaving for the special tables and coming back enters the main state afresh, with the
        // edited race in place.
        game.Home.MainState.Activate();
        w.RunSeconds(1.5);
        var tile = game.RacePackage.Tile.Item;
        var list = game.Home.Screen.Slots.HubList;
        var viewport = list.Parent!;
        var scroll = viewport.GetComponent<Spades.Platform.Ui.Scrolling.ScrollView>();
        // Wherever the hub's order puts the races tile.
        var tiles = list.Children.Where(t => t.ActiveSelf).ToList();
        // Spreads the visible tiles evenly from 0 to 1: the third of four gets 2 / 3, about 0.67.
        // A lone tile takes 0, which avoids dividing by zero, and a hub without a scroll view is
        // left alone.
        if (scroll is not null) scroll.HorizontalNormalizedPosition = tiles.Count > 1 ? tiles.IndexOf(tile) / (float)(tiles.Count - 1) : 0f;
        w.RunSeconds(0.8);
        w.Shot("tile");
        w.Probes.Add(new Probe("tile", "the track picture", w.BoxOf(tile.Find("epic_race_views/track_icon")!), Greenish, 0.12f));
        w.Probes.Add(new Probe("tile", "the podium banner", w.BoxOf(tile.Find("epic_race_views/laps_banner")!), Greenish, 0.25f));

        // A won game: the game-over screen with the race badge slid in.
        var board = new BoardData { GameType = GameType.Casual };
        board.Reset(["Maya", "Theo", "Lena", "Omar", "Zoe", "Ravi"], false, false, true, 250, game.Random, 0f);
        var own = board.GetPlayer(PlayerSide.South)!.Team;
        board.SetScoreForTeam(own, 262);
        // The player may be on either team, so the losing 148 goes to whichever one is not
        // South's.
        board.SetScoreForTeam(own == PlayerTeam.Team1 ? PlayerTeam.Team2 : PlayerTeam.Team1, 148);
        game.Board.Value = board;
        // Activated only after the finished board is in place, since the screen is meant to show
        // that result.
        game.MatchStates.GameOver.Activate();
        w.RunSeconds(2);
        w.Shot("game_over");
        var badge = game.EventScreens.Badge.Node;
        w.Whole("game_over", "the race badge", badge);
        w.Probes.Add(new Probe("game_over", "the badge's place disc", w.BoxOf(badge.Find("position_background")!), Goldish, 0.2f));
        game.Interface.UiSystem.OnBackAll();
        w.RunSeconds(0.5);

        // The race screen with its racers on the move.
        race.Data.PlayersScores = [27, 31, 18, 18, 9];
        // Gaps between shown and current scores give the racers ground to cover; the third, at 18
        // in both, has none.
        race.Data.PlayersLastDisplayedScores = [race.PlayerNodes - 3, 24, 18, 12, 6];
        race.Data.LastLapReward = 2;
        race.SortPlayers();
        game.EventScreens.RaceState.Activate();
        w.RunSeconds(1.1);
        // Guards the timing: if the run had already ended after 1.1 seconds, the picture would
        // show a race at rest.
        Assert.True(game.EventScreens.Race.Racers.AnimationIsPlaying);
        w.Shot("mid_race");
        w.Probes.Add(new Probe("mid_race", "the track's meadow", w.BoxOf(game.EventScreens.Race.TrackView.Track!.Value.View.Node.Find("ground")!),
            Greenish, 0.3f));

        // Home's popup of a new race: the time it runs and what first place pays.
        game.Interface.UiSystem.OnBackAll();
        // The popup belongs over home, so the race screen is closed and home settled before it
        // opens.
        game.Home.MainState.Activate();
        w.RunSeconds(0.5);
        game.EventScreens.HomePopup.Open(true);
        w.RunSeconds(0.8);
        w.Shot("home_popup");
        var popupPanel = game.EventScreens.HomePopupRoot.Find("content/frame/panel")!;
        w.Whole("home_popup", "the popup's panel", popupPanel);
        w.Probes.Add(new Probe("home_popup", "first place's prize", w.BoxOf(popupPanel.Find("first_place")!), Goldish, 0.25f));
        w.AssertProbes();
    }
}

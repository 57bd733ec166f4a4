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
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_race_screen_with_racers_moving_and_the_trophies_screen(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-race-shots-").FullName;
        LocalRemoteValues.Write(data, new Dictionary<string, string>
        {
            [LocalRemoteValues.HomeScreenLaunchKey] = "true",
            ["epic_races_unlock_level"] = "1",
            [EpicRaceRecords.NodesKey] = "20",
        });
        var probes = new List<Probe>();
        var shots = new Dictionary<string, string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless(), new SystemRandomSource(5));
                game.Start();

                void RunUntil(Func<bool> done, int maxFrames = 4000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
                }

                void Shot(string name)
                {
                    var path = ShotPath($"race-{shape}-{name}");
                    host.CaptureScreenshot(path);
                    shots[name] = path;
                }

                RunUntil(() => game.ServicesReady && game.Match.StartedUp && !game.EpicRaces.IsLoading);
                RunSeconds(1);
                var race = game.EpicRaces;

                // Home's races item, priced for a later race: one ticket.
                race.Variables.EpicRacesPlayed.Value = 1;
                race.Data.EpicRaceScreenOpened = false;
                game.Progression.Tickets.Value = 3;
                game.Home.SpecialTablesState.Activate();
                RunSeconds(0.5);
                game.Home.MainState.Activate();
                RunSeconds(1.5);
                Shot("home_item");
                race.Variables.EpicRacesPlayed.Value = 0;

                // The first visit's tutorial, up to its booster step; the free boost then leads home.
                game.EventScreens.RaceState.Activate();
                RunSeconds(1);
                for (var step = 0; step < 3; step++)
                {
                    game.EventScreens.Tutorial.Tap();
                    RunSeconds(0.5);
                }
                Assert.Equal(4, game.EventScreens.Tutorial.Step);
                RunSeconds(0.5);
                Shot("tutorial_booster");
                probes.Add(new Probe("tutorial_booster", "the lifted booster", BoxOf(game.EventScreens.Race.BoosterButton.Find("unlocked")!),
                    c => c.R > 0.7f && c.G > 0.3f && c.B < 0.4f, 0.2f));
                game.LiveEvents.Booster.Click();
                RunSeconds(6);

                race.Data.EpicRaceScreenOpened = true;
                race.Data.PlayersScores = [27, 31, 18, 18, 9];
                race.Data.PlayersLastDisplayedScores = [17, 24, 18, 12, 6];
                race.SortPlayers();
                var trophies = game.LiveEvents.RaceTrophies.PlaceTrophies;
                game.Trophies.AddTrophy(new TrophyData(trophies[0], new TrophyEpicRaceData(1709300000, 4)));
                game.Trophies.AddTrophy(new TrophyData(trophies[2], new TrophyEpicRaceData(1712000000, 2)));
                game.Trophies.AddTrophy(new TrophyData(trophies[4], new TrophyEpicRaceData(1715000000, 1)));

                game.EventScreens.RaceState.Activate();
                RunSeconds(1.1);
                Assert.True(game.EventScreens.Race.Racers.AnimationIsPlaying);
                Shot("moving");
                probes.Add(new Probe("moving", "the track's meadow", BoxOf(game.EventScreens.Race.Track.Find("ground")!), Greenish, 0.3f));
                RunSeconds(3);
                var screens = game.EventScreens;
                Assert.Same(screens.PopupState, game.Interface.UiSystem.CurrentState);
                Shot("lap_popup");
                probes.Add(new Probe("lap_popup", "the claim button", BoxOf(screens.Popup.Content.Find("frame/panel/claim")!), Greenish, 0.3f));
                screens.Popup.Content.Find("frame/panel/claim")!.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
                RunSeconds(3);

                // Won cups, the running race's, the next one's and locked cells.
                screens.OpenTrophies(GameType.EpicRaces);
                RunSeconds(0.8);
                Shot("trophies");
                probes.Add(new Probe("trophies", "the gold cup", BoxOf(screens.Trophies.Screen.Content.Find("grid_area/grid/cell_2/cup")!), Goldish, 0.15f));
                screens.RaceState.Activate();
                RunSeconds(1);

                // The race runs out with the player fourth.
                race.Data.PlayersScores = [race.PlayerNodes, 48, 44, 40, 9];
                race.Data.PlayersLastDisplayedScores = [.. race.Data.PlayersScores];
                race.SortPlayers();
                race.SetState(EpicRaceState.Ended);
                RunSeconds(1.5);
                Assert.Equal(EpicRacePopupState.RaceEnded, screens.Popup.Data!.State);
                Shot("race_ended");
                probes.Add(new Probe("race_ended", "the ok button", BoxOf(screens.Popup.Content.Find("frame/panel/ok")!), Greenish, 0.3f));
                screens.Popup.Content.Find("frame/panel/ok")!.GetComponent<Spades.Platform.Ui.Components.Button>()!.OnPointerClick(null!);
                RunSeconds(1.5);
                Assert.Same(screens.TrophiesState, game.Interface.UiSystem.CurrentState);
                Shot("trophies_after_race");
            }

            var failures = Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

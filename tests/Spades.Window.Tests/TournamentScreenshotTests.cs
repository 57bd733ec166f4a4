using Spades.App;
using Spades.App.Composition;
using Spades.Events.Tournaments;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The tournament as a window shows it: the qualification stage, the bracket in the semi finals,
/// the final's win popup and the coin flip mid-spin, at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class TournamentScreenshotTests
{
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Qualification_semi_finals_final_win_and_coin_flip(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-tournament-shots-").FullName;
        LocalRemoteValues.HomeFirst(data);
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
                var tournaments = game.Tournaments;
                var screens = game.TournamentScreens;
                var debug = new TournamentDebugActions(tournaments);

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
                    var path = ShotPath($"tournament-{shape}-{name}");
                    host.CaptureScreenshot(path);
                    shots[name] = path;
                }

                RunUntil(() => game.ServicesReady && game.Match.StartedUp);
                RunSeconds(1);

                // The tutorials are seen: the pictures show the stages themselves.
                var seen = screens.TutorialData.Value;
                (seen.TutorialUnlockedShown, seen.TutorialQualifiedShown, seen.TutorialQuarterFinalsShown) = (true, true, true);
                debug.NextStage();
                debug.NextStage();
                debug.FinishGame(150);
                Assert.Equal(TournamentState.InQualifications, tournaments.TournamentState);
                screens.ScreenState.Activate();
                RunSeconds(1);
                Shot("qualification");
                probes.Add(new Probe("qualification", "the play button", BoxOf(screens.Screen.QualificationPlay.Node), Greenish, 0.35f));
                probes.Add(new Probe("qualification", "the badge", BoxOf(screens.Screen.Root.Find("content/frame/info/badge")!), Goldish, 0.15f));

                debug.NextStage();
                RunUntil(() => !tournaments.PlayersLoader.IsLoading);
                debug.NextStage();
                Assert.Equal(2, tournaments.CurrentRound);
                debug.FinishGame(180);
                debug.OpponentFinishesGame(90);
                RunSeconds(1);
                Shot("semi_finals");
                probes.Add(new Probe("semi_finals", "the player's side of the score bar",
                    BoxOf(screens.Screen.Bracket.Find("versus/score_bar/player")!), Bluish, 0.3f));
                probes.Add(new Probe("semi_finals", "the round's play button", BoxOf(screens.Screen.RoundPlay.Node), Greenish, 0.35f));

                debug.NextStage();
                Assert.Equal(3, tournaments.CurrentRound);
                for (var i = 0; i < 3; i++) debug.FinishGame(600);
                debug.FinishStage();
                Assert.Equal(TournamentState.WonRound, tournaments.TournamentState);
                RunSeconds(1.2);
                Assert.Same(screens.ResultState, game.Interface.UiSystem.CurrentState);
                Shot("final_win");
                probes.Add(new Probe("final_win", "the claim button", BoxOf(screens.Screen.FinalClaim.Node), Greenish, 0.35f));

                game.Interface.UiSystem.OnBack();
                RunSeconds(0.5);
                tournaments.Data.CoinFlipPopupShown = false;
                screens.Screen.CoinFlip.Open();
                RunSeconds(0.5);
                // Caught part-turned; a slow frame may carry the coin past that, so the picture is retaken then.
                var spin = screens.Screen.CoinFlipAnimation;
                double Turned() => Math.Abs(Math.Cos(spin.Angle * Math.PI / 180));
                for (var attempt = 0; attempt < 20; attempt++)
                {
                    RunUntil(() => spin.IsRunning && Turned() is > 0.45 and < 0.75);
                    Shot("coin_flip");
                    if (Turned() is > 0.15 and < 0.9) break;
                }
                Assert.True(spin.IsRunning);
                probes.Add(new Probe("coin_flip", "the coin's rim", BoxOf(screens.Screen.Coin), Goldish, 0.05f));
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

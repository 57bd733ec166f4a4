using System.Numerics;
using Spades.App;
using Spades.App.Composition;
using Spades.Frontend.Leagues;
using Spades.Meta.Features;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Board;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The progression screens on the game's own composition, photographed at three window shapes:
/// the leagues screen on the player's league and on one ahead, the leagues layout with a room just
/// opened, the level-up popup with a feature unlock, the free gift ready and counting down, and a
/// sheet of cups.
/// </summary>
[Collection(WindowCollection.Name)]
public class ProgressionScreensScreenshotTests
{
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_progression_screens_draw_whole_and_readable_at_every_window_shape(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-progression-shots-").FullName;
        var shots = new Dictionary<string, string>();
        var probes = new List<Probe>();
        var cut = new List<string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless());
                game.Start();

                void RunUntil(Func<bool> done, int maxFrames = 2000)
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
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)MathF.Ceiling(corners.Max(p => p.X)),
                        (int)MathF.Ceiling(corners.Max(p => p.Y)));
                }

                void Whole(string scene, string what, Node node)
                {
                    var box = BoxOf(node);
                    if (box.X0 < 0 || box.Y0 < 0 || box.X1 > width || box.Y1 > height) cut.Add($"{scene}: {what} at {box} is cut by the window");
                }

                void Shot(string scene)
                {
                    var path = ShotPath($"progression-{shape}-{scene}");
                    host.CaptureScreenshot(path);
                    shots[scene] = path;
                }

                RunUntil(() => game.ServicesReady && game.ThemesReady && game.Match.StartedUp, 3000);
                var screens = game.ProgressionScreens;
                var xp = game.Progression.XpHandler;
                void SetLevel(int level)
                {
                    xp.SetXp(xp.TotalXpForLevel(level - 1));
                    host.RunFrames(2);
                }

                // The leagues screen on the player's league (the second), then on the one ahead.
                SetLevel(16);
                game.Progression.Spades.Value = 1000;
                screens.LeaguesState.Activate();
                RunSeconds(0.8);
                Shot("leagues-current");
                var leagues = screens.LeaguesScreen;
                Whole("leagues-current", "the leagues panel", leagues.Content.Find("frame/panel")!);
                Assert.True(leagues.RankView.ActiveInHierarchy);
                leagues.ShowNextLeague();
                RunSeconds(0.4);
                Shot("leagues-ahead");
                Assert.True(leagues.ReachLevelView.ActiveInHierarchy);
                game.Interface.UiSystem.OnBack();
                RunSeconds(0.4);

                // The leagues layout with a room just opened, on a canvas of its own until home places it.
                screens.Variables.LeagueRoomUnlocked.Value = true;
                var layout = new Node("leagues_layout_shot");
                layout.AddComponent(new Canvas { SortingOrder = 50 });
                var back = TableUiKit.Stretched(layout, "back").AddComponent(new Image(game.Table.Kit.Sprites.Felt));
                _ = back;
                var frame = TableUiKit.Child(layout, "frame", Canvas.ReferenceResolution);
                var area = TableUiKit.Child(frame, "area", LeaguesMainBuilder.Size, new Vector2(0, -450));
                var main = new LeaguesMainBuilder(screens.Kit, screens.Leagues, game.Random).Build(area);
                game.Ui.Add(layout);
                RunSeconds(1.2);
                Shot("leagues-layout");
                Whole("leagues-layout", "the leagues layout", area);
                Assert.False(screens.Variables.LeagueRoomUnlocked.Value);
                _ = main;
                layout.Destroy();

                // The level-up popup of the level that unlocks the leagues.
                SetLevel(4);
                xp.Award(xp.TotalXpForLevel(4) - xp.TotalXP);
                RunSeconds(1.0);
                Shot("level-up");
                Whole("level-up", "the level-up panel", screens.LevelUp.Container);
                Assert.True(screens.LevelUp.NewFeatureUnlockedView.ActiveInHierarchy);
                screens.LevelUp.OnClaimButtonClicked();
                RunSeconds(0.6);

                // The free gift, ready and then counting down, and a sheet of cups.
                var sheet = new Node("gift_and_cups_shot");
                sheet.AddComponent(new Canvas { SortingOrder = 50 });
                TableUiKit.Stretched(sheet, "back").AddComponent(new Image(game.Table.Kit.Sprites.Felt));
                var sheetFrame = TableUiKit.Child(sheet, "frame", Canvas.ReferenceResolution);
                var readyArea = TableUiKit.Child(sheetFrame, "ready", new Vector2(280, 330), new Vector2(-250, 650));
                var waitingArea = TableUiKit.Child(sheetFrame, "waiting", new Vector2(280, 330), new Vector2(250, 650));
                game.Rewards.Variables.FreeGiftClaimedDateTime.Value = default;
                var ready = screens.FreeRewardsViews.Gift(readyArea);
                var cups = TableUiKit.Child(sheetFrame, "cups", new Vector2(1000, 560), new Vector2(0, -200));
                for (var id = 0; id < 10; id++)
                    for (var rank = 0; rank <= CupsHandler.HighestRank; rank++)
                        TableUiKit.Picture(cups, $"cup_{id}_{rank}", screens.Cups.GetCupSprite(id, rank), new Vector2(100, 100),
                            new Vector2((id - 4.5f) * 100, (2 - rank) * 110));
                game.Ui.Add(sheet);
                RunSeconds(0.5);
                Assert.True(ready.IsAvailable);
                game.Rewards.Variables.FreeGiftClaimedDateTime.Value = game.Frame.WallClock.UtcNow - TimeSpan.FromHours(2.5);
                var waiting = screens.FreeRewardsViews.Gift(waitingArea);
                RunSeconds(1.2);
                Shot("gift-and-cups");
                Assert.False(waiting.IsAvailable);
                sheet.Destroy();
            }

            Assert.True(cut.Count == 0, string.Join(Environment.NewLine, cut));
            var failures = ScreenshotProbes.Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

/*
 * Plays a run of progression scenes in one GameRoot behind a hidden window, takes a picture of
 * each, and judges the pictures after the window is gone. The local functions share the host, the
 * game and three collections: pictures by scene name, colour probes, and notes on nodes that leave
 * the window. The scenes are not independent: level, gift date, hub flag and open screen carry
 * over from one to the next, so moving or dropping a scene changes what later ones show. Values
 * are set first, then the screen is opened, given time on the game clock, and photographed.
 */
using System.Numerics;
using Spades.App;
using Spades.App.Composition;
using Spades.Frontend.Tutorials;
using Spades.Meta.Features;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Board;
using Spades.TestSupport;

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
    /// <summary>
    /// With no parts this gives the assets folder itself, which is what GameRoot receives; with
    /// parts it gives a file beneath it.
    /// </summary>
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_progression_screens_draw_whole_and_readable_at_every_window_shape(string shape, int width, int height)
    {
        // A fresh folder for each window shape keeps one case's saved progress out of the next. It
        // is prepared before GameRoot is built on it and removed in the finally block.
        var data = Directory.CreateTempSubdirectory("spades-progression-shots-").FullName;
        LocalRemoteValues.HomeFirst(data);
        // The key is the scene name, and a probe finds its picture by the same name. A probe for a
        // scene with no entry here would throw in Failures, not report a miss.
        var shots = new Dictionary<string, string>();
        var probes = new List<Probe>();
        var cut = new List<string>();
        try
        {
            // Disposal runs in reverse order: game, renderer, then host, so the window outlives
            // what draws in it.
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless());
                game.Start();

                // The condition is tested before each frame, so one that already holds costs no
                // frames. It is asked once more by the assert and must still be true then.
                void RunUntil(Func<bool> done, int maxFrames = 2000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                // Waits on the game clock, not real time. The cap of 2000 frames applies here too:
                // the longest wait below, 3 seconds, needs frames that average at least 1.5 ms of
                // game time.
                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                // Takes the upright box around the four projected corners, so a turned node is
                // covered too. Near edges are cut to whole pixels and far edges raised: 10.7 to
                // 20.2 becomes 10 to 21.
                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)MathF.Ceiling(corners.Max(p => p.X)),
                        (int)MathF.Ceiling(corners.Max(p => p.Y)));
                }

                // Notes a cut node and goes on, so one run lists the cuts of all scenes. An edge
                // lying exactly on the window's border counts as inside.
                void Whole(string scene, string what, Node node)
                {
                    var box = BoxOf(node);
                    if (box.X0 < 0 || box.Y0 < 0 || box.X1 > width || box.Y1 > height) cut.Add($"{scene}: {what} at {box} is cut by the window");
                }

                // Captures without running frames, so the caller must let the scene settle first.
                // The name holds only shape and scene, so a later run uses the same path again.
                void Shot(string scene)
                {
                    var path = ShotPath($"progression-{shape}-{scene}");
                    host.CaptureScreenshot(path);
                    shots[scene] = path;
                }

                RunUntil(() => game.ServicesReady && game.ThemesReady && game.Match.StartedUp, 3000);
                var home = game.Home;
                SkipAllTutorials(game);
                home.MainMenu.HideTutorial(hideAll: true);
                var screens = game.ProgressionScreens;
                var xp = game.Progression.XpHandler;
                // TotalXpForLevel(level - 1) is the total at which the level begins: SetLevel(16)
                // sets the total for 15. The two frames let the game react before the next step.
                void SetLevel(int level)
                {
                    xp.SetXp(xp.TotalXpForLevel(level - 1));
                    host.RunFrames(2);
                }

                // Goes to the special tables and back so that home opens again and picks up values
                // changed since it was last shown.
                void ReopenHome()
                {
                    home.SpecialTablesState.Activate();
                    RunSeconds(0.5);
                    home.MainState.Activate();
                    RunSeconds(1.5);
                }

                // Home's hub with the leagues item, the gift ready and the tickets counter.
                SetLevel(16);
                // The race this level starts counts as looked at: home greets with no race popup.
                game.EpicRaces.Data.EpicRaceScreenOpened = true;
                game.Progression.Spades.Value = 1000;
                // The default date lies so far back that the gift's waiting time has run out, and
                // the open button can be probed below.
                game.Rewards.Variables.FreeGiftClaimedDateTime.Value = default;
                game.Progression.Stats.Value.AllTimeGamesWon = 1;
                ReopenHome();
                Shot("home-hub");
                Assert.True(screens.HomeFreeSpades.View.ActiveInHierarchy);
                Whole("home-hub", "the free spades button", screens.HomeFreeSpades.View);
                Whole("home-hub", "the free gift", screens.FreeGift.Widget);
                Whole("home-hub", "the leagues item", home.Screen.Slots.LeaguesItem);
                // The box is measured now, while the layout is the one just photographed; the
                // colour test runs later on the saved picture. Here 30% of the box must be
                // greenish.
                probes.Add(new Probe("home-hub", "the gift's open button", BoxOf(screens.FreeGift.GetGiftButton), Greenish, 0.3f));
                Assert.True(screens.TicketsCounter.Widget.ActiveInHierarchy);

                // The leagues screen on the player's league (the second), then on the one ahead.
                screens.LeaguesState.Activate();
                RunSeconds(0.8);
                Shot("leagues-current");
                var leagues = screens.LeaguesScreen;
                Whole("leagues-current", "the leagues panel", leagues.Content.Find("frame/panel")!);
                Assert.True(leagues.RankView.ActiveInHierarchy);
                probes.Add(new Probe("leagues-current", "the play button", BoxOf(screens.LeaguesPlayButton.View!), Greenish, 0.3f));
                leagues.ShowNextLeague();
                RunSeconds(0.4);
                Shot("leagues-ahead");
                Assert.True(leagues.ReachLevelView.ActiveInHierarchy);
                game.Interface.UiSystem.OnBack();
                RunSeconds(0.4);

                // The leagues layout (hub off) with a room just opened, and the gift counting down.
                game.Remote.EventsHub.Value.Enabled = false;
                // Opening home uses this flag up: it is set before ReopenHome and asserted false
                // after it, while the banner it caused is still up to be probed.
                screens.Variables.LeagueRoomUnlocked.Value = true;
                // Counted back from the game's own clock. The gift's wait is longer than 2.5
                // hours, as the assert that it is not available shows.
                game.Rewards.Variables.FreeGiftClaimedDateTime.Value = game.Frame.WallClock.UtcNow - TimeSpan.FromHours(2.5);
                ReopenHome();
                Shot("leagues-layout");
                Whole("leagues-layout", "the leagues layout", home.Screen.Slots.LeaguesMain);
                Whole("leagues-layout", "the free gift", screens.FreeGift.Widget);
                Assert.False(screens.Variables.LeagueRoomUnlocked.Value);
                Assert.False(screens.FreeGift.IsAvailable);
                Assert.False(screens.TicketsCounter.Widget.ActiveInHierarchy);
                probes.Add(new Probe("leagues-layout", "the room-unlocked banner", BoxOf(screens.LeaguesMain.UnlockedRoomView), Goldish, 0.2f));
                game.Remote.EventsHub.Value.Enabled = true;

                // The level-up popup of the level that unlocks the leagues.
                foreach (var tutorial in new[] { TutorialType.leagues_main, TutorialType.unlocked_leagues })
                    game.Tutorials.Handler.MarkUncompleted(tutorial);
                // SkipAllTutorials had marked the two leagues tutorials done, so they are reopened
                // first. The level is then set to the very start of 4, one full level short of the
                // popup's.
                SetLevel(4);
                // Awards exactly what is missing: from TotalXpForLevel(3) to TotalXpForLevel(4),
                // the total SetLevel(5) would set. The XP goes through Award, as earned XP,
                // because the popup is what this scene is after.
                xp.Award(xp.TotalXpForLevel(4) - xp.TotalXP);
                RunSeconds(1.0);
                Shot("level-up");
                Whole("level-up", "the level-up panel", screens.LevelUp.Container);
                Assert.True(screens.LevelUp.NewFeatureUnlockedView.ActiveInHierarchy);
                screens.LevelUp.OnClaimButtonClicked();
                RunSeconds(3);

                // A sheet of cups.
                var sheet = new Node("cups_shot");
                sheet.AddComponent(new Canvas { SortingOrder = 50 });
                TableUiKit.Stretched(sheet, "back").AddComponent(new Image(game.Table.Kit.Sprites.Felt));
                var sheetFrame = TableUiKit.Child(sheet, "frame", Canvas.ReferenceResolution);
                var cups = TableUiKit.Child(sheetFrame, "cups", new Vector2(1000, 560), new Vector2(0, 0));
                // One column for each cup id and one row for each rank. Ids 0 to 9 sit at x -450
                // to 450, which with 100-wide pictures fills the 1000 of the parent; rank 0 is the
                // top row at y 220 and each further rank lies 110 lower.
                for (var id = 0; id < 10; id++)
                    for (var rank = 0; rank <= CupsHandler.HighestRank; rank++)
                        TableUiKit.Picture(cups, $"cup_{id}_{rank}", screens.Cups.GetCupSprite(id, rank), new Vector2(100, 100),
                            new Vector2((id - 4.5f) * 100, (2 - rank) * 110));
                game.Ui.Add(sheet);
                RunSeconds(0.5);
                Shot("cups");
                Whole("cups", "the sheet of cups", cups);
                sheet.Destroy();
            }

            // Cuts are reported before the colour probes, so a run with a cut node stops here and
            // its pictures are not decoded.
            Assert.True(cut.Count == 0, string.Join(Environment.NewLine, cut));
            var failures = ScreenshotProbes.Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            // By now the using blocks have disposed the game that worked in this folder. The
            // pictures lie outside it and stay.
            Directory.Delete(data, recursive: true);
        }
    }
}

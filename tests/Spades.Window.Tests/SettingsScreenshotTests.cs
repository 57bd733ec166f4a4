/*
 * Opens popups of the running game in a hidden window, photographs them, and checks that the
 * panels lie inside the window and show their expected colours. One test walks from home through
 * settings, languages and support in a single game; the other deals a hand and raises the special
 * offer over it. Positions are asserted at once while the game is alive, but colours only
 * afterwards, from the saved files, through probes collected on the way. A node's box must
 * therefore be measured in the same layout as its picture, with no frames run in between.
 */
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Services.Ads;
using Spades.TestSupport;
using Spades.TestSupport.Table;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The settings, languages and support popups of the game's own composition, photographed at
/// three window shapes: each panel shows whole, with its title plate and its rows inside it.
/// </summary>
[Collection(WindowCollection.Name)]
public class SettingsScreenshotTests
{
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <summary>
    /// Matches the panels' dark blue: blue above red, with red kept under 0.3 so that white and
    /// light text fail, and blue over 0.12 so that black fails.
    /// </summary>
    private static bool Navy(Rgba c) => c.B > c.R && c.B > 0.12f && c.R < 0.3f;

    /// <summary>
    /// The popups are opened one on another's heels in the same game, and the support steps rely on
    /// the form being left as the step before had it.
    /// </summary>
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_settings_languages_and_both_support_stages_draw_whole_panels(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-settings-shots-").FullName;
        LocalRemoteValues.HomeFirst(data);
        var probes = new List<Probe>();
        var shots = new Dictionary<string, string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless());
                game.Start();
                // Services and themes get up to 3000 frames and the match 600 more; each loop
                // stops as soon as its condition holds. The screens are only taken from the game
                // after that.
                for (var i = 0; i < 3000 && !(game.ServicesReady && game.ThemesReady); i++) host.RunFrames(1);
                for (var i = 0; i < 600 && !game.Match.StartedUp; i++) host.RunFrames(1);
                var screens = game.Screens;


                // Runs 40 frames before the capture, so a caller may activate a state and
                // photograph it straight away. The scene name keys the picture for the probes.
                void Capture(string scene)
                {
                    host.RunFrames(40);
                    var path = ShotPath($"settings-{shape}-{scene}");
                    host.CaptureScreenshot(path);
                    shots[scene] = path;
                }

                // Asserts on the spot, so the first panel that leaves the window ends the test.
                // Touching the border is allowed: an X1 of 540 passes in a window 540 wide.
                void Whole(string scene, string what, Node node)
                {
                    var box = BoxOf(game, node);
                    Assert.True(box.X0 >= 0 && box.Y0 >= 0 && box.X1 <= width && box.Y1 <= height, $"{scene}: {what} at {box} leaves the {width}x{height} window");
                }

                // Captures first and measures after, because the capture's frames may still move
                // the panel. The panel needs a child named "header" for the title plate.
                void Shot(string scene, Node panel)
                {
                    Capture(scene);
                    Whole(scene, "the panel", panel);
                    probes.Add(new Probe(scene, "the panel", BoxOf(game, panel), Navy, 0.35f));
                    probes.Add(new Probe(scene, "the title plate", BoxOf(game, panel.Find("header")!), Goldish, 0.3f));
                }

                // Home, with the way to the settings in its corner (past a new player's pointer to it).
                var gear = game.Home.Screen.Slots.SettingsButton;
                host.RunFrames(60);
                game.Home.MainMenu.HideTutorial(hideAll: true);
                Capture("home");
                Whole("home", "the settings button", gear);
                // Wider than Goldish, as it sets no limit on blue; a quarter of the button's box
                // has to pass.
                probes.Add(new Probe("home", "the settings button", BoxOf(game, gear), c => c.R > 0.6f && c.G > 0.4f, 0.25f));

                screens.SettingsState.Activate();
                Shot("settings", screens.Settings.Root.Find("content/frame/panel_fit/panel")!);

                screens.LanguagesState.Activate();
                Shot("languages", screens.Languages.Node.Find("content/frame/panel_fit/panel")!);

                screens.SupportState.Activate();
                Shot("support-topics", screens.SupportScreen.Node.Find("content/frame/panel_fit/panel")!);

                var support = screens.Support;
                // Calling the third topic's action is what leads from the list of topics to the
                // message form photographed next.
                support.Topics[2].ButtonAction();
                support.InputField.Text = "The bags of my last round were counted twice, I think.";
                // An address with nothing after "mail" is one the form must refuse; the assert
                // after the picture checks that its warning is showing.
                support.InputFieldEmail.Text = "player@mail";
                Shot("support-message", screens.SupportScreen.Node.Find("content/frame/panel_fit/panel")!);
                Assert.True(support.IncorrectEmailMsg.ActiveSelf);

                // No support address in this data folder: the send tells so over the form.
                support.InputFieldEmail.Text = "player@mail.example";
                // With the address now complete, the send gets past the email check and ends in
                // the generic popup. The assert below wants both open: the popup must not close
                // the form and lose the typed message.
                support.SendEmailFeedback();
                Shot("support-no-address", screens.GenericPopup.Node.Find("content/frame/panel_fit/panel")!);
                Assert.True(screens.GenericPopup.IsOpen && screens.SupportScreen.IsOpen);
            }

            // Reading the files waits until the window is closed. A failure lists the probes that
            // fell short with their measured shares.
            Assert.Empty(Failures(shots, probes, width, height));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The popup is built here by hand with its own trigger event and variables, so the test picks
    /// the moment it appears and its conditions.
    /// </summary>
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_special_offer_pops_up_over_a_dealt_table(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-offer-shots-").FullName;
        var path = ShotPath($"special-offer-{shape}");
        var probes = new List<Probe>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless());
                game.Start();
                for (var i = 0; i < 3000 && !(game.ServicesReady && game.ThemesReady); i++) host.RunFrames(1);
                // The splash is hidden directly, as this test goes to the table without passing
                // through home.
                game.Splash.SetActive(false);

                var dispatcher = game.Dispatcher;
                var tryShow = new SimpleEvent();
                // The level variable holds 6, above the offer's UnlockLevel of 1, and the scripted
                // ads report ready. The offer data is set after this but before the event is
                // raised.
                var popup = new SpecialAdOfferPopup(game.Interface, game.Screens, game.Remote, game.Progression, game.Rewards, game.Analytics,
                    new ScriptedAds { Ready = true, Next = ScriptedAds.Outcome.Missing }, game.Frame.WallClock, tryShow, new IntVariable(dispatcher, "shot_level", 6),
                    new DictionaryVariable_LongInt(dispatcher, "shot_rewarded"), new DateTimeVariable(dispatcher, "shot_specials"));
                game.Remote.SpecialAdOffers.Value = new SpecialAdOffersData
                {
                    UnlockLevel = 1,
                    Frequency = 1,
                    Offers = [new SpecialAdOffer { Id = "shot", AdsWatched = 5, AdsWatchedDays = 1, Spades = 250, Tickets = 2 }],
                };

                var table = game.Table;
                var bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, game.Interface.GameState.Activate);
                SkipTableTutorials(game);
                bots.StartGame(GameType.Casual, PlayerSide.West);
                // The deal is a routine on the bots' scheduler and advances with the host's
                // frames. The loop runs until it ends, at most 2000 frames, and 30 more let the
                // table come to rest.
                var deal = bots.Scheduler.Start(bots.Deal());
                for (var i = 0; i < 2000 && deal.IsRunning; i++) host.RunFrames(1);
                host.RunFrames(30);

                // Raised only after the deal, so that the popup has a full table beneath it; the
                // 60 frames give it time to open before the assert and the picture.
                tryShow.Invoke();
                host.RunFrames(60);
                Assert.True(popup.Screen.IsOpen);
                host.CaptureScreenshot(path);

                var panel = BoxOf(game, popup.Screen.Node.Find("content/frame/panel_fit/panel")!);
                Assert.True(panel.X0 >= 0 && panel.Y0 >= 0 && panel.X1 <= width && panel.Y1 <= height, $"panel {panel} leaves the window");
                probes.Add(new Probe("offer", "the panel", panel, Navy, 0.3f));
                // Only 5% is asked for, since the figures are thin strokes that cover little of
                // the reward's box.
                probes.Add(new Probe("offer", "the reward's gold figures", BoxOf(game, popup.Screen.Node.Find("content/frame/panel_fit/panel/reward")!),
                    Goldish, 0.05f));
            }

            Assert.Empty(Failures(new Dictionary<string, string> { ["offer"] = path }, probes, width, height));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The upright box around the projected corners, with both ends cut to whole pixels: a right
    /// edge at 540.6 counts as 540 and still passes as inside a 540-wide window.
    /// </summary>
    private static Box BoxOf(GameRoot game, Node node)
    {
        var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
        return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
    }

}

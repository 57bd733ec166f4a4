/*
 * Renders the debug UI into a hidden window, saves three pictures to disk and then checks their
 * pixels. The test builds the window, UI root, dispatcher and scheduler by hand, lays a plain
 * green table underneath, and shows the sample screen first and the debug menu second. Each
 * picture is taken after a few frames have run, since the UI changes only reach the screen through
 * the host's loop. Pixel checks start once the window has been disposed and work from the PNG
 * files alone. They look for colours along single rows, with heights scaled from a canvas 1920
 * units high.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.Menu;
using Spades.Debug.Menu.Actions;
using Spades.Debug.Menu.Drawers;
using Spades.Debug.Menu.Items;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Window.Tests;

[Collection(WindowCollection.Name)]
public class DebugMenuScreenshotTests
{
    /// <summary>
    /// Used twice: it paints the table, and its green of 0.4 is the ceiling the dimmed pixel must
    /// stay under. Changing it moves both together, but the fixed floor of 0.05 green and limit of
    /// 0.1 red still have to fit.
    /// </summary>
    private static readonly Rgba Felt = new(0.08f, 0.4f, 0.2f);

    /// <summary>Set SPADES_SCREENSHOT_DIR to keep the pictures for a look.</summary>
    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"{name}-{Guid.NewGuid():N}.png");

    /// <summary>
    /// One tall, one square and one wide window, because the checks scale by height alone and have
    /// to hold whatever the width is.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 800)]
    [InlineData(960, 540)]
    public void The_sample_screen_and_the_debug_menu_on_two_tabs_draw_over_the_table(int width, int height)
    {
        var size = $"{width}x{height}";
        var sample = ShotPath("debug-sample-" + size);
        var gameTab = ShotPath("debug-menu-game-" + size);
        var appTab = ShotPath("debug-menu-app-" + size);
        // Disposal runs in reverse, so the sprites go before the renderer they were built on, and
        // the renderer goes before the window.
        using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
        using (var renderer = new RaylibRenderer())
        using (var sprites = new SpriteRegistry(renderer))
        {
            var fonts = new RaylibFontLoader().LoadFamily(
                Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"),
                Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"));
            // Black behind everything means a missing table gives a green of 0, which fails the
            // dimmed-table check instead of passing by luck.
            var ui = new UiRoot(host, renderer, host.Input, host.Clock) { ClearColor = Rgba.Black };
            ui.Attach(host.Loop);
            var dispatcher = new Dispatcher();
            dispatcher.Attach(host.Loop);
            var scheduler = new Spades.Platform.Timing.Scheduler(host.Clock);
            // Hooked up by hand: the scheduler advances only when the loop calls it, so without
            // this line routines started on it would stand still.
            host.Loop.Add(Spades.Platform.Hosting.FramePhase.Routines, scheduler.Update);
            var context = new CodeUIContext(ui, new TextLayoutEngine(sprites), fonts, new ScriptedKeyboardInput(), host);
            // The table goes in ahead of the sample and the menu, which have to appear on top of
            // it.
            ui.Add(Table());

            var test = new TestDebugMenuSystem(context, scheduler);
            test.Start();
            host.RunFrames(4);
            host.CaptureScreenshot(sample);
            // Hidden so that its red button and white field cannot show up in the two menu
            // pictures.
            test.Screen!.SetActive(false);

            var config = new GameConfig_DebugMenu
            {
                DebugMenuStyles = DebugMenuLook.MenuStyles(sprites, fonts),
                DebugMenuOpenerStyles = DebugMenuLook.OpenerStyles(sprites, fonts),
                SkipVersionSubscribing = true,
            };
            // The containers come in as Game, App, Progression but carry the numbers 0, 2 and 1,
            // so the tab order checked below can only come from sorting on those numbers.
            var menu = new DebugMenuSystem(config, context, host.Clock, true, new SimpleEvent(), Containers(dispatcher));
            menu.Initialize();
            menu.OnClickOpenButton();
            host.RunFrames(4);
            host.CaptureScreenshot(gameTab);
            menu.ShowDebugMenu("App");
            host.RunFrames(4);
            host.CaptureScreenshot(appTab);

            Assert.Equal(["Game", "Progression", "App"], menu.Tabs.Select(t => t.TabName));
        }

        var menuShot = Decode(gameTab);
        Assert.Equal((width, height), (menuShot.Width, menuShot.Height));
        // The current tab's gold, somewhere along the strip at the top.
        Assert.True(Row(menuShot, TabRow(height)).Any(c => c.R > 0.8f && c.G > 0.55f && c.B < 0.4f), "no gold tab in the strip");
        // The table shows through the dimmed menu.
        var dimmed = menuShot.GetPixel(2, height / 2);
        // Green has to lie between 0.05 and 0.4: above the floor the table is still visible, below
        // the ceiling something is darkening it. The pixel sits two in from the left edge, halfway
        // down.
        Assert.True(dimmed.G > 0.05f && dimmed.G < Felt.G && dimmed.R < 0.1f, $"dimmed table was {dimmed}");
        // Compares the middle row pixel by pixel. If asking for the App tab had changed nothing,
        // both rows would match and this would fail.
        Assert.NotEqual(Row(menuShot, height / 2), Row(Decode(appTab), height / 2));
        var sampleShot = Decode(sample);
        // The sample's red button in the middle of its 300-unit strip, and its white input field below the blue button.
        Assert.True(Row(sampleShot, (int)(height * 150f / 1920f)).Any(c => c.R > 0.6f && c.G < 0.3f), "no red test button in the sample's top strip");
        // 555 of 1920 units lands on row 277 at a height of 960, row 231 at 800 and row 156 at
        // 540, the fraction being cut off.
        Assert.True(Row(sampleShot, (int)(height * 555f / 1920f)).Any(c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f), "no input field in the sample");
    }

    // The middle of the 200-unit tab strip at the top of the 1920-unit canvas.
    private static int TabRow(int height) => (int)(height * 100f / 1920f);

    private static List<Rgba> Row(RgbaImage image, int y) => [.. Enumerable.Range(0, image.Width).Select(x => image.GetPixel(x, y))];

    /// <summary>
    /// A picture that cannot be decoded fails the test with the codec's own error text, so callers
    /// get an image that is not null.
    /// </summary>
    private static RgbaImage Decode(string path)
    {
        var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
        Assert.True(image is not null, error);
        return image!;
    }

    /// <summary>
    /// The stretched felt fills its canvas, so any point the menu leaves uncovered can serve as a
    /// sample of the table.
    /// </summary>
    private static Node Table()
    {
        var canvas = new Node("table");
        canvas.AddComponent(new Canvas());
        var felt = canvas.AddChild(new Node("felt"));
        felt.Stretch();
        felt.AddComponent(new Image { Color = Felt });
        return canvas;
    }

    /// <summary>
    /// Covers the different kinds of item across three tabs. Broken sits in the middle of the Game
    /// tab with ordinary items on both sides, so an exception that escaped the menu would end the
    /// test. Nickname is given no drawer, unlike Sound and Level, which exercises the menu's
    /// handling of a variable without one.
    /// </summary>
    private static UnifiedDebugMenuContainer[] Containers(Dispatcher dispatcher)
    {
        var sound = new BoolVariable(dispatcher, "debug_sound", true);
        var level = new IntVariable(dispatcher, "debug_level", 7);
        var nickname = new StringVariable(dispatcher, "debug_nickname", "Player");
        return
        [
            new("Game", 0,
            [
                new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Round"),
                new UnifiedDebugMenuItem_Action("Finish Round", () => { }),
                new UnifiedDebugMenuItem_Action("New Game", () => { }),
                new UnifiedDebugMenuItem_Separator(SeparatorType.End),
                new Broken(),
                new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Speed"),
                new DebugActionInputDrawer("Game speed", GenericInputType.Int, _ => { }),
            ]),
            new("App", 2,
            [
                new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Settings"),
                new UnifiedDebugMenuItem_VariableHolder(sound, "Sound", new DebugBoolVariableDrawer()),
                new UnifiedDebugMenuItem_VariableHolder(level, "Level", new DebugIntVariableDrawer()),
                new UnifiedDebugMenuItem_VariableHolder(nickname, "Nickname"),
                new UnifiedDebugMenuItem_Separator(SeparatorType.Grid),
                new TestCustomButton(),
            ]),
            new("Progression", 1, [new UnifiedDebugMenuItem_Action("Add 100 XP", () => { })]),
        ];
    }

    /// <summary>
    /// Stands for an item whose state is not there when the menu draws it. Its message is not
    /// checked; what matters is that the tabs and pictures still come out.
    /// </summary>
    private sealed class Broken : UnifiedDebugMenuItem
    {
        public override Spades.Debug.CodeUI.Element Draw() => throw new InvalidOperationException("no match is running");
    }
}

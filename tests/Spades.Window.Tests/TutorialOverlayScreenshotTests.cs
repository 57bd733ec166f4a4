/*
 * Builds a small home screen by hand in a hidden window (felt, two buttons, a coin), opens the
 * highlight overlay and the debug log overlay on it, and saves one screenshot per window shape.
 * While the window is still open, the test turns node positions into screen points. The window is
 * then closed, the picture is decoded from disk, and the colour at each point shows whether that
 * spot is lit, dimmed or covered by the log panel.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.Logging;
using Spades.Framework.UI.Logging;
using Spades.Framework.UI.Tutorials;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Window.Tests;

[Collection(WindowCollection.Name)]
public class TutorialOverlayScreenshotTests
{
    private static readonly Rgba Felt = new(0.08f, 0.42f, 0.22f);
    private static readonly Rgba Gold = new(0.96f, 0.74f, 0.2f);

    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <summary>
    /// The GUID gives each run its own file, so earlier pictures are not overwritten. The test
    /// leaves the picture in place afterwards for inspection.
    /// </summary>
    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"{name}-{Guid.NewGuid():N}.png");

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 800)]
    [InlineData(960, 540)]
    public void The_highlight_dims_all_but_its_button_and_hole_and_the_log_console_reads_on_top(int width, int height)
    {
        var path = ShotPath($"highlight-{width}x{height}");
        // Declared outside the using block because the asserts read them after the host and its
        // nodes are gone.
        Vector2 play, shop, hole, corner, log;
        using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
        using (var renderer = new RaylibRenderer())
        {
            var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
            var text = new TextLayoutEngine();
            // Tweens follow the host's clock and move only when frames run, through the update
            // registered in the Tweens phase below. The delegate returns a constant, so it adds no
            // variation between runs.
            var tweens = new TweenEngine(host.Clock, () => 0.5f);
            host.Loop.Add(FramePhase.Tweens, tweens.Update);
            var root = new UiRoot(host, renderer, host.Input, host.Clock) { ClearColor = Rgba.Black };
            root.Attach(host.Loop);

            var canvas = new Node("home canvas");
            canvas.AddComponent(new Canvas());
            root.Add(canvas);
            var background = canvas.AddChild(new Node("felt"));
            background.Stretch();
            background.AddComponent(new Image { Color = Felt });
            var playButton = Button(canvas, "PLAY", new Vector2(0, -120), text, fonts);
            var shopButton = Button(canvas, "SHOP", new Vector2(0, 160), text, fonts);
            var coin = canvas.AddChild(new Node("coin") { SizeDelta = new Vector2(150, 150), AnchoredPosition = new Vector2(0, -430) });
            coin.AddComponent(new Image { Color = Gold });

            var highlight = new HighlightObjectEvent();
            HighlightOverlay.Create(canvas, highlight, new SimpleEvent(), tweens);
            var sink = new DebugLogSink();
            DebugLogOverlay.Create(canvas, sink, text, fonts);
            sink.Write(new LogEntry(DateTime.Now, LogChannels.Storage, LogSeverity.Info, "Loading storage..."));
            sink.Write(new LogEntry(DateTime.Now, LogChannels.Core, LogSeverity.Warning, "Random pick from an empty list"));
            // The angle brackets in this message are the same characters the button captions use
            // for bold markup.
            sink.Write(new LogEntry(DateTime.Now, LogChannels.UI, LogSeverity.Error, "Missing dependency <Storage> for system Localization."));
            host.RunFrames(2);

            // The overlay is tested both ways at once: PLAY is lifted as a node, while the coin
            // shows through a circular hole. The coin is 150 wide, so its half diagonal is about
            // 106, and a radius of 110 in the same units clears its corners.
            highlight.Invoke(new HighlightData([playButton], addGraphicRaycaster: true)
                .AddMasks([new HighlightMaskDataCircle(coin.Position, 110f)]));
            // Gives the highlight time to finish appearing; a picture taken earlier could catch
            // the dimming part way.
            host.RunFrames(30);
            host.CaptureScreenshot(path);

            play = Middle(root, playButton);
            shop = Middle(root, shopButton);
            hole = root.WorldToScreen(coin.Position);
            // Bottom centre, 8 pixels above the edge, where only felt is expected. The log point
            // sits 8 pixels in from the top left corner.
            corner = new Vector2(width * 0.5f, height - 8);
            log = new Vector2(8, 8);
        }

        var shot = new PngCodec().Decode(File.ReadAllBytes(path), out var error) ?? throw new InvalidOperationException(error);
        // Thresholds sit between the painted colours and their dimmed versions. The buttons are
        // painted with green 0.72, so PLAY must stay above 0.55 while SHOP must fall below 0.35,
        // under half its own value. Felt starts at 0.42 and must fall below 0.15; the coin's red
        // starts at 0.96 and must stay above 0.8.
        Assert.True(At(shot, play).G > 0.55f, $"the lifted button is dimmed: {At(shot, play)}");
        Assert.True(At(shot, hole).R > 0.8f, $"the coin under the hole is dimmed: {At(shot, hole)}");
        Assert.True(At(shot, shop).G < 0.35f, $"the other button is not dimmed: {At(shot, shop)}");
        Assert.True(At(shot, corner).G < 0.15f, $"the felt is not dimmed: {At(shot, corner)}");
        Assert.True(At(shot, log).G < 0.1f, $"the log panel is not dark: {At(shot, log)}");
    }

    private static Node Button(Node parent, string caption, Vector2 position, TextLayoutEngine text, FontFamily fonts)
    {
        var node = parent.AddChild(new Node(caption) { SizeDelta = new Vector2(520, 170), AnchoredPosition = position });
        node.AddComponent(new Image { Color = new Rgba(0.22f, 0.72f, 0.36f) });
        node.AddComponent(new Spades.Platform.Ui.Components.Button());
        var label = node.AddChild(new Node("caption"));
        label.Stretch();
        label.AddComponent(new TextLabel(text, fonts, "<b>" + caption + "</b>") { FontSize = 72, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
        return node;
    }

    /// <summary>
    /// Despite the name, only the height is the middle: X lies 8% of the way across, about 42 units
    /// into a 520 wide button.
    /// </summary>
    private static Vector2 Middle(UiRoot root, Node node)
    {
        var corners = node.GetWorldCorners();
        // Between the left edge and the caption, off its letters.
        return root.WorldToScreen(Vector3.Lerp(corners[0], corners[2], 0.5f) with { X = corners[0].X + (corners[2].X - corners[0].X) * 0.08f });
    }

    /// <summary>
    /// Fractions are cut off and the point is clamped to the picture, so X 540 in a 540 wide image
    /// reads column 539 instead of failing.
    /// </summary>
    private static Rgba At(RgbaImage image, Vector2 screen) =>
        image.GetPixel(Math.Clamp((int)screen.X, 0, image.Width - 1), Math.Clamp((int)screen.Y, 0, image.Height - 1));
}

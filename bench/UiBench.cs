/*
 * Opens a real window, fills it with a synthetic screen and times whole frames of it. Build makes
 * the node tree and returns the value labels and card nodes; a callback added to the host's loop
 * then changes some texts and turns the cards in every frame, so that the screen does not stand
 * still. Layout and drawing run through Timed, which adds up their share of the frame in two
 * stopwatches. After a warm-up, Run times single frames from outside and prints mean, 95th
 * percentile, worst and the two shares.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Bench;

/// <summary>
/// Frame time of a busy screen in the real window: 300 UI nodes (a grid of tiles with texts, a
/// few texts changing every frame) and 52 tilted cards turning, against the 60 fps budget.
/// </summary>
public static class UiBench
{
    private const double BudgetMs = 1000.0 / 60.0;
    private const int WarmupFrames = 30;
    private const int MeasuredFrames = 300;

    public static void Run(TextWriter output)
    {
        // An empty variable counts as missing. The test comes first, so that no window is opened
        // without a display.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("no display: the UI frame is skipped (run under xvfb-run)");
            return;
        }
        // Frames are timed whole, so the pause of a frame cap would be counted as work; hence the
        // target of 0. The using declarations are disposed in reverse order: sprites, renderer,
        // and the window last.
        using var host = new RaylibWindowHost(new WindowOptions { Width = 540, Height = 960, Title = "UI bench", TargetFps = 0 });
        using var renderer = new RaylibRenderer();
        using var sprites = new SpriteRegistry(renderer);
        var fonts = new RaylibFontLoader().LoadFamily(
            Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"),
            Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"));
        var text = new TextLayoutEngine(sprites);
        var ui = new UiRoot(host, renderer, host.Input, host.Clock);
        // The toolkit's steps, each timed, in the phases Attach would use.
        var layoutWatch = new Stopwatch();
        var drawWatch = new Stopwatch();
        host.Loop.Add(FramePhase.Input, ui.ProcessInput);
        host.Loop.Add(FramePhase.Routines, ui.UpdateComponents);
        host.Loop.Add(FramePhase.Layout, () => Timed(layoutWatch, ui.RunLayout));
        host.Loop.Add(FramePhase.Draw, () => Timed(drawWatch, ui.Draw));

        var (labels, cards, nodeCount) = Build(ui, sprites, text, fonts);
        var frame = 0;
        host.Loop.Add(FramePhase.Routines, () =>
        {
            // Ten neighbouring labels change per frame, wrapping round the 99: frame 1 sets 10 to
            // 19, frame 9 sets 90 to 98 and then 0, frame 10 sets 1 to 10.
            frame++;
            for (var i = 0; i < 10; i++)
                labels[(frame * 10 + i) % labels.Count].Text = $"{(frame * 37 + i) % 10000:N0} <sprite name=\"spade\">";
            // Around z the cards fan out from -30 to 30 degrees (60 * i / 51 for i from 0 to 51)
            // and the whole fan turns one degree a frame. Around y each swings by up to 10
            // degrees, out of step with its neighbours.
            for (var i = 0; i < cards.Count; i++)
                cards[i].LocalEulerAngles = new Vector3(20, 10 * MathF.Sin(frame * 0.05f + i), -30 + 60 * i / 51f + frame % 360);
        });

        host.RunFrames(WarmupFrames);
        // The warm-up went through the same timed steps. Left in, its 30 frames would swell totals
        // that are later divided by the 300 measured ones.
        layoutWatch.Reset();
        drawWatch.Reset();
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            host.RunFrames(1);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        var mean = times.Average();
        // Needs the sorted array: index 285 of 300, with 14 slower frames above it.
        var p95 = times[(int)(MeasuredFrames * 0.95)];
        var worst = times[^1];
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"UI frame: {nodeCount} nodes, {labels.Count} texts, {cards.Count} tilted cards, {MeasuredFrames} frames"));
        // The 95th percentile cannot exceed the worst frame, so a single frame above 16.7 ms is
        // enough for "over budget".
        output.WriteLine(string.Create(inv, $"  mean {mean:F2} ms, p95 {p95:F2} ms, worst {worst:F2} ms; budget {BudgetMs:F1} ms: {(p95 <= BudgetMs && worst <= BudgetMs ? "within budget" : "over budget")}"));
        output.WriteLine(string.Create(inv, $"  of which layout {layoutWatch.Elapsed.TotalMilliseconds / MeasuredFrames:F2} ms, draw calls {drawWatch.Elapsed.TotalMilliseconds / MeasuredFrames:F2} ms; the rest is the GPU and the swap"));
    }

    /// <summary>
    /// Start continues from the time already on the watch, so it holds the sum over the frames
    /// since its last Reset.
    /// </summary>
    private static void Timed(Stopwatch watch, Action step)
    {
        watch.Start();
        step();
        watch.Stop();
    }

    private static (List<TextLabel> Labels, List<Node> Cards, int NodeCount) Build(UiRoot ui, SpriteRegistry sprites, TextLayoutEngine text, FontFamily fonts)
    {
        var tileSprite = sprites.AddSprite("tile", Tile(48, 12), Borders.All(12));
        // The value labels refer to this sprite by name in their text tags, so the name here and
        // in the tags must stay the same.
        sprites.AddSprite("spade", Tile(32, 0));
        var face = sprites.AddSprite("card", Tile(150, 6));

        var canvas = ui.Add(new Node("bench canvas"));
        canvas.AddComponent(new Canvas());
        var grid = canvas.AddChild(new Node("grid"));
        grid.Stretch();
        // Five columns take 5 * 200 + 4 * 10 + 2 * 15 = 1070 units across, and 99 tiles fill 20
        // rows, the last one with four.
        grid.AddComponent(new GridLayoutGroup { CellSize = new Vector2(200, 120), Spacing = new Vector2(10, 10), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5, Padding = Padding.All(15) });

        var labels = new List<TextLabel>();
        // Starts with the canvas and the grid. The loop's 99 tiles add 297, and the "cards"
        // parent, added in the return value, makes 300; the 52 cards bring the printed count to
        // 352.
        var nodes = 2;
        // 100 tiles of three nodes each: tile (sliced image), label, value.
        for (var i = 0; i < 99; i++)
        {
            var tile = grid.AddChild(new Node($"tile {i}"));
            tile.AddComponent(new Image(tileSprite) { Type = ImageType.Sliced });
            var caption = tile.AddChild(new Node("caption") { AnchorMin = new Vector2(0, 0.5f), AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
            caption.AddComponent(new TextLabel(text, fonts, $"Item {i}") { FontSize = 32, Align = TextAlign.Center });
            var value = tile.AddChild(new Node("value") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.5f), SizeDelta = Vector2.Zero });
            // Only the values are returned for changing. The captions keep their text, so the
            // printed number of texts is 99 although 198 labels are on screen.
            labels.Add(value.AddComponent(new TextLabel(text, fonts, $"{i * 10} <sprite name=\"spade\">") { FontSize = 28, Align = TextAlign.Center }));
            nodes += 3;
        }

        var table = canvas.AddChild(new Node("cards") { SizeDelta = Vector2.Zero, AnchoredPosition = new Vector2(0, -500) });
        var cards = new List<Node>();
        for (var i = 0; i < 52; i++)
        {
            // Cards 150 wide stand 15 apart, from x -390 to 375, and so overlap heavily; z runs
            // from 52 down to 1, giving each its own depth.
            var card = table.AddChild(new Node($"card {i}")
            {
                SizeDelta = new Vector2(150, 210),
                AnchoredPosition3D = new Vector3(-390 + 15 * i, (i % 4) * 30, 52 - i),
            });
            card.AddComponent(new SpriteRenderer(face) { SortingOrder = 4, Size = new Vector2(150, 210) });
            cards.Add(card);
        }
        return (labels, cards, nodes + 1 + cards.Count);
    }

    private static RgbaImage Tile(int size, int border)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearest side, 0 on the outermost pixels. The frame is a third of
                // the border in whole pixels: 4 for a border of 12, 2 for 6, and none for 0, where
                // the tile is one flat colour.
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                image.SetPixel(x, y, edge < border / 3 ? new Rgba(0.9f, 0.8f, 0.3f) : new Rgba(0.2f, 0.25f, 0.4f));
            }
        return image;
    }
}

/*
 * Draws twelve copies of a label of thin letters at slightly shifted places, then counts the
 * separate strokes in each from the saved picture. The label boxes are measured while the window
 * is open and used after it has closed, so they must come from the layout that was photographed. A
 * letter that fades away between pixels lowers its label's count and fails the test.
 */
using System.Numerics;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Window.Tests;

/// <summary>
/// Text far below the fonts' base size, as a small window draws the reference canvas: thin
/// letters ("i", "l") must still reach the screen wherever they fall between pixels.
/// </summary>
[Collection(WindowCollection.Name)]
public class SmallTextWindowTests
{
    private static string Font(string file) => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file);

    /// <summary>
    /// Two window shapes draw the same canvas at their own scales, so the strokes meet the pixel
    /// grid differently in each.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(800, 800)]
    public void Thin_letters_of_small_text_are_drawn_at_every_position(int width, int height)
    {
        const int Labels = 12;
        var path = Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"small-text-{width}x{height}-{Guid.NewGuid():N}.png");
        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
        using (var renderer = new RaylibRenderer())
        using (var sprites = new SpriteRegistry(renderer))
        {
            var fonts = new RaylibFontLoader().LoadFamily(Font("DejaVuSans.ttf"), Font("DejaVuSans-Bold.ttf"));
            var ui = new UiRoot(host, renderer, host.Input, host.Clock) { ClearColor = Rgba.Black };
            ui.Attach(host.Loop);
            var canvas = ui.Add(new Node("small text"));
            canvas.AddComponent(new Canvas());
            var text = new TextLayoutEngine(sprites);
            var labels = new List<Node>();
            // The steps are uneven on purpose of covering many offsets: label 0 sits at (-420,
            // -300) and label 11 at about (365, 218), all on one slanting line.
            for (var i = 0; i < Labels; i++)
            {
                // Steps of a fraction of a screen pixel, so the strokes land at every offset between pixel centres.
                var label = canvas.AddChild(new Node($"label {i}")
                {
                    SizeDelta = new Vector2(160, 50),
                    AnchoredPosition = new Vector2(-420 + i * 71.37f, -300 + i * 47.1f),
                });
                label.AddComponent(new TextLabel(text, fonts, "i  l  i  l") { FontSize = 28, Align = TextAlign.Center });
                labels.Add(label);
            }
            host.RunFrames(3);
            // Measured after the frames have run, in the order the labels were made, so a box's
            // index is also its label's number in the failure message.
            foreach (var label in labels)
            {
                var corners = label.GetWorldCorners().Select(ui.WorldToScreen).ToList();
                boxes.Add(((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)MathF.Ceiling(corners.Max(p => p.X)), (int)MathF.Ceiling(corners.Max(p => p.Y))));
            }
            host.CaptureScreenshot(path);
        }
        var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
        Assert.True(image is not null, error);

        // Four letters apart: each label shows four separate strokes.
        var dim = boxes.Select((b, i) => (Label: i, Strokes: Strokes(image!, b))).Where(r => r.Strokes < 4).ToList();
        // Lists the weak labels together and names the picture, which is kept for a look.
        Assert.True(dim.Count == 0, string.Join(", ", dim.Select(d => $"label {d.Label}: {d.Strokes} strokes")) + $" in {path}");
    }

    /// <summary>Runs of lit columns across the box: one a stroke.</summary>
    private static int Strokes(RgbaImage image, (int X0, int Y0, int X1, int Y1) box)
    {
        // Walks the columns from left to right and counts each change from dark to lit. Columns
        // dark, lit, lit, dark, lit give 2. The dot and stem of an "i" share their columns and
        // count once; strokes with no dark column between them would count as one.
        var strokes = 0;
        var inStroke = false;
        for (var x = Math.Max(0, box.X0); x < Math.Min(image.Width, box.X1); x++)
        {
            var lit = false;
            // Stops at the column's first lit pixel. Red alone is enough, since the background is
            // black, and the low limit of 0.12 accepts faint strokes but not missing ones.
            for (var y = Math.Max(0, box.Y0); y < Math.Min(image.Height, box.Y1) && !lit; y++)
                lit = image.GetPixel(x, y).R > 0.12f;
            if (lit && !inStroke) strokes++;
            inStroke = lit;
        }
        return strokes;
    }
}

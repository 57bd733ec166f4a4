using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Window.Tests;

/// <summary>A region of a screenshot in window pixels, y down.</summary>
internal readonly record struct Box(int X0, int Y0, int X1, int Y1);

/// <summary>What a test expects in one region of one picture: a share of pixels that pass a test.</summary>
internal sealed record Probe(string Scene, string What, Box Box, Func<Rgba, bool> Test, float MinShare);

/// <summary>Colour tests and the pixel count behind the window tests' probes.</summary>
internal static class ScreenshotProbes
{
    /// <summary>A new player's teams and bids tutorials would cover the table and wait for taps; a picture of the table marks them done.</summary>
    public static void SkipTableTutorials(Spades.App.GameRoot game)
    {
        foreach (var tutorial in new[] { TutorialType.teams_intro, TutorialType.teams, TutorialType.bids_intro })
            game.Tutorials.Handler.MarkCompleted(tutorial);
    }

    /// <summary>A returning player: no tutorial or special table's first-game popup holds a deal.</summary>
    public static void SkipAllTutorials(Spades.App.GameRoot game)
    {
        foreach (var tutorial in Enum.GetValues<TutorialType>()) game.Tutorials.Handler.MarkCompleted(tutorial);
    }

    /// <summary>Set SPADES_SCREENSHOT_DIR to keep the pictures for a look.</summary>
    public static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"{name}.png");

    public static bool CardWhite(Rgba c) => Math.Min(c.R, Math.Min(c.G, c.B)) > 0.8f;

    /// <summary>Small text is drawn from the font's smaller copies, so its strokes are light grey rather than white.</summary>
    public static bool LightText(Rgba c) => Math.Min(c.R, Math.Min(c.G, c.B)) > 0.6f;
    public static bool Bright(Rgba c) => Math.Max(c.R, Math.Max(c.G, c.B)) > 0.55f;
    public static bool Dark(Rgba c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.22f;
    public static bool FeltLike(Rgba c) => c.G > c.R && c.G >= c.B;
    public static bool Greenish(Rgba c) => c.G > 0.45f && c.G > c.R * 1.2f && c.G > c.B * 1.2f;
    public static bool Goldish(Rgba c) => c.R > 0.7f && c.G > 0.5f && c.B < 0.45f;
    public static bool Bluish(Rgba c) => c.B > 0.35f && c.B > c.R * 1.3f && c.B > c.G * 1.2f;
    public static bool Cream(Rgba c) => c.R > 0.9f && c.G > 0.88f && c.B > 0.75f;

    /// <summary>The pictures of the shots (each checked to be a whole window) and the probes that found too little.</summary>
    public static List<string> Failures(IReadOnlyDictionary<string, string> shots, IEnumerable<Probe> probes, int width, int height)
    {
        var images = new Dictionary<string, RgbaImage>();
        foreach (var (scene, path) in shots)
        {
            var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
            Assert.True(image is not null, error);
            Assert.Equal((width, height), (image!.Width, image.Height));
            images[scene] = image;
        }
        return probes
            .Select(p => (Probe: p, Share: Share(images[p.Scene], p.Box, p.Test)))
            .Where(r => r.Share < r.Probe.MinShare)
            .Select(r => $"{shots[r.Probe.Scene]}: {r.Probe.What} at {r.Probe.Box}: {r.Share:P0} < {r.Probe.MinShare:P0}")
            .ToList();
    }

    /// <summary>The share of a box's pixels (clipped to the picture) that pass the test; zero for a box off the picture.</summary>
    public static float Share(RgbaImage image, Box box, Func<Rgba, bool> test)
    {
        var (x0, y0) = (Math.Max(box.X0, 0), Math.Max(box.Y0, 0));
        var (x1, y1) = (Math.Min(box.X1, image.Width), Math.Min(box.Y1, image.Height));
        if (x1 <= x0 || y1 <= y0) return 0f;
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(image.GetPixel(x, y))) hits++;
        return hits / (float)((x1 - x0) * (y1 - y0));
    }
}

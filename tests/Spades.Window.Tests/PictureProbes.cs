using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Window.Tests;

/// <summary>A region of a window's picture in pixels from the top left, ends excluded.</summary>
public readonly record struct Box(int X0, int Y0, int X1, int Y1)
{
    /// <summary>The screen box around a node's corners.</summary>
    public static Box Of(UiRoot ui, Node node)
    {
        var corners = node.GetWorldCorners().Select(ui.WorldToScreen).ToList();
        return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
    }
}

/// <summary>What a test expects in one region of one picture: a share of pixels that pass a test.</summary>
public sealed record Probe(string Scene, string What, Box Box, Func<Rgba, bool> Test, float MinShare);

/// <summary>Checks a window test's probes against the pictures it saved, and reports every one that fails at once.</summary>
public static class PictureProbes
{
    public static void Check(IReadOnlyDictionary<string, string> shots, IEnumerable<Probe> probes, int width, int height)
    {
        var images = new Dictionary<string, RgbaImage>();
        foreach (var (scene, path) in shots)
        {
            var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
            Assert.True(image is not null, error);
            Assert.Equal((width, height), (image!.Width, image.Height));
            images[scene] = image;
        }
        var failures = probes
            .Select(p => (Probe: p, Share: Share(images[p.Scene], p.Box, p.Test)))
            .Where(r => r.Share < r.Probe.MinShare)
            .Select(r => $"{shots[r.Probe.Scene]}: {r.Probe.What} at {r.Probe.Box}: {r.Share:P0} < {r.Probe.MinShare:P0}")
            .ToList();
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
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

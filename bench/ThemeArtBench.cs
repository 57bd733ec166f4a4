/*
 * Times the painting of card faces, whole face themes, backs and tables, with the memory each
 * paint allocates. Measure does the timing for everything here. The first part repeats its work
 * over several runs and hands the results to Figures.Line for minimum, median and maximum; the
 * second part goes through Time, which paints once and prints one line. That second part shares
 * one renderer, sprite registry and asset loader, so its lines depend on their order: a later load
 * finds whatever the earlier ones left there.
 */
using System.Diagnostics;
using Spades.Meta.Themes;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Themes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Bench;

/// <summary>
/// What painting the theme art costs: one card face (its time and allocations, over several runs
/// of a whole deck), then the previews and each face theme, back and table on its own.
/// </summary>
public static class ThemeArtBench
{
    private const int Runs = 5;
    /// <summary>
    /// Despite its name, the limit for the median time of painting a whole face theme; the lines
    /// for single faces are printed without a target.
    /// </summary>
    private const double FaceTargetMs = 10;

    public static void Run(TextWriter output)
    {
        var catalog = new ThemeArtCatalog();
        var font = ArtFont.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"), "Bench");
        var style = catalog.CardFaces["card_face_classic"];

        // The first face of a process pays for warming up: shown on its own.
        var (coldMs, coldMiB) = Measure(() => new CardFacePainter(font).Paint(style, Suit.Heart, Rank.King));
        output.WriteLine($"{"first card face of the process",-34} {coldMs,8:F1} ms {coldMiB,8:F1} MiB allocated");
        var faceMs = new List<double>();
        var faceMiB = new List<double>();
        var worstMs = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            // A new painter for each run, so that nothing a painter may keep carries over from one
            // deck to the next.
            var painter = new CardFacePainter(font);
            var times = new List<double>();
            var allocated = 0.0;
            foreach (var suit in Suits.All)
                for (var value = Rank.Two; value <= Rank.Ace; value++)
                {
                    // The lambda captures the loop's own variable, which is fine only because
                    // Measure calls it before returning, ahead of the next value++.
                    var (ms, mib) = Measure(() => painter.Paint(style, suit, value));
                    times.Add(ms);
                    allocated += mib;
                }
            // One number per deck goes into each list, so the printed minimum, median and maximum
            // compare the five runs, not single faces.
            faceMs.Add(times.Average());
            worstMs.Add(times.Max());
            faceMiB.Add(allocated / times.Count);
        }
        output.WriteLine(Figures.Line("a card face painted, deck mean", faceMs, "ms", format: "F2"));
        output.WriteLine(Figures.Line("  the slowest face of the deck", worstMs, "ms", format: "F2"));
        output.WriteLine(Figures.Line("  allocated per face", faceMiB, "MiB", format: "F2"));

        // A face theme: every face of its atlas and the glow, as a theme load paints them.
        var themeMs = new List<double>();
        var themeMiB = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var painter = new CardFacePainter(font);
            var (ms, mib) = Measure(() => painter.PaintAll(style));
            themeMs.Add(ms);
            themeMiB.Add(mib);
        }
        output.WriteLine(Figures.Line("a card face theme painted (57 faces)", themeMs, "ms", FaceTargetMs));
        output.WriteLine(Figures.Line("  allocated", themeMiB, "MiB"));

        var renderer = new RecordingRenderer();
        // Disposal goes in reverse order: the assets first, then the registry they were given.
        using var sprites = new SpriteRegistry(renderer);
        using var assets = new GeneratedThemeAssets(renderer, sprites, catalog, font);
        Time(output, "icons", () => ThemeIcons.Register(sprites, font));
        Time(output, "previews", () => assets.Load(ThemesHandler.PreviewsAddress, _ => { }));
        foreach (var id in catalog.CardFaces.Keys) Time(output, $"face theme {id}", () => Load(assets, ThemeAddresses.CardFaces, id));
        foreach (var id in catalog.CardBacks.Keys) Time(output, $"back {id}", () => Load(assets, ThemeAddresses.CardBacks, id));
        foreach (var id in catalog.Backgrounds.Keys) Time(output, $"table {id}", () => Load(assets, ThemeAddresses.Backgrounds, id));
    }

    private static void Load(GeneratedThemeAssets assets, string collection, string id) =>
        assets.Load($"{collection}{CollectionUnlockedItemsSet.MainSuffix}/{id}", _ => { });

    /// <summary>
    /// Bytes are counted for the calling thread alone: work a paint hands to other threads would
    /// show in the time but not in the memory. The Stopwatch object is created inside the counted
    /// span, which is too little to show in MiB.
    /// </summary>
    private static (double Ms, double MiB) Measure(Action paint)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        paint();
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds, (GC.GetAllocatedBytesForCurrentThread() - before) / (1024.0 * 1024.0));
    }

    private static void Time(TextWriter output, string name, Action paint)
    {
        var (ms, mib) = Measure(paint);
        output.WriteLine($"{name,-34} {ms,8:F1} ms {mib,8:F1} MiB allocated");
    }
}

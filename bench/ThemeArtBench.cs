using System.Diagnostics;
using Spades.Meta.Themes;
using Spades.Meta.Themes.Art;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Bench;

/// <summary>What painting the theme art costs at start: the previews and each face, back and table on its own.</summary>
public static class ThemeArtBench
{
    public static void Run(TextWriter output)
    {
        var catalog = new ThemeArtCatalog();
        var font = GlyphFont.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"), "Bench");
        var renderer = new RecordingRenderer();
        using var sprites = new SpriteRegistry(renderer);
        using var assets = new GeneratedThemeAssets(renderer, sprites, catalog, font);

        Time(output, "icons", () => ThemeIcons.Register(sprites, font));
        Time(output, "previews", () => assets.Load(ThemesHandler.PreviewsAddress, _ => { }));
        foreach (var id in catalog.CardFaces.Keys) Time(output, $"face {id}", () => Load(assets, ThemeAddresses.CardFaces, id));
        foreach (var id in catalog.CardBacks.Keys) Time(output, $"back {id}", () => Load(assets, ThemeAddresses.CardBacks, id));
        foreach (var id in catalog.Backgrounds.Keys) Time(output, $"table {id}", () => Load(assets, ThemeAddresses.Backgrounds, id));
    }

    private static void Load(GeneratedThemeAssets assets, string collection, string id) =>
        assets.Load($"{collection}{CollectionUnlockedItemsSet.MainSuffix}/{id}", _ => { });

    private static void Time(TextWriter output, string name, Action paint)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        paint();
        clock.Stop();
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (1024.0 * 1024.0);
        output.WriteLine($"{name,-24} {clock.Elapsed.TotalMilliseconds,8:F1} ms {allocated,8:F1} MiB allocated");
    }
}

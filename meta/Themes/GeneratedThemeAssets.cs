using Spades.Meta.Themes.Art;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Themes;

/// <summary>
/// The themes' assets, painted in code when first asked for and uploaded to the renderer: the
/// preview atlas (kept in the sprite registry for the whole run, so views find previews by id),
/// background and card face atlases, card back sprites. The themes are the only holder, so a
/// repeated load hands back the same asset and one unload frees its texture.
/// </summary>
public sealed class GeneratedThemeAssets : IThemeAssetSource, IDisposable
{
    private readonly IRenderer _renderer;
    private readonly SpriteRegistry _sprites;
    private readonly ThemeArtCatalog _catalog;
    private readonly CardFacePainter _faces;
    private readonly PreviewPainter _previews;
    private readonly Dictionary<string, Loaded> _loaded = [];
    private SpriteAtlas? _previewAtlas;

    private sealed record Loaded(object Asset, ITexture Texture);

    public GeneratedThemeAssets(IRenderer renderer, SpriteRegistry sprites, ThemeArtCatalog catalog, GlyphFont? font)
    {
        _renderer = renderer;
        _sprites = sprites;
        _catalog = catalog;
        _faces = new CardFacePainter(font);
        _previews = new PreviewPainter(_faces);
    }

    /// <summary>Addresses whose textures are alive, for checks.</summary>
    public IReadOnlyCollection<string> LoadedAddresses => _loaded.Keys;

    public void Load(string address, Action<object?> loaded)
    {
        if (address == ThemesHandler.PreviewsAddress)
        {
            loaded(_previewAtlas ??= _sprites.AddAtlas(ThemesHandler.PreviewsAddress, PaintPreviews()));
            return;
        }
        if (_loaded.TryGetValue(address, out var held))
        {
            loaded(held.Asset);
            return;
        }
        var asset = Create(address);
        if (asset is null) Log.Warning(ThemesHandler.LogChannel, $"No theme art at {address}");
        else _loaded[address] = asset;
        loaded(asset?.Asset);
    }

    public void Unload(string address)
    {
        if (!_loaded.Remove(address, out var held)) return;
        held.Texture.Dispose();
    }

    public void Dispose()
    {
        foreach (var held in _loaded.Values) held.Texture.Dispose();
        _loaded.Clear();
    }

    private Loaded? Create(string address)
    {
        var slash = address.LastIndexOf('/');
        if (slash < 0) return null;
        var id = address[(slash + 1)..];
        var collection = address[..slash];
        if (collection.StartsWith(ThemeAddresses.Backgrounds + CollectionUnlockedItemsSet.MainSuffix, StringComparison.Ordinal)
            && _catalog.Backgrounds.TryGetValue(id, out var background))
        {
            var (atlas, texture) = ThemeAtlasBuilder.Build(_renderer, address, BackgroundPainter.PaintAll(background));
            return new Loaded(atlas, texture);
        }
        if (collection.StartsWith(ThemeAddresses.CardFaces + CollectionUnlockedItemsSet.MainSuffix, StringComparison.Ordinal)
            && _catalog.CardFaces.TryGetValue(id, out var face))
        {
            var faces = _faces.PaintAll(face).Select(f => new ThemeSprite(f.Name, f.Image)).ToList();
            var (atlas, texture) = ThemeAtlasBuilder.Build(_renderer, address, faces);
            return new Loaded(atlas, texture);
        }
        if (collection.StartsWith(ThemeAddresses.CardBacks + CollectionUnlockedItemsSet.MainSuffix, StringComparison.Ordinal)
            && _catalog.CardBacks.TryGetValue(id, out var back))
        {
            var image = CardBackPainter.Paint(back);
            var texture = _renderer.CreateTexture(image.Width, image.Height, image.Pixels);
            return new Loaded(Sprite.FromTexture(texture, id), texture);
        }
        return null;
    }

    private List<(string, Platform.Ui.Imaging.RgbaImage)> PaintPreviews()
    {
        var previews = new List<(string, Platform.Ui.Imaging.RgbaImage)>();
        foreach (var (id, design) in _catalog.Backgrounds) previews.Add((id, PreviewPainter.Background(design)));
        foreach (var (id, style) in _catalog.CardFaces) previews.Add((id, _previews.CardFace(style)));
        foreach (var (id, design) in _catalog.CardBacks) previews.Add((id, PreviewPainter.CardBack(design)));
        return previews;
    }
}

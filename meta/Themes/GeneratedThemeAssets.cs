using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Themes;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Themes;

/// <summary>
/// The themes' assets, painted in code and uploaded to the renderer: the preview atlas (kept in
/// the sprite registry for the whole run, so views find previews by id), background and card face
/// atlases, card back sprites. Painting (<see cref="Paint"/>) is pure CPU work and safe on any
/// thread; <see cref="Upload"/> makes the one texture on the main thread. The themes are the only
/// holder, so a repeated load hands back the same asset and one unload frees its texture.
/// </summary>
public sealed class GeneratedThemeAssets : IThemeAssetSource, IPaintedThemeAssets, IDisposable
{
    private readonly IRenderer _renderer;
    private readonly SpriteRegistry _sprites;
    private readonly ThemeArtCatalog _catalog;
    private readonly CardFacePainter _faces;
    private readonly PreviewPainter _previews;
    private readonly Dictionary<string, Loaded> _loaded = [];
    private SpriteAtlas? _previewAtlas;

    private sealed record Loaded(object Asset, ITexture Texture);

    public GeneratedThemeAssets(IRenderer renderer, SpriteRegistry sprites, ThemeArtCatalog catalog, ArtFont? font)
    {
        _renderer = renderer;
        _sprites = sprites;
        _catalog = catalog;
        _faces = new CardFacePainter(font);
        _previews = new PreviewPainter(_faces);
    }

    /// <summary>Addresses whose textures are alive, for checks.</summary>
    public IReadOnlyCollection<string> LoadedAddresses => _loaded.Keys;

    /// <summary>Paints and uploads in one go, on the main thread.</summary>
    public void Load(string address, Action<object?> loaded)
    {
        if (TryGetLoaded(address, out var held))
        {
            loaded(held);
            return;
        }
        var painted = Paint(address);
        loaded(painted is null ? null : Upload(painted));
    }

    /// <summary>The asset when it is on the GPU already.</summary>
    public bool TryGetLoaded(string address, out object? asset)
    {
        asset = address == ThemesHandler.PreviewsAddress ? _previewAtlas : _loaded.GetValueOrDefault(address)?.Asset;
        return asset is not null;
    }

    /// <summary>The asset's pixels, packed; null with a log line when the address has no art. Any thread.</summary>
    public PaintedThemeArt? Paint(string address)
    {
        if (address == ThemesHandler.PreviewsAddress) return ThemeAtlasBuilder.Pack(address, PaintPreviews());
        var art = PaintTheme(address);
        if (art is null) Log.Warning(ThemesHandler.LogChannel, $"No theme art at {address}");
        return art;
    }

    /// <summary>Makes the painted asset's texture (main thread); an asset loaded meanwhile is handed back as it is.</summary>
    public object Upload(PaintedThemeArt art)
    {
        if (TryGetLoaded(art.Address, out var held)) return held!;
        if (art.Address == ThemesHandler.PreviewsAddress)
        {
            var (previews, previewTexture) = ThemeAtlasBuilder.Upload(_renderer, art);
            _sprites.AddAtlas(previews, previewTexture);
            return _previewAtlas = previews;
        }
        if (art.Sprites is null)
        {
            var texture = _renderer.CreateTexture(art.Image.Width, art.Image.Height, art.Image.Pixels);
            var sprite = Sprite.FromTexture(texture, art.Name);
            _loaded[art.Address] = new Loaded(sprite, texture);
            return sprite;
        }
        var (atlas, atlasTexture) = ThemeAtlasBuilder.Upload(_renderer, art);
        _loaded[art.Address] = new Loaded(atlas, atlasTexture);
        return atlas;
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

    private PaintedThemeArt? PaintTheme(string address)
    {
        var slash = address.LastIndexOf('/');
        if (slash < 0) return null;
        var id = address[(slash + 1)..];
        var collection = address[..slash];
        if (collection.StartsWith(ThemeAddresses.Backgrounds + CollectionUnlockedItemsSet.MainSuffix, StringComparison.Ordinal)
            && _catalog.Backgrounds.TryGetValue(id, out var background))
            return ThemeAtlasBuilder.Pack(address, BackgroundPainter.PaintAll(background));
        if (collection.StartsWith(ThemeAddresses.CardFaces + CollectionUnlockedItemsSet.MainSuffix, StringComparison.Ordinal)
            && _catalog.CardFaces.TryGetValue(id, out var face))
            return ThemeAtlasBuilder.Pack(address, _faces.PaintAll(face).Select(f => new ThemeSprite(f.Name, f.Image)).ToList());
        if (collection.StartsWith(ThemeAddresses.CardBacks + CollectionUnlockedItemsSet.MainSuffix, StringComparison.Ordinal)
            && _catalog.CardBacks.TryGetValue(id, out var back))
            return new PaintedThemeArt(address, id, CardBackPainter.Paint(back), null);
        return null;
    }

    private List<ThemeSprite> PaintPreviews()
    {
        var previews = new List<ThemeSprite>();
        foreach (var (id, design) in _catalog.Backgrounds) previews.Add(new(id, PreviewPainter.Background(design)));
        foreach (var (id, style) in _catalog.CardFaces) previews.Add(new(id, _previews.CardFace(style)));
        foreach (var (id, design) in _catalog.CardBacks) previews.Add(new(id, PreviewPainter.CardBack(design)));
        return previews;
    }
}

using Spades.Platform.Logging;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Sprites;

/// <summary>
/// The generated art of the game by name: textures, loose sprites and sprite atlases. Adding
/// under a name already in use replaces the entry (themes swap card faces this way); callers
/// look sprites up again after such a change. Rich text finds its sprites here.
/// </summary>
public sealed class SpriteRegistry : ISpriteSource, IDisposable
{
    private const string Channel = LogChannels.UI;
    private readonly IRenderer _renderer;
    private readonly Dictionary<string, ITexture> _textures = [];
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, SpriteAtlas> _atlases = [];
    private readonly List<ITexture> _owned = [];
    private readonly HashSet<string> _reportedMissing = [];

    public SpriteRegistry(IRenderer renderer) => _renderer = renderer;

    /// <summary>The atlas that sprite tags without an atlas name look in first.</summary>
    public string DefaultAtlas { get; set; } = "default";

    public ITexture AddTexture(string name, RgbaImage image)
    {
        var texture = Upload(image);
        _textures[name] = texture;
        return texture;
    }

    /// <summary>Makes a sprite of a whole image, on its own texture.</summary>
    public Sprite AddSprite(string name, RgbaImage image, Borders border = default)
    {
        var sprite = Sprite.FromTexture(AddTexture(name, image), name, border);
        _sprites[name] = sprite;
        return sprite;
    }

    public void AddSprite(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>Packs the images into one texture and registers them as an atlas (and as loose sprites).</summary>
    public SpriteAtlas AddAtlas(string name, IReadOnlyList<(string Name, RgbaImage Image)> images)
    {
        if (images.Count == 0)
        {
            var empty = new SpriteAtlas(name, []);
            _atlases[name] = empty;
            return empty;
        }
        var (packed, places) = AtlasPacker.Pack(images);
        var texture = Upload(packed);
        _textures[name] = texture;
        var sprites = images.Select(i => new Sprite(texture, places[i.Name], default, i.Name)).ToList();
        var atlas = new SpriteAtlas(name, sprites);
        _atlases[name] = atlas;
        foreach (var sprite in sprites) _sprites[sprite.Name] = sprite;
        return atlas;
    }

    /// <summary>Registers an atlas whose texture was made elsewhere; the registry owns the texture from now on.</summary>
    public SpriteAtlas AddAtlas(SpriteAtlas atlas, ITexture texture)
    {
        _owned.Add(texture);
        _textures[atlas.Name] = texture;
        _atlases[atlas.Name] = atlas;
        foreach (var sprite in atlas.Sprites) _sprites[sprite.Name] = sprite;
        return atlas;
    }

    public bool TryGetTexture(string name, out ITexture texture) => _textures.TryGetValue(name, out texture!);

    public bool TryGetSprite(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public SpriteAtlas? GetAtlas(string name) => _atlases.GetValueOrDefault(name);

    /// <summary>The sprite, or null with one log line per missing name (a view then shows nothing).</summary>
    public Sprite? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var sprite)) return sprite;
        if (_reportedMissing.Add(name)) Log.Warning(Channel, $"No sprite named \"{name}\"");
        return null;
    }

    public bool TryGetSprite(string? atlas, string name, out Sprite sprite)
    {
        if (_atlases.TryGetValue(atlas ?? DefaultAtlas, out var found) && found.TryGetSprite(name, out sprite)) return true;
        if (atlas is null) return _sprites.TryGetValue(name, out sprite!);
        sprite = null!;
        return false;
    }

    public void Dispose()
    {
        foreach (var texture in _owned) texture.Dispose();
        _owned.Clear();
    }

    private ITexture Upload(RgbaImage image)
    {
        var texture = _renderer.CreateTexture(image.Width, image.Height, image.Pixels);
        _owned.Add(texture);
        return texture;
    }
}

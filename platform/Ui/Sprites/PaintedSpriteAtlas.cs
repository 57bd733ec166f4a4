using Spades.Platform.Ui.Imaging;

namespace Spades.Platform.Ui.Sprites;

/// <summary>
/// An atlas whose sprites are painted the first time they are asked for and kept in the sprite
/// registry from then on, for art with too many variants to paint at start (a cup per trophy and
/// rank, a medal per league). The painter answers null for a name it does not draw.
/// </summary>
public sealed class PaintedSpriteAtlas : ISpriteAtlas
{
    private readonly SpriteRegistry _registry;
    private readonly Func<string, RgbaImage?> _paint;
    private readonly Dictionary<string, Sprite?> _sprites = [];

    public PaintedSpriteAtlas(string name, SpriteRegistry registry, Func<string, RgbaImage?> paint)
    {
        Name = name;
        _registry = registry;
        _paint = paint;
    }

    public string Name { get; }

    /// <summary>The names painted so far (and those the painter refused).</summary>
    public int Requested => _sprites.Count;

    public bool TryGetSprite(string name, out Sprite sprite)
    {
        if (!_sprites.TryGetValue(name, out var found))
        {
            found = _paint(name) is { } image ? _registry.AddSprite(name, image) : null;
            _sprites[name] = found;
        }
        sprite = found!;
        return found is not null;
    }
}

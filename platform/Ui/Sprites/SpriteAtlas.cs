/*
 * Indexes the sprites by their own names once, at construction; lookups read that dictionary, and
 * an unknown name gives false and a null sprite.
 */
namespace Spades.Platform.Ui.Sprites;

/// <summary>A named set of sprites, usually cut from one packed texture.</summary>
public sealed class SpriteAtlas : ISpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        // Throws ArgumentException when two sprites share a name.
        _sprites = sprites.ToDictionary(s => s.Name);
    }

    public string Name { get; }
    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public bool TryGetSprite(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);
}

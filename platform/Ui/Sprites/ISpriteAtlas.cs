namespace Spades.Platform.Ui.Sprites;

/// <summary>Sprites looked up by name within one atlas: a packed one, or one that paints its sprites when first asked.</summary>
public interface ISpriteAtlas
{
    string Name { get; }

    bool TryGetSprite(string name, out Sprite sprite);
}

namespace Spades.Platform.Ui.Sprites;

/// <summary>Looks sprites up by name, optionally within a named atlas (null: the default atlas).</summary>
public interface ISpriteSource
{
    bool TryGetSprite(string? atlas, string name, out Sprite sprite);
}

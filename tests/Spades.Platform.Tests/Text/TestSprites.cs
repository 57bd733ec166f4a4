/*
 * Looks up sprites by name alone, ignoring the atlas, so tests can give a sprite a size without an
 * image.
 */
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Tests.Text;

/// <summary>A sprite source holding named sprites of given pixel sizes on a dummy texture.</summary>
internal sealed class TestSprites : ISpriteSource
{
    private readonly Dictionary<string, Sprite> _sprites = [];

    public TestSprites Add(string name, float width, float height)
    {
        // A repeated name replaces the earlier sprite.
        _sprites[name] = new Sprite(new FakeTexture(64, 64), new Rect(0, 0, width, height), default, name);
        return this;
    }

    /// <summary>
    /// On a miss the out value is null despite its type, so check the result first.
    /// </summary>
    public bool TryGetSprite(string? atlas, string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    internal sealed class FakeTexture(int width, int height) : ITexture
    {
        public int Width => width;
        public int Height => height;
        public void Dispose() { }
    }
}

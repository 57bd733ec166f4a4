using Spades.Meta.Themes.Art;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Themes;

/// <summary>
/// Packs generated sprites onto rows of one texture, with transparent gaps so filtering never
/// bleeds a neighbour in. The caller owns the texture and disposes it when the theme is released.
/// </summary>
internal static class ThemeAtlasBuilder
{
    private const int Gap = 2;
    private const int MaxRowWidth = 2048;

    public static (SpriteAtlas Atlas, ITexture Texture) Build(IRenderer renderer, string name, IReadOnlyList<ThemeSprite> sprites)
    {
        var places = new Dictionary<string, Rect>();
        int x = Gap, y = Gap, row = 0, width = 0;
        foreach (var sprite in sprites.OrderByDescending(s => s.Image.Height))
        {
            if (x + sprite.Image.Width + Gap > MaxRowWidth && x > Gap)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }
            places[sprite.Name] = new Rect(x, y, sprite.Image.Width, sprite.Image.Height);
            x += sprite.Image.Width + Gap;
            width = Math.Max(width, x);
            row = Math.Max(row, sprite.Image.Height);
        }
        var atlas = new RgbaImage(Math.Max(width, 1), Math.Max(y + row + Gap, 1));
        foreach (var sprite in sprites)
        {
            var place = places[sprite.Name];
            for (var line = 0; line < sprite.Image.Height; line++)
                Array.Copy(sprite.Image.Pixels, line * sprite.Image.Width * 4, atlas.Pixels, (((int)place.Y + line) * atlas.Width + (int)place.X) * 4, sprite.Image.Width * 4);
        }
        var texture = renderer.CreateTexture(atlas.Width, atlas.Height, atlas.Pixels);
        return (new SpriteAtlas(name, sprites.Select(s => new Sprite(texture, places[s.Name], s.Border, s.Name))), texture);
    }
}

using Spades.Platform.Art.Themes;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Themes;

/// <summary>
/// Packs generated sprites onto rows of one picture, with transparent gaps so filtering never
/// bleeds a neighbour in (on any thread); then makes the texture and the atlas (on the main
/// thread). The caller owns the texture and disposes it when the theme is released.
/// </summary>
internal static class ThemeAtlasBuilder
{
    private const int Gap = 2;
    private const int MaxRowWidth = 2048;

    public static PaintedThemeArt Pack(string address, IReadOnlyList<ThemeSprite> sprites)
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
        return new PaintedThemeArt(address, address, atlas, sprites.Select(s => (s.Name, places[s.Name], s.Border)).ToList());
    }

    public static (SpriteAtlas Atlas, ITexture Texture) Upload(IRenderer renderer, PaintedThemeArt art)
    {
        var texture = renderer.CreateTexture(art.Image.Width, art.Image.Height, art.Image.Pixels);
        var sprites = (art.Sprites ?? []).Select(s => new Sprite(texture, s.Place, s.Border, s.Name));
        return (new SpriteAtlas(art.Name, sprites), texture);
    }
}

/*
 * Picks a power-of-two width from the padded area, places the images in descending height, then
 * copies their pixels into a new atlas. Places are in atlas pixels from the top left, and
 * SpriteRegistry.AddAtlas uses them as sprite sources. A layout that is too tall throws before the
 * atlas is allocated.
 */
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;

namespace Spades.Platform.Ui.Sprites;

/// <summary>
/// Packs images onto shelves of one texture, tallest first, with transparent gaps so filtering
/// never bleeds one sprite into its neighbour.
/// </summary>
internal static class AtlasPacker
{
    private const int Gap = 2;
    private const int MaxSide = 4096;

    public static (RgbaImage Image, Dictionary<string, Rect> Places) Pack(IReadOnlyList<(string Name, RgbaImage Image)> images)
    {
        var area = images.Sum(i => (long)(i.Image.Width + Gap) * (i.Image.Height + Gap));
        // Max throws on an empty list, so SpriteRegistry.AddAtlas returns early when there are no
        // images.
        var widest = images.Max(i => i.Image.Width) + Gap;
        // Ten 62x62 images give an area of 40960, or 53248 with the 1.3 headroom, so the width
        // doubles from 64 to 256.
        var width = 64;
        while (width < MaxSide && ((long)width * width < area * 1.3 || width < widest)) width *= 2;

        var places = new Dictionary<string, Rect>();
        int x = Gap, y = Gap, shelf = 0;
        foreach (var (name, image) in images.OrderByDescending(i => i.Image.Height))
        {
            if (x + image.Width + Gap > width)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            places[name] = new Rect(x, y, image.Width, image.Height);
            x += image.Width + Gap;
            shelf = Math.Max(shelf, image.Height);
        }
        // y is still the top of the last shelf, so that shelf's height is added here.
        var height = 1;
        while (height < y + shelf + Gap) height *= 2;
        if (height > MaxSide) throw new InvalidOperationException($"Sprites do not fit a {MaxSide} texture");

        var atlas = new RgbaImage(width, height);
        foreach (var (name, image) in images)
        {
            var place = places[name];
            for (var row = 0; row < image.Height; row++)
            {
                Array.Copy(image.Pixels, row * image.Width * 4, atlas.Pixels, (((int)place.Y + row) * width + (int)place.X) * 4, image.Width * 4);
            }
        }
        return (atlas, places);
    }
}

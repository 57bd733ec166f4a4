/*
 * Checks that SpriteRegistry packs pictures into atlases, finds sprites by atlas and name, and
 * owns the textures it creates. Solid makes single-colour pictures, and FakeRenderer keeps the
 * uploaded pixels, so a test can follow a sprite's source rectangle back to the bytes in the
 * texture.
 */
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Tests.Sprites;

public class SpriteRegistryTests
{
    private static RgbaImage Solid(int width, int height, Rgba color)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) image.SetPixel(x, y, color);
        return image;
    }

    [Fact]
    public void An_atlas_packs_its_sprites_without_overlap_and_keeps_their_pixels()
    {
        var renderer = new FakeRenderer();
        var registry = new SpriteRegistry(renderer);
        var red = Rgba.FromBytes(255, 0, 0);
        var atlas = registry.AddAtlas("default", [("spade", Solid(30, 40, red)), ("xp", Solid(50, 20, Rgba.White)), ("ticket", Solid(10, 10, Rgba.Black))]);

        // All three pictures must share one texture.
        var texture = Assert.Single(renderer.Textures);
        var rects = atlas.SpriteNames.Select(n => { atlas.TryGetSprite(n, out var s); return s.Source; }).ToList();
        // Two rectangles are apart when one ends at or before the start of the other on either
        // axis, so touching edges are allowed.
        foreach (var a in rects)
            foreach (var b in rects.Where(r => r != a))
                Assert.True(a.XMax <= b.X || b.XMax <= a.X || a.YMax <= b.Y || b.YMax <= a.Y, $"{a} overlaps {b}");
        // With no atlas named, the lookup must still reach spade, which exists only inside the
        // atlas.
        Assert.True(registry.TryGetSprite(null, "spade", out var spade));
        Assert.Equal((30f, 40f), (spade.Width, spade.Height));
        // Takes a pixel 5 in and 5 down from the sprite's corner, as a byte offset in rows of the
        // full texture width. Red there proves that the rectangle and the copied pixels agree.
        var at = (((int)spade.Source.Y + 5) * texture.Width + (int)spade.Source.X + 5) * 4;
        Assert.Equal([255, 0, 0, 255], texture.Pixels[at..(at + 4)]);
    }

    [Fact]
    public void Sprite_tags_look_in_the_named_atlas_then_in_loose_sprites()
    {
        var registry = new SpriteRegistry(new FakeRenderer());
        registry.AddAtlas("icons", [("xp", Solid(4, 4, Rgba.White))]);
        registry.AddSprite("card_back", Solid(4, 6, Rgba.Black));

        Assert.True(registry.TryGetSprite("icons", "xp", out _));
        // A named atlas does not fall back to loose sprites: card_back is found only when no atlas
        // is named.
        Assert.False(registry.TryGetSprite("icons", "card_back", out _));
        Assert.True(registry.TryGetSprite(null, "card_back", out _));
        // An unknown atlas gives false rather than an exception.
        Assert.False(registry.TryGetSprite("nosuch", "xp", out _));
        Assert.Null(registry.GetSprite("nosuch"));
    }

    [Fact]
    public void Adding_under_a_used_name_replaces_and_dispose_frees_every_texture()
    {
        var renderer = new FakeRenderer();
        var registry = new SpriteRegistry(renderer);
        registry.AddSprite("face", Solid(2, 2, Rgba.White));
        var second = registry.AddSprite("face", Solid(3, 3, Rgba.White));

        Assert.Same(second, registry.GetSprite("face"));
        registry.Dispose();
        // This includes the texture of the replaced sprite, whether it was freed at the
        // replacement or only now.
        Assert.All(renderer.Textures, t => Assert.True(t.Disposed));
    }
}

/*
 * Runs the themes service on generated art instead of the fake assets, using the shipped catalogue
 * in one test and two card backs in another. Each test owns its sprite registry and asset source
 * and disposes them at its end. The recording renderer's textures tell whether they were disposed,
 * which is how the release of an old theme is observed. A last test checks the icons registered
 * for text tags.
 */
using Spades.Meta.Records;
using Spades.Meta.Themes;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Themes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Tests.Themes;

public class GeneratedThemeAssetsTests
{
    private static readonly Lazy<ArtFont?> Font = new(() => ArtFont.Load(RepoFiles.Font, "test"));

    [Fact]
    public void The_shipped_catalogue_has_art_for_every_item_and_loads_complete_themes()
    {
        // Reading the shipped file means that an item added to it without matching art makes this
        // test fail.
        var catalogue = BuiltInRecord.Parse<ThemesSet>(File.ReadAllText(RepoFiles.Path("assets/meta/themes/themes_data.json")), "themes");
        using var sprites = new SpriteRegistry(new RecordingRenderer());
        using var assets = new GeneratedThemeAssets(new RecordingRenderer(), sprites, new ThemeArtCatalog(), Font.Value);
        // The handler loads from the assets passed here; the fixture still creates its own fake,
        // but the handler does not get it.
        var themes = new ThemesFixture(catalogue, assets: assets);

        Assert.True(themes.Start());

        // Start-up drops items without a preview, so equal counts show that no catalogue item lost
        // its art.
        Assert.Equal(ThemesFixture.AllIds(catalogue).Count(), themes.Handler.Previews.Count);
        Assert.True(catalogue.Backgrounds.Count >= 4 && catalogue.CardBacks.Count >= 4 && catalogue.CardFaces.Count >= 3);
        Assert.All(ThemesHandler.MainThemeKeys, key => Assert.NotNull(themes.Handler.GetMainTheme(key)));
        Assert.NotNull(themes.Handler.CardBack);
        // The dictionary has an entry for each of the 69 keys, with null where the atlas has no
        // sprite. The nulls must be filtered out before counting; 57 sprites leave 12 keys empty,
        // heart_17 among them.
        var present = themes.Handler.CardFace.Where(kv => kv.Value is not null).Select(kv => kv.Key).ToHashSet();
        Assert.Equal(57, present.Count);
        Assert.Contains("glow", present);
        Assert.Contains("spade_18", present);
        Assert.DoesNotContain("heart_17", present);
        Assert.True(sprites.TryGetSprite(ThemesHandler.PreviewsAddress, "card_back_5", out _));
    }

    [Fact]
    public void Switching_a_theme_frees_the_textures_of_the_previous_one()
    {
        using var sprites = new SpriteRegistry(new RecordingRenderer());
        using var assets = new GeneratedThemeAssets(new RecordingRenderer(), sprites, new ThemeArtCatalog(), font: null);
        var catalogue = new ThemesSet { CardBacks = [ThemesFixture.Item("card_back_1", 0), ThemesFixture.Item("card_back_4", 0)] };
        var themes = new ThemesFixture(catalogue, assets: assets);
        themes.Start();
        // The texture is taken before the switch, because afterwards CardBack refers to the new
        // sprite and the old texture could no longer be reached from the handler.
        var first = (RecordedTexture)themes.Handler.CardBack!.Texture;

        themes.CardBacks.Select("card_back_4");

        // All three checks belong together: the old texture is gone, the new one is alive, and
        // only the new address still counts as loaded.
        Assert.True(first.IsDisposed);
        Assert.False(((RecordedTexture)themes.Handler.CardBack!.Texture).IsDisposed);
        Assert.Equal(["card_backs_main/card_back_4"], assets.LoadedAddresses);
    }

    [Fact]
    public void Icons_cover_every_sprite_tag()
    {
        using var sprites = new SpriteRegistry(new RecordingRenderer());

        ThemeIcons.Register(sprites, Font.Value);

        // Icons are looked up by name with a null atlas, unlike the preview lookup above, which
        // gives its atlas address.
        foreach (var name in new[] { "spade", "spade_big", "xp", "ticket", "info", "s_Diamond", "s_Club", "s_Heart", "s_Spade" })
            Assert.True(sprites.TryGetSprite(null, name, out _), name);
    }
}

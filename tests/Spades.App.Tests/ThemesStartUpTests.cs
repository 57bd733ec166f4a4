/*
 * Starts the game, waits until its themes are loaded and checks the default selection, the
 * registered icons, and how card backs are unlocked, chosen and kept. StartThemed adds the wait
 * for themes on top of TestLaunch.StartReady, and the restart test uses it for both launches on
 * one data folder.
 */
using Spades.Framework.Inventory;
using Spades.Meta.Themes;
using Spades.Platform.Hosting;

namespace Spades.App.Tests;

[Collection(GameRootCollection.Name)]
public sealed class ThemesStartUpTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private (HeadlessHost Host, GameRoot Game) StartThemed()
    {
        var (host, game) = _launch.StartReady();
        // StartReady waits for services and the match start-up only, so theme checks need this
        // further wait of up to ten seconds.
        Assert.True(host.AdvanceUntil(() => game.ThemesReady, maxSeconds: 10));
        return (host, game);
    }

    [Fact]
    public void A_new_player_gets_the_catalogues_first_theme_back_and_face_painted_on_the_headless_host()
    {
        var (host, game) = StartThemed();
        var themes = game.Themes.Handler;

        Assert.Equal(themes.GetConfigData(ThemeCategory.Background)[0].Id, themes.BackgroundId);
        Assert.Equal(themes.GetConfigData(ThemeCategory.CardBack)[0].Id, themes.CardBackId);
        Assert.Equal(themes.GetConfigData(ThemeCategory.CardFace)[0].Id, themes.CardFaceId);
        Assert.NotNull(themes.CardBack);
        // Contains asks for at least one painted sprite, not for all of them.
        Assert.Contains(themes.MainTheme.Values, sprite => sprite is not null);
        Assert.Contains(themes.CardFace.Values, sprite => sprite is not null);
        Assert.NotEmpty(themes.Previews);
        Assert.Equal(themes.CardBackId, game.Analytics.Context.ThemeCardBackId);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host, game);
    }

    [Theory]
    [InlineData("spade")]
    [InlineData("ticket")]
    [InlineData("xp")]
    public void The_icons_the_rich_text_names_are_registered(string icon)
    {
        var (host, game) = _launch.StartReady();

        Assert.True(game.Sprites.TryGetSprite(icon, out _));
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Tournament_card_backs_are_reward_items_that_unlock_a_card_back()
    {
        var (host, game) = StartThemed();

        var item = Assert.IsType<CardBackSkinItem>(game.Items.Find(CardBackSkinItem.DefaultItemName));
        // The last card back is used because the first is what a new player already has selected.
        var id = game.Themes.Handler.GetConfigData(ThemeCategory.CardBack)[^1].Id;
        // The id is the prefix followed by a number, and Collect takes only the number: the prefix
        // followed by 12 gives 12. An id with any other ending makes int.Parse throw.
        var number = int.Parse(id[CardBackSkinItem.CardBackPrefix.Length..]);
        item.Collect(number);

        Assert.True(game.Themes.Handler.IsUnlocked(ThemeCategory.CardBack, id));
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_chosen_card_back_and_its_ownership_survive_a_restart()
    {
        var (host, game) = StartThemed();
        var themes = game.Themes.Handler;
        // The second entry differs from the default first one, so a choice lost in the restart
        // would show.
        var second = themes.GetConfigData(ThemeCategory.CardBack)[1].Id;
        themes.UnlockTheme(ThemeCategory.CardBack, second);
        game.Themes.CardBacks.Select(second);
        host.AdvanceFrames(2);
        TestLaunch.Quit(host, game);

        var (host2, game2) = StartThemed();

        // Selection, ownership and the loaded sprite are checked separately, since one could
        // survive without the others.
        Assert.Equal(second, game2.Themes.Handler.CardBackId);
        Assert.True(game2.Themes.Handler.IsUnlocked(ThemeCategory.CardBack, second));
        Assert.NotNull(game2.Themes.Handler.CardBack);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host2, game2);
    }
}

/*
 * Checks which special tournament prize is offered next and what collecting it changes. Owned card
 * backs sit in the CardBacks list, and GetSpecialItem offers the first special item missing from
 * it, so collecting or unlocking one moves the offer on.
 */
using Spades.Meta.Themes;

namespace Spades.Meta.Tests.Themes;

public class TournamentPrizesTests
{
    [Theory]
    [InlineData(new string[0], 5)]
    [InlineData(new[] { "card_back_5" }, 6)]
    [InlineData(new[] { "card_back_5", "card_back_6" }, null)]
    public void The_next_prize_is_the_first_special_item_not_owned(string[] owned, int? prizeId)
    {
        var themes = new ThemesFixture();
        // The ids go straight into the owned list and Start is not called, so the lookup has to
        // work from that list alone.
        themes.CardBacks.Value.Items.AddRange(owned);

        Assert.Equal(prizeId, themes.Rewards.GetSpecialItem()?.Id);
    }

    [Fact]
    public void Collecting_a_card_back_prize_owns_it_without_selecting_it_and_once_only()
    {
        var themes = new ThemesFixture();
        themes.Start();
        var prize = themes.Rewards.GetSpecialItem()!;
        var item = (CardBackSkinItem)prize.Item(themes.Items)!;

        item.Collect(prize.Id);
        // The repeat must not add card_back_5 again, and the selected card back stays card_back_1.
        item.Collect(prize.Id);

        Assert.Equal(["card_back_1", "card_back_5"], themes.CardBacks.Value.Items);
        Assert.Equal("card_back_1", themes.Handler.CardBackId);
        Assert.Equal(6, themes.Rewards.GetSpecialItem()?.Id);
    }

    [Fact]
    public void The_prize_icon_is_the_card_backs_preview_or_nothing()
    {
        // The preview of card_back_5 is left out, so the first prize has an empty icon until
        // unlocking it brings card_back_6 forward.
        var themes = new ThemesFixture(previewIds: ["bg_green", "face_classic", "card_back_1", "card_back_6"]);
        themes.Start();

        Assert.Equal("", themes.Rewards.GetSpecialItemIcon());
        themes.Handler.UnlockTheme(ThemeCategory.CardBack, "card_back_5");
        Assert.Equal("card_back_6", themes.Rewards.GetSpecialItemIcon());
    }

    [Fact]
    public void No_special_prizes_offer_nothing()
    {
        var themes = new ThemesFixture(tournaments: new() { SpecialItems = [ThemesFixture.Prize("unknown", 1)] });

        Assert.Null(themes.Rewards.GetSpecialItem());
        Assert.Equal("", themes.Rewards.GetSpecialItemIcon());
    }
}

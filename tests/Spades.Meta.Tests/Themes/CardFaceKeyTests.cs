/*
 * Pins the names that link engine cards to card face sprites, and the size and order of the full
 * key list that an atlas is filled from.
 */
using Spades.Engine.Model;
using Spades.Meta.Themes;

namespace Spades.Meta.Tests.Themes;

public class CardFaceKeyTests
{
    [Theory]
    [InlineData(CardSuit.Spade, CardValue.Ace, "spade_14")]
    [InlineData(CardSuit.Heart, CardValue.Ten, "heart_10")]
    [InlineData(CardSuit.Spade, CardValue.TwoDeuce, "spade_2")]
    [InlineData(CardSuit.Spade, CardValue.TwoDeuceDeuce, "diamond_2")]
    [InlineData(CardSuit.Spade, CardValue.JokerLittle, "spade_17")]
    [InlineData(CardSuit.Spade, CardValue.JokerBig, "spade_18")]
    public void An_open_card_asks_for_its_suit_and_value_with_the_high_deuces_as_plain_twos(CardSuit suit, CardValue value, string key)
    {
        // The given suit does not always survive: Spade with TwoDeuceDeuce becomes diamond_2,
        // while Spade with TwoDeuce stays spade_2.
        Assert.Equal(key, CardFaceKey.ForCard(suit, value));
    }

    [Fact]
    public void A_card_face_holds_glow_and_sixty_eight_suit_value_keys_in_value_order()
    {
        // The count is one glow plus four suits times the seventeen values 2 to 18, so 1 + 68 =
        // 69.
        Assert.Equal(69, CardFaceKey.AllKeys.Count);
        Assert.Equal(["glow", "diamond_2", "diamond_3"], CardFaceKey.AllKeys.Take(3));
        Assert.Equal("spade_18", CardFaceKey.AllKeys[^1]);
    }
}

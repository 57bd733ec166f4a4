/*
 * Checks the ways BoardData.DealCards can fill the four hands: at random, from a preset, with
 * forced cards, or with a special hand for South. Each test prepares a board and its deck, deals
 * with a seeded source, and then runs AssertCompleteDeal, so every path must end in a full and
 * consistent deal. Input that cannot be dealt, such as a broken preset, a card the deck lacks or a
 * deck of the wrong game type, must still end that way.
 */
using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Deck;

public class DealTests
{
    /// <summary>
    /// The deck is set to match the game type, so that a test which wants a mismatch has to create
    /// it openly.
    /// </summary>
    private static BoardData ReadyToDeal(GameType gameType = GameType.Casual)
    {
        var board = TestBoards.NewGame(gameType);
        board.Cards = BoardData.AllCards(gameType);
        return board;
    }

    /// <summary>A valid preset: South the spades, North the hearts, East the clubs, West the diamonds.</summary>
    private static FirstRoundData SuitPerSeatPreset(string id = "3-1")
    {
        var preset = new FirstRoundData { id = id };
        var suits = new Dictionary<PlayerSide, CardSuit>
        {
            [PlayerSide.South] = CardSuit.Spade,
            [PlayerSide.North] = CardSuit.Heart,
            [PlayerSide.East] = CardSuit.Club,
            [PlayerSide.West] = CardSuit.Diamond,
        };
        // Each suit of the Casual deck has 13 cards, so giving one suit to each seat fills every
        // hand exactly.
        foreach (var card in BoardData.AllCards(GameType.Casual)) preset.AddCard(suits.Single(s => s.Value == card.Suit).Key, card);
        return preset;
    }

    /// <summary>
    /// Checks the deal from both sides. The hands must hold 13 cards each and 52 different ids
    /// together, which rules out duplicates and gaps, and each card's own owner and location must
    /// agree with the hand that lists it.
    /// </summary>
    private static void AssertCompleteDeal(BoardData board)
    {
        Assert.True(board.CardsDealt);
        Assert.All(board.GetPlayers(), p => Assert.Equal(13, p.Cards.Count));
        Assert.Equal(52, board.GetPlayers().SelectMany(p => p.Cards).Distinct().Count());
        foreach (var player in board.GetPlayers())
            Assert.All(board.GetPlayerCards(player.Side), c => Assert.Equal((player.Side, CardLocation.Hand), (c.Owner, c.Location)));
    }

    [Theory]
    [InlineData(GameType.Casual)]
    [InlineData(GameType.JokerJokerDeuceDeuce)]
    [InlineData(GameType.Solo)]
    public void A_random_deal_gives_every_seat_13_distinct_cards(GameType gameType)
    {
        var board = ReadyToDeal(gameType);

        board.DealCards(null, lowToHigh: false, null, new SystemRandomSource(11));

        AssertCompleteDeal(board);
    }

    [Fact]
    public void A_preset_deals_exactly_its_cards_and_overrides_the_special_hand()
    {
        var board = ReadyToDeal();
        // The special hand gives South 5 to 8 spades, so the 13 spades checked below can only come
        // from the preset.
        board.SpecialHand = true;

        board.DealCards(SuitPerSeatPreset(), lowToHigh: true, null, new SystemRandomSource(5));

        AssertCompleteDeal(board);
        Assert.All(board.GetPlayerCards(PlayerSide.South), c => Assert.Equal(CardSuit.Spade, c.Suit));
        Assert.All(board.GetPlayerCards(PlayerSide.East), c => Assert.Equal(CardSuit.Club, c.Suit));
        // With lowToHigh set, index 0 holds the lowest card of North's only suit.
        Assert.Equal(CardValue.Two, board.GetPlayerCards(PlayerSide.North)[0].Value);
    }

    /// <summary>
    /// Each entry breaks a different rule. The second keeps East at 13 cards, so a check of hand
    /// sizes alone would miss it: one diamond appears twice and one club not at all.
    /// </summary>
    public static TheoryData<string, Action<FirstRoundData>> BrokenPresets => new()
    {
        { "East short of a card", p => p.cards[PlayerSide.East].RemoveAt(0) },
        { "a card twice", p => p.cards[PlayerSide.East][0] = p.cards[PlayerSide.West][0] },
        { "a seat missing", p => p.cards.Remove(PlayerSide.North) },
    };

    [Theory]
    [MemberData(nameof(BrokenPresets))]
    public void A_broken_preset_is_rejected_and_the_round_dealt_at_random(string name, Action<FirstRoundData> breakIt)
    {
        var preset = SuitPerSeatPreset();
        // The action changes the preset in place, which is why a new one is built for each case.
        breakIt(preset);
        var board = ReadyToDeal();

        board.DealCards(preset, lowToHigh: true, null, new SystemRandomSource(5));

        Assert.NotNull(preset.FindProblem(GameType.Casual));
        AssertCompleteDeal(board);
        // The intact part of the preset still gives South all 13 spades. A single card of another
        // suit therefore proves that the whole preset was dropped and not merely patched.
        Assert.True(board.GetPlayerCards(PlayerSide.South).Any(c => c.Suit != CardSuit.Spade), name);
    }

    [Fact]
    public void A_standard_preset_is_rejected_at_a_joker_table()
    {
        // The preset contains the twos of diamonds and clubs, which the Jokers deck replaces with
        // two jokers, so it cannot be dealt from this deck.
        var board = ReadyToDeal(GameType.Jokers);

        board.DealCards(SuitPerSeatPreset(), lowToHigh: true, null, new SystemRandomSource(5));

        AssertCompleteDeal(board);
    }

    [Fact]
    public void Forced_cards_are_dealt_first_and_consumed()
    {
        var board = ReadyToDeal(GameType.Jokers);
        var forced = new Dictionary<PlayerSide, List<CardData>>
        {
            [PlayerSide.South] = [new CardData(CardValue.JokerBig, CardSuit.Spade), new CardData(CardValue.Ace, CardSuit.Heart)],
        };

        board.DealCards(null, lowToHigh: true, forced, new SystemRandomSource(5));

        AssertCompleteDeal(board);
        var south = board.GetPlayerCards(PlayerSide.South);
        Assert.Contains(south, c => c.Value == CardValue.JokerBig);
        Assert.Contains(south, c => c.Suit == CardSuit.Heart && c.Value == CardValue.Ace);
        // DealCards removes the cards from the caller's own lists as it deals them. A caller that
        // wants to force the same cards again must fill the lists again.
        Assert.Empty(forced[PlayerSide.South]);
    }

    [Fact]
    public void A_forced_card_the_deck_lacks_is_replaced_by_a_random_one()
    {
        // The Casual deck has no big joker, and both seats ask for the one two of clubs. South's
        // first request and West's only request must each be filled by some other card, or a hand
        // would end short of 13.
        var board = ReadyToDeal(GameType.Casual);
        var forced = new Dictionary<PlayerSide, List<CardData>>
        {
            // South is dealt first, so the two of clubs is still in the bank for it; West's copy is gone.
            [PlayerSide.South] = [new CardData(CardValue.JokerBig, CardSuit.Spade), new CardData(CardValue.Two, CardSuit.Club)],
            [PlayerSide.West] = [new CardData(CardValue.Two, CardSuit.Club)],
        };

        board.DealCards(null, lowToHigh: true, forced, new SystemRandomSource(5));

        AssertCompleteDeal(board);
        Assert.Contains(board.GetPlayerCards(PlayerSide.South), c => c.Suit == CardSuit.Club && c.Value == CardValue.Two);
    }

    [Fact]
    public void A_deck_that_does_not_match_the_table_is_rebuilt_before_the_deal()
    {
        // The board expects a Jokers deck but is handed the Casual one. Both have 52 cards, so a
        // check of the count would not notice.
        var board = TestBoards.NewGame(GameType.Jokers);
        board.Cards = BoardData.AllCards(GameType.Casual);

        board.DealCards(null, lowToHigh: true, null, new SystemRandomSource(5));

        AssertCompleteDeal(board);
        // The last card of the Casual deck is the ace of spades, so a big joker at index 51 proves
        // the rebuild.
        Assert.Equal(CardValue.JokerBig, board.Cards[51].Value);
    }

    [Theory]
    [InlineData(GameType.Casual)]
    [InlineData(GameType.Jokers)]
    [InlineData(GameType.JokerJokerDeuceDeuce)]
    public void The_special_hand_holds_its_shape_over_many_deals(GameType gameType)
    {
        // The source lives outside the loop so that the 300 deals differ. Creating it inside would
        // repeat one deal.
        var random = new SystemRandomSource(2024);
        for (var deal = 0; deal < 300; deal++)
        {
            var board = ReadyToDeal(gameType);
            board.SpecialHand = true;
            board.DealCards(null, lowToHigh: deal % 2 == 0, null, random);

            AssertCompleteDeal(board);
            var hand = board.GetPlayerCards(PlayerSide.South);
            Assert.InRange(hand.Count(c => c.Suit == CardSuit.Spade), 5, 8);
            // A suit South is void in has no group here, so the next line needs the empty list as
            // a default to count it as short.
            var bySuit = hand.Where(c => c.Suit != CardSuit.Spade).GroupBy(c => c.Suit).ToDictionary(g => g.Key, g => g.ToList());
            var shortSuits = Card.AllSuits.Where(s => s != CardSuit.Spade && bySuit.GetValueOrDefault(s, []).Count <= 1).ToList();
            Assert.NotEmpty(shortSuits);
            // The long suits are the two non-spade suits other than one short suit of at most one card.
            var valid = shortSuits.Any(shortSuit =>
            {
                var longCards = hand.Where(c => c.Suit != CardSuit.Spade && c.Suit != shortSuit).ToList();
                var aces = longCards.Count(c => c.Value == CardValue.Ace);
                var kings = longCards.Count(c => c.Value == CardValue.King);
                // Two long suits hold at most two aces and two kings, so this asks for at least
                // one of each. An ace of clubs and a king of diamonds pass; two aces without a
                // king fail.
                return aces is 1 or 2 && kings is 1 or 2;
            });
            Assert.True(valid, string.Join(" ", hand));
        }
    }
}

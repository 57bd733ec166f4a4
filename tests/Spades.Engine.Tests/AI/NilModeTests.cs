/*
 * Pins when a bot stops fighting for tricks and sheds them instead, and the knowledge of voids and
 * master cards that its play rests on. Most tests build a mid-round Table, let South choose, and
 * compare the card together with its rule tag; tags containing "NIL" come from the shedding mode.
 * The void tests look at the board after a choice, because choosing a card also records what South
 * can deduce about a nil partner. The master card tests call MasterCards directly with the value
 * range from DeckLayout or fixed bounds.
 */
using Spades.Engine.AI;
using Spades.Engine.Deck;
using Spades.Engine.Model;
using static Spades.Engine.Model.PlayerSide;

namespace Spades.Engine.Tests.AI;

public sealed class NilModeTests
{
    /// <summary>Nine tricks done; North-South bid 7 and hold 8; East-West took 1 trick of their bid.</summary>
    private static Table TeamOverItsBid(int westBid, bool sandbagPenalty = true) =>
        new Table(sandbagPenalty: sandbagPenalty).Moves(9)
            .Bid(South, 4, tricks: 4).Bid(North, 3, tricks: 4).Bid(East, 3, tricks: 1).Bid(West, westBid)
            .Hand(South, "AH 2D 5C 9C");

    /// <summary>
    /// Nine completed tricks leave 13 - 9 = 4. With West bidding 2, the opponents bid 3 + 2 = 5 and
    /// have 1, so they need 4 of 4 and a single trick taken by South's side sets them. With West
    /// bidding 1 they need 3 of 4, which leaves one to spare.
    /// </summary>
    [Theory]
    [InlineData(2, true, "AH", "(1-1)")] // the opponents need exactly the 4 tricks left: keep fighting
    [InlineData(1, true, "2D", "(1-NIL-1)")] // they need 3 of 4: shed tricks, avoid bags
    [InlineData(1, false, "AH", "(1-1)")] // no sandbag penalty: never shed
    public void A_team_over_its_bid_sheds_tricks_unless_the_opponents_need_every_one_left(
        int westBid, bool sandbagPenalty, string card, string tag)
    {
        var chosen = TeamOverItsBid(westBid, sandbagPenalty).Choose(South);
        Assert.Equal((card, tag), (Table.Describe(chosen), chosen.MoveId));
    }

    /// <summary>South has made its bid; its partner North bid nil; East leads the 5 of spades.</summary>
    private static Table NilPartnerOnSpadeLead(bool partnerVoidInSpades)
    {
        // South has its 2 tricks, so extra ones are only bags, but North's bid of 0 still needs
        // cover. Both rows share this position, and only North's known void in spades differs.
        var table = new Table(sandbagPenalty: true).Moves(3)
            .Bid(South, 2, tricks: 2).Bid(North, 0).Bid(East, 3, tricks: 1)
            .Hand(South, "3S 9S KS 4H").Plays(East, "5S");
        return partnerVoidInSpades ? table.Void(North, CardSuit.Spade) : table;
    }

    /// <summary>
    /// In the first row the ordinary rules answer the 5 of spades with the king, and that card is
    /// kept. In the second, North cannot follow the spade lead, and South drops its lowest spade.
    /// </summary>
    [Theory]
    [InlineData(false, "KS", "(2-5-1)")] // the ordinary rules cover the nil partner: nil mode stays off
    [InlineData(true, "3S", "(234-NIL-1)")] // they would only play "(2-5)": shed instead
    public void With_a_nil_partner_a_dry_run_decides_whether_to_shed(bool partnerVoid, string card, string tag)
    {
        var chosen = NilPartnerOnSpadeLead(partnerVoid).Choose(South);
        Assert.Equal((card, tag), (Table.Describe(chosen), chosen.MoveId));
    }

    [Fact]
    public void The_dry_run_tags_no_card_and_moves_nothing()
    {
        // The void position is used because there the dry run's result is discarded. A tag or a
        // moved card left behind by that trial would show up in the checks below.
        var table = NilPartnerOnSpadeLead(partnerVoidInSpades: true);
        var before = Snapshot(table.Board);

        var chosen = table.Choose(South);

        Assert.Equal("3S", Table.Describe(chosen));
        // Snapshot leaves out the cards' own MoveId, so the tags are checked here. Only the chosen
        // card may carry one.
        Assert.All(table.Board.Cards.Where(c => c != chosen), c => Assert.Equal("", c.MoveId));
        Assert.Equal(before, Snapshot(table.Board));
    }

    [Fact]
    public void A_team_of_nil_bidders_that_both_broke_sheds_the_rest()
    {
        // Both nil bids are already lost with one trick each, so there is no nil left to protect.
        // The team's bid total is 0, and every further trick is a bag.
        var chosen = new Table(sandbagPenalty: true).Moves(4)
            .Bid(South, 0, tricks: 1).Bid(North, 0, tricks: 1).Bid(East, 4, tricks: 1).Bid(West, 4, tricks: 1)
            .Hand(South, "AH 2D 5C").Choose(South);
        Assert.Equal(("2D", "(1-NIL-1)"), (Table.Describe(chosen), chosen.MoveId));
    }

    /// <summary>
    /// A suit counts as accounted for when South's hand plus the completed tricks hold all of it.
    /// Hearts in Casual need 13: 5 held and 8 played mark the void, while 7 played leave the two
    /// out. Spades in Jokers need 15: 5 held and 10 played suffice, but without the big joker only
    /// 14 are known.
    /// </summary>
    [Theory]
    [InlineData(GameType.Casual, CardSuit.Heart, "AH KH QH JH 10H", "9H 8H 7H 6H 5H 4H 3H 2H", true)]
    [InlineData(GameType.Casual, CardSuit.Heart, "AH KH QH JH 10H", "9H 8H 7H 6H 5H 4H 3H", false)]
    [InlineData(GameType.Jokers, CardSuit.Spade, "AS KS QS JS 10S", "9S 8S 7S 6S 5S 4S 3S 2S LJ", false)]
    [InlineData(GameType.Jokers, CardSuit.Spade, "AS KS QS JS 10S", "9S 8S 7S 6S 5S 4S 3S 2S LJ BJ", true)]
    public void A_nil_partner_is_marked_void_once_every_card_of_a_suit_is_accounted_for(
        GameType gameType, CardSuit suit, string hand, string played, bool marked)
    {
        // The 3 of diamonds gives South a second suit whose other cards are unseen. The played
        // cards are credited to East, so North's void can only follow from counting.
        var table = new Table(gameType).Bid(North, 0).Hand(South, hand + " 3D").Played(played);
        table.Choose(South);
        Assert.Equal(marked, table.Board.GetOutOfSuit(North)[(int)suit]);
    }

    [Fact]
    public void Partner_voids_are_not_marked_when_the_partner_is_not_nil()
    {
        // The same 13 hearts are accounted for as in the first case above, but North keeps the
        // default bid of 3, so the nil bid alone makes the difference.
        var table = new Table().Hand(South, "AH KH QH JH 10H 3D").Played("9H 8H 7H 6H 5H 4H 3H 2H");
        table.Choose(South);
        Assert.False(table.Board.GetOutOfSuit(North)[(int)CardSuit.Heart]);
    }

    /// <summary>
    /// The held card is the master only if every higher spade of that deck has been played. In the
    /// Casual rows the ace is gone: the king is then highest, but the queen is not, since the king
    /// is still out.
    /// </summary>
    [Theory]
    [InlineData(GameType.Jokers, "AS", "LJ BJ", true)] // both jokers in completed tricks
    [InlineData(GameType.Jokers, "AS", "BJ", false)] // the little joker is still out
    [InlineData(GameType.Jokers, "LJ", "BJ", true)]
    [InlineData(GameType.JokerJokerDeuce, "X2", "LJ BJ", true)] // the walk skips the missing 16 to reach the deuce (15)
    [InlineData(GameType.Casual, "KS", "AS", true)]
    [InlineData(GameType.Casual, "QS", "AS", false)]
    public void The_master_spade_is_the_highest_not_yet_in_a_completed_trick(GameType gameType, string held, string played, bool isMaster)
    {
        var table = new Table(gameType);
        var hand = table.Parse(held);
        var master = MasterCards.FindHighestCardForSuit(gameType, CardSuit.Spade, table.Parse(played), hand,
            DeckLayout.MinValue(gameType, CardSuit.Spade), DeckLayout.MaxValue(gameType, CardSuit.Spade));
        Assert.Equal(isMaster, master is not null);
    }

    [Fact]
    public void A_card_on_the_current_trick_still_counts_as_out()
    {
        // The big joker is in a completed trick and the little joker lies on the current one. The
        // ace would be master if the little joker counted as gone, so null shows that it does not.
        var table = new Table(GameType.Jokers).Played("BJ").Plays(North, "LJ");
        var master = MasterCards.FindHighestCardForSuit(GameType.Jokers, CardSuit.Spade, table.Board.GetPlayedCards(),
            table.Parse("AS"), CardValue.Two, CardValue.JokerBig);
        Assert.Null(master);
    }

    /// <summary>
    /// Flattens the state a trial choice must not alter into one string, so two moments compare by
    /// value. It covers card places and owners, hands in their order, bids, tricks, known voids and
    /// the board's own fields.
    /// </summary>
    private static string Snapshot(BoardData board) =>
        string.Join("|", board.Cards.Select(c => $"{c.ID}:{c.Location}:{c.Owner}")) + "#"
        + string.Join("|", board.GetPlayers().Select(p => $"{string.Join(",", p.Cards)}/{p.Bid}/{p.Tricks}")) + "#"
        + string.Join("|", board.PlayersOutOfSuit.Select(p => string.Join(",", p.Value))) + "#"
        + $"{board.SpadesBroken}/{board.MoveId}/{board.Dealer}";
}

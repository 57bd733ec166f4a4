/*
 * Pins the card South leads to an empty trick and the tag of the rule that chose it. Each row
 * builds a table with a hand and, where they matter, bids, voids, played cards, suit priority and
 * broken spades; the theory passes it to Scenario.Verify. Since the rules are tried in order, many
 * rows change one fact of a neighbouring row to show which rule then takes over.
 */
using Spades.Engine.Model;
using static Spades.Engine.Model.PlayerSide;

namespace Spades.Engine.Tests.AI;

public sealed class LeadRulesTests
{
    /// <summary>
    /// Hearts are two cards long and diamonds five, so the shorter-suit rule picks AH. The second
    /// row gives East no heart but four spades and four diamonds, which makes AH open to a trump
    /// and moves the lead to AD.
    /// </summary>
    private const string TwoAces = "AH 5H AD 9D 8D 7D 6D 2C 3C 4C 2S 3S 4S";

    /// <summary>
    /// A master is the highest card of its suit not yet played, so it depends on the deck and on
    /// what is gone. At the jokers table the AS leads by (1-0-0) once LJ and BJ are both played;
    /// with LJ still out the same hand falls to its lowest spade, 4S, by (1-0-1). Ties in rank go
    /// by Priority: 3D and 3C are equally low, and clubs stand first, so 3C is led.
    /// </summary>
    public static TheoryData<Scenario> Leads => new()
    {
        new("two master Aces: the shorter suit's goes first, whatever the priority",
            () => new Table().Hand(South, TwoAces), South, "AH", "(1-1)"),
        new("spades broken and an opponent can trump hearts: the Ace of diamonds",
            () => new Table().Hand(South, TwoAces).Hand(East, "2D 3D 4D 5D 5C 6C 7C 8C 9C 10S JS QS KS").SpadesBroken(),
            South, "AD", "(1-1)"),
        new("no master, spades unbroken: the lowest non-spade, ties by suit priority",
            () => new Table().Hand(South, "3D 9D 3C 10C 4H QH 2S 5S 9S").Priority(CardSuit.Club, CardSuit.Diamond, CardSuit.Heart, CardSuit.Spade),
            South, "3C", "(1-3-3)"),
        new("five or more spades with the master once broken: the master spade",
            () => new Table().Hand(South, "AS 10S 8S 6S 4S 2S 5H 7H 9D 3C").SpadesBroken(), South, "AS", "(1-0-0)"),
        new("five or more spades without the master: the lowest spade",
            () => new Table().Hand(South, "KS 10S 8S 6S 4S 5H 7H").SpadesBroken(), South, "4S", "(1-0-1)"),
        new("a nil opponent: a low card of a suit without a master",
            () => new Table().Hand(South, "AH 3H 6D KD 9C 5C 2S 3S").Bid(East, 0), South, "5C", "(0-0-0)"),
        new("a nil opponent marked void in clubs: clubs are skipped",
            () => new Table().Hand(South, "AH 3H 6D KD 9C 5C 2S 3S").Bid(East, 0).Void(East, CardSuit.Club), South, "6D", "(0-0-0)"),
        new("a nil partner, no master spade: the highest card up to the Queen",
            () => new Table().Hand(South, "QH 5H 3D JC 4C 2S 3S").Bid(North, 0), South, "QH", "(1-1-0-1)"),
        new("a nil partner, holding the master spade once broken: the master spade",
            () => new Table().Hand(South, "AS 3S QH 5H").Bid(North, 0).SpadesBroken(), South, "AS", "(1-1-0-0)"),
        new("a nil partner void in clubs and spades: the lowest club into the void",
            () => new Table().Hand(South, "QH 5H 3D JC 4C 2S 3S").Bid(North, 0).Void(North, CardSuit.Club).Void(North, CardSuit.Spade),
            South, "4C", "(1-1-1)"),
        new("a nil partner with no void to use: the highest low card of a suit the partner has not played",
            () => new Table().Hand(South, "KH 5H 3D JC 4C 2S 3S").Bid(North, 0).Void(North, CardSuit.Spade).Played("7C", by: North),
            South, "5H", "(1-1-2)"),
        new("the partner is void in hearts: lead low into the void",
            () => new Table().Hand(South, "3D 9D 7H 10H 2S").Void(North, CardSuit.Heart), South, "7H", "(1-3-1)"),
        new("the partner led clubs before: lead low in clubs",
            () =>
            {
                // Without the flag set next, the lowest non-spade would be led, which is 3D and
                // not 7C.
                var table = new Table().Hand(South, "3D 9D 7C 10C 2S");
                // The flags are indexed by suit and set on the board itself, before the choice is
                // made.
                table.Board.GetLedWithSuit(North)[(int)CardSuit.Club] = true;
                return table;
            },
            South, "7C", "(1-3-2)"),
        new("only spades, no master: the lowest spade even unbroken",
            () => new Table().Hand(South, "5S 9S KS"), South, "5S", "(1-4)"),
        new("only spades with the master: the master",
            () => new Table().Hand(South, "AS 5S"), South, "AS", "(1-4)"),
        new("a nil bidder with a single lowest card leads it",
            () => new Table().Hand(South, "2C 3H 9D 5S").Bid(South, 0), South, "2C", "(1-NIL-1)"),
        new("a nil bidder with two lowest cards leads the one of the preferred suit",
            () => new Table().Hand(South, "3C 3H 9D 5S").Bid(South, 0).Priority(CardSuit.Heart, CardSuit.Club, CardSuit.Diamond, CardSuit.Spade),
            South, "3H", "(1-NIL-2)"),
        new("a nil bidder holding only spades leads the lowest",
            () => new Table().Hand(South, "9S 5S").Bid(South, 0), South, "5S", "(1-NIL-3)"),
        new("a nil bid that already took a trick plays by the ordinary rules",
            () => new Table().Hand(South, "AH 2C 9D").Bid(South, 0, tricks: 1), South, "AH", "(1-1)"),
        new("jokers table, both jokers gone: the Ace of spades is the master",
            () => new Table(GameType.Jokers).Hand(South, "AS 10S 8S 6S 4S 5H").Played("LJ BJ").SpadesBroken(), South, "AS", "(1-0-0)"),
        new("jokers table, the little joker still out: the Ace is no master",
            () => new Table(GameType.Jokers).Hand(South, "AS 10S 8S 6S 4S 5H").Played("BJ").SpadesBroken(), South, "4S", "(1-0-1)"),
        new("jokers table, holding the big joker: it is the master",
            () => new Table(GameType.Jokers).Hand(South, "BJ 10S 8S 6S 4S 5H").SpadesBroken(), South, "BJ", "(1-0-0)"),
    };

    /// <summary>
    /// The nil rows for South also fix a limit: a bid of 0 with one trick already taken is lost, so
    /// AH is led by (1-1) instead of the low 2C.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leads))]
    public void The_leader_plays_the_first_rule_that_finds_a_card(Scenario scenario) => scenario.Verify();
}

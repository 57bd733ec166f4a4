/*
 * Pins the card South plays when following to a trick, together with the tag of the rule that
 * picked it. Each row gives a title, a factory that builds the table, the seat to choose, the
 * expected card and the expected tag, and the theories below pass the rows to Scenario.Verify. The
 * Plays calls stand in trick order, so the first one is the lead and their count sets South's
 * seat. The tag is needed beside the card because different rules can end in the same card: the 3
 * of diamonds is the answer under (2-2), (2-1-1) and (2-1-0).
 */
using Spades.Engine.Model;
using static Spades.Engine.Model.PlayerSide;

namespace Spades.Engine.Tests.AI;

/// <summary>East leads, so South plays second; North leads for South third; West leads for South fourth.</summary>
public sealed class FollowRulesTests
{
    /// <summary>
    /// One card is on the table and two seats are still to play, so bids and voids weigh as much as
    /// rank. The two 8S rows share hand and lead; West's nil bid moves the tag from (2-5) to
    /// (2-5-2) while the card stays, so a check of the card alone would miss a lost rule. With a
    /// nil partner void in diamonds, South trumps with the 10S: the KS is over the limit below the
    /// Queen, and the 3S is not the highest under it.
    /// </summary>
    public static TheoryData<Scenario> SecondSeat => new()
    {
        new("a nil leader's 7 of spades: duck with the 4",
            () => new Table().Bid(East, 0).Plays(East, "7S").Hand(South, "4S JS 5H"), South, "4S", "(2-5-0)"),
        new("a nil leader's 7 of spades, no lower spade: the lowest spade above it",
            () => new Table().Bid(East, 0).Plays(East, "7S").Hand(South, "8S JS 5H"), South, "8S", "(2-5)"),
        new("the next seat bid nil and may still follow low spades: the lowest spade",
            () => new Table().Bid(East, 0).Bid(West, 0).Plays(East, "7S").Hand(South, "8S JS 5H"), South, "8S", "(2-5-2)"),
        new("a nil partner not void in spades: cover with the highest spade",
            () => new Table().Bid(North, 0).Plays(East, "5S").Hand(South, "3S 9S KS"), South, "KS", "(2-5-1)"),
        new("no spade above the led one: the lowest spade",
            () => new Table().Plays(East, "10S").Hand(South, "3S 9S"), South, "3S", "(2-6)"),
        new("spade led and none held: the lowest card",
            () => new Table().Plays(East, "5S").Hand(South, "9D 3H 4C"), South, "3H", "(2-7)"),
        new("holding the master of the led suit: the master",
            () => new Table().Plays(East, "5D").Hand(South, "AD 3D 4C"), South, "AD", "(2-1)"),
        new("no master: the lowest of the suit",
            () => new Table().Plays(East, "5D").Hand(South, "KD 3D"), South, "3D", "(2-2)"),
        new("a nil partner and a higher diamond still out: the highest below the King",
            () => new Table().Bid(North, 0).Plays(East, "5D").Hand(South, "QD 3D"), South, "QD", "(2-2-1)"),
        new("the next seat bid nil: stay low even with the master",
            () => new Table().Bid(West, 0).Plays(East, "5D").Hand(South, "AD 3D"), South, "3D", "(2-1-1)"),
        new("a nil leader's 9: duck under it",
            () => new Table().Bid(East, 0).Plays(East, "9D").Hand(South, "AD 3D"), South, "3D", "(2-1-0)"),
        new("void with spades: trump low",
            () => new Table().Plays(East, "5D").Hand(South, "3S 9S 4C"), South, "3S", "(2-3)"),
        new("void, nil partner void in the suit too: the highest spade below the Queen",
            () => new Table().Bid(North, 0).Void(North, CardSuit.Diamond).Plays(East, "5D").Hand(South, "3S 10S KS 4C"),
            South, "10S", "(2-2-2)"),
        new("void, the next seat bid nil: discard low and let it follow",
            () => new Table().Bid(West, 0).Plays(East, "5D").Hand(South, "3S 9C 4C"), South, "4C", "(2-2-3)"),
        new("void without spades: the lowest card",
            () => new Table().Plays(East, "5D").Hand(South, "9C 4H"), South, "4H", "(2-4)"),
    };

    /// <summary>
    /// Here the winner so far may be the partner or an opponent, and that decides between saving
    /// and spending. The two KC rows have the same cards: at the casual table North is the partner
    /// and South keeps the Ace with 3C, while at the solo table North is an opponent and AC takes
    /// the trick. In the first row Played("AC") removes the one club above the King, which makes
    /// the King the master and a trump wasteful. Over a 4S trump, 9S wins and 2S cannot, so the
    /// latter hand discards 3C.
    /// </summary>
    public static TheoryData<Scenario> ThirdSeat => new()
    {
        new("the partner's King of clubs is its master: discard instead of trumping",
            () => new Table().Played("AC").Hand(North, "5H").Plays(North, "KC").Plays(East, "4C").Hand(South, "3S 9S 2H 8D"),
            South, "2H", "(3-17)"),
        new("the partner's King wins below our Ace: keep the Ace",
            () => new Table().Plays(North, "KC").Plays(East, "4C").Hand(South, "AC 3C 9D"), South, "3C", "(3-4)"),
        new("at the solo table the same King is an opponent's: take it with the Ace",
            () => new Table(GameType.Solo).Plays(North, "KC").Plays(East, "4C").Hand(South, "AC 3C 9D"), South, "AC", "(3-1)"),
        new("the partner's low lead, our master: play it",
            () => new Table().Plays(North, "5C").Plays(East, "4C").Hand(South, "AC 3C 9D"), South, "AC", "(3-3)"),
        new("the partner wins and we hold no master: the lowest of the suit",
            () => new Table().Plays(North, "9C").Plays(East, "4C").Hand(South, "KC 3C"), South, "3C", "(3-5)"),
        new("an opponent wins in the suit and we hold its master: take it",
            () => new Table().Plays(North, "5H").Plays(East, "10H").Hand(South, "AH 2H"), South, "AH", "(3-1)"),
        new("an opponent wins and we hold no master: the lowest",
            () => new Table().Plays(North, "5H").Plays(East, "10H").Hand(South, "KH 2H"), South, "2H", "(3-2)"),
        new("an opponent wins, we are void: trump low",
            () => new Table().Plays(North, "5H").Plays(East, "10H").Hand(South, "3S 9S 4C"), South, "3S", "(3-6)"),
        new("a nil partner wins its own lead: overtake it",
            () => new Table().Bid(North, 0).Plays(North, "5H").Plays(East, "3H").Hand(South, "9H 2H"), South, "9H", "(3-14)"),
        new("spades, an opponent wins: the lowest spade that beats it",
            () => new Table().Plays(North, "5S").Plays(East, "9S").Hand(South, "10S KS 2S"), South, "10S", "(3-10)"),
        new("spades, the partner wins: the lowest spade",
            () => new Table().Plays(North, "9S").Plays(East, "5S").Hand(South, "10S 2S"), South, "2S", "(3-12)"),
        new("an opponent trumped the partner's lead: over-trump low",
            () => new Table().Plays(North, "5H").Plays(East, "4S").Hand(South, "9S 2S 3C"), South, "9S", "(3-8)"),
        new("an opponent trumped and we cannot over-trump: discard",
            () => new Table().Plays(North, "5H").Plays(East, "4S").Hand(South, "2S 3C"), South, "3C", "(3-9)"),
    };

    /// <summary>
    /// South plays last, so the cheapest winning card is enough: against the 10D the JD takes the
    /// trick and the AD is kept. Once East has trumped with the 3S, no diamond can win, and a hand
    /// that must follow gives up its 2D. Nil bids turn the aim round: a nil partner's winning 9H is
    /// overtaken with the 10H, while a nil opponent's winning spade is left alone, with 4C thrown
    /// although the 9S would beat the 3S.
    /// </summary>
    public static TheoryData<Scenario> FourthSeat => new()
    {
        new("a nil partner winning with the 9 of hearts: take it with the 10",
            () => new Table().Bid(North, 0).Plays(West, "5H").Plays(North, "9H").Plays(East, "7H").Hand(South, "10H 3H"),
            South, "10H", "(4-17)"),
        new("a nil opponent winning a spade trick: the lowest spade",
            () => new Table().Bid(West, 0).Plays(West, "9S").Plays(North, "2S").Plays(East, "3S").Hand(South, "7S JS"),
            South, "7S", "(4-10-1)"),
        new("an opponent winning in the suit: the lowest card that beats it",
            () => new Table().Plays(West, "5D").Plays(North, "3D").Plays(East, "10D").Hand(South, "JD AD 2D"), South, "JD", "(4-1)"),
        new("an opponent winning out of reach: the lowest",
            () => new Table().Plays(West, "5D").Plays(North, "3D").Plays(East, "10D").Hand(South, "9D 2D"), South, "2D", "(4-2)"),
        new("the partner winning: the lowest of the suit",
            () => new Table().Plays(West, "5D").Plays(North, "KD").Plays(East, "7D").Hand(South, "AD 2D"), South, "2D", "(4-3)"),
        new("an opponent trumped, we are void: over-trump low",
            () => new Table().Plays(West, "5D").Plays(North, "7D").Plays(East, "3S").Hand(South, "9S 2S 4C"), South, "9S", "(4-6)"),
        new("an opponent trumped, we follow suit: the lowest of the suit",
            () => new Table().Plays(West, "5D").Plays(North, "7D").Plays(East, "3S").Hand(South, "9D 2D"), South, "2D", "(4-14)"),
        new("the partner winning, we are void: discard the lowest non-spade",
            () => new Table().Plays(West, "5D").Plays(North, "KD").Plays(East, "7D").Hand(South, "9S 4C 2H"), South, "2H", "(4-9)"),
        new("a nil partner winning, we are void: take it with the lowest spade",
            () => new Table().Bid(North, 0).Plays(West, "5D").Plays(North, "KD").Plays(East, "7D").Hand(South, "9S 4C 2H"),
            South, "9S", "(4-15)"),
        new("a nil opponent trumped: discard, never save it",
            () => new Table().Bid(East, 0).Plays(West, "5D").Plays(North, "7D").Plays(East, "3S").Hand(South, "9S 4C"),
            South, "4C", "(4-6-1)"),
    };

    /// <summary>
    /// South's own bid of 0 puts these rows under the 234-NIL tags, whichever seat it follows from.
    /// The aim is to shed the highest card that still loses: under the QD that is the JD, not the
    /// 9D. With just KD and AD, the second seat plays the King, since a later seat may yet beat it,
    /// but the fourth seat drops the Ace because either card wins. When void under a 9S, the 4S
    /// goes before the KC; with no spade below the 9S, the KC goes before the 3D.
    /// </summary>
    public static TheoryData<Scenario> NilFollow => new()
    {
        new("a nil bidder ducks under the winning Queen",
            () => new Table().Bid(South, 0).Plays(East, "QD").Hand(South, "JD 9D KD 3C"), South, "JD", "(234-NIL-1)"),
        new("a nil bidder with only higher cards, second seat: the lowest",
            () => new Table().Bid(South, 0).Plays(East, "QD").Hand(South, "KD AD"), South, "KD", "(234-NIL-5)"),
        new("a nil bidder with only higher cards, fourth seat: the highest (the trick is lost anyway)",
            () => new Table().Bid(South, 0).Plays(West, "QD").Plays(North, "2D").Plays(East, "3D").Hand(South, "KD AD"),
            South, "AD", "(234-NIL-2)"),
        new("a nil bidder void on a trick won by the 9 of spades: the highest spade below it",
            () => new Table().Bid(South, 0).Plays(North, "5H").Plays(East, "9S").Hand(South, "10S 4S 2S KC"), South, "4S", "(234-NIL-6)"),
        new("a nil bidder void, no spade below the winner: the highest non-spade",
            () => new Table().Bid(South, 0).Plays(North, "5H").Plays(East, "9S").Hand(South, "10S JS KC 3D"), South, "KC", "(234-NIL-3)"),
        new("a nil bidder void with only spades above the winner: the lowest spade",
            () => new Table().Bid(South, 0).Plays(North, "5H").Plays(East, "9S").Hand(South, "10S JS"), South, "10S", "(234-NIL-4)"),
    };

    /// <summary>
    /// Order shows in the AD 3D rows: South holds the master, which would give AD by (2-1), yet a
    /// nil bid by West or East must be looked at first and gives 3D.
    /// </summary>
    [Theory]
    [MemberData(nameof(SecondSeat))]
    public void The_second_seat_plays_the_first_rule_that_applies(Scenario scenario) => scenario.Verify();

    /// <summary>
    /// A partner who is winning does not settle the choice by itself: over North's 5C South still
    /// plays its master AC by (3-3), but under North's KC it saves the Ace by (3-4).
    /// </summary>
    [Theory]
    [MemberData(nameof(ThirdSeat))]
    public void The_third_seat_plays_the_first_rule_that_applies(Scenario scenario) => scenario.Verify();

    /// <summary>
    /// The nil check has to come before over-trumping: the 9S beats East's 3S in both trump rows
    /// where South is void, and East's bid of 0 alone turns (4-6) into (4-6-1).
    /// </summary>
    [Theory]
    [MemberData(nameof(FourthSeat))]
    public void The_fourth_seat_plays_the_first_rule_that_applies(Scenario scenario) => scenario.Verify();

    /// <summary>
    /// The rows mix second, third and fourth seats, because just the choice among higher cards of
    /// the led suit depends on who is still to play.
    /// </summary>
    [Theory]
    [MemberData(nameof(NilFollow))]
    public void A_nil_bidder_follows_without_taking_the_trick(Scenario scenario) => scenario.Verify();
}

/*
 * Runs each table-talk rule on a board that should set it off. Cases maps a rule to a way of
 * building its board, the check to call and the seats expected to speak. The theory takes the rule
 * names from All, looks up the case, runs its check and compares the seats raised for that rule,
 * while a second test keeps All and Cases in step. Boards are built inside lambdas, so each run
 * starts from a fresh fixture and nothing carries over between rules.
 */
using Spades.Engine.Model;
using Spades.Engine.Rules;
using static Spades.Engine.Model.PlayerSide;
using static Spades.Match.TableTalk.ReactionRules;

namespace Spades.Match.Tests.TableTalk;

/// <summary>Each reaction rule on a board built for it: the check reports a reaction and the rule's seat says its line.</summary>
public class ReactionRuleTests
{
    /// <summary>A board for the rule, the check that should fire it, and the seats that say the rule's line.</summary>
    private sealed record Case(Func<TalkFixture> Arrange, Func<TalkFixture, bool> Check, params PlayerSide[] Speakers)
    {
        /// <summary>Only one of the speakers, drawn at random, says it.</summary>
        public bool OneOf { get; init; }
    }

    /// <summary>
    /// The fixture's builder methods return the fixture, so a board is written as one chain
    /// starting here.
    /// </summary>
    private static TalkFixture Table(GameType gameType = GameType.Casual) => new(gameType);

    private static bool TrickResults(TalkFixture t)
    {
        // The winner is worked out from the cards and not stated by the case: with 9H, 5H, 2H and
        // KH from North round to West, the king makes West the winner and East the partner. The
        // null-forgiving mark holds because each case using this check lays four cards.
        var winner = t[TrickRules.GetWinnerCard(t.Trick, false)!.Owner];
        return t.Handler.ShowTrickResultsReaction(t.Trick, t.Seats, winner, t.PartnerOf(winner.Side));
    }

    /// <summary>
    /// Bids and Tricks take their numbers in the order North, East, South, West, and North with
    /// South plays East with West. Bids(3, 0, 3, 3) with Tricks(0, 1, 0, 0) is thus East's broken
    /// nil, on which East, West and North each speak by a rule of their own. For TeamReachesBid,
    /// East and West bid 3 + 2 and took 3 + 2. Plays are listed in trick order, so the first one
    /// sets the led suit. South is never a speaker: when it wins a trick, North does the talking.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        [SoloGameStartsSolo] = new(() => Table(GameType.Solo), t => t.Handler.ShowGameStartsReaction(), North, East, West),
        [GameStartsPartnerNotNil] = new(() => Table(), t => t.Handler.ShowGameStartsReaction(), North, East, West),
        [GameStartsPartnerNil] = new(() => Table().Bids(3, 3, 0, 3), t => t.Handler.ShowGameStartsReaction(), North),

        // North leads a heart, East breaks spades with a trump.
        [SpadesBrokenBroke] = new(() => Table().Play(North, "5H").Play(East, "2S"),
            t => t.Handler.ShowSpadesBrokePlayerReaction(t.Trick, t[East], t[West]), East),
        [SpadesBrokenOpponentBeforeBroke] = new(() => Table().Play(North, "5H").Play(East, "2S"),
            t => t.Handler.ShowSpadesBrokeOtherPlayersReaction(t.Trick, t[East], t[West], t[North]), North),
        [SpadesBrokenPartner] = new(() => Table().Play(North, "5H").Play(East, "2S"),
            t => t.Handler.ShowSpadesBrokeOtherPlayersReaction(t.Trick, t[East], t[West], t[North]), West),

        // The partner's nil card was winning; the player's card takes over.
        [NilCovered] = new(() => Table().Bids(3, 3, 0, 3).Play(East, "4H").Play(South, "8H").Play(West, "2H").Play(North, "QH"),
            t => t.Handler.ShowNilCoveredReaction(t.Trick, t[North], t[South]), North),
        [NilCoveredPartner] = new(() => Table().Bids(0, 3, 3, 3).Play(West, "4H").Play(North, "8H").Play(East, "2H").Play(South, "QH"),
            t => t.Handler.ShowNilCoveredReaction(t.Trick, t[South], t[North]), North),

        // East's nil has just taken its first trick.
        [NilDefeated] = new(() => Table().Bids(3, 0, 3, 3).Tricks(0, 1, 0, 0), t => t.Handler.ShowNilDefeatedReaction(t[East], t[West]), East),
        [NilDefeatedPartner] = new(() => Table().Bids(3, 0, 3, 3).Tricks(0, 1, 0, 0), t => t.Handler.ShowNilDefeatedReaction(t[East], t[West]), West),
        [NilDefeatedRule4] = new(() => Table().Bids(3, 0, 3, 3).Tricks(0, 1, 0, 0), t => t.Handler.ShowNilDefeatedReaction(t[East], t[West]), North),

        [TeamReachesBid] = new(() => Table().Bids(3, 3, 3, 2).Tricks(0, 3, 0, 2), t => t.Handler.ShowTeamReachesBidReaction(t[East], t[West]), East, West) { OneOf = true },

        // West, fourth to play, ducks under its partner's king while holding the ace.
        [PlayerLetPartnerWin] = new(() => Table().Play(North, "3H").Play(East, "KH").Play(South, "5H").Play(West, "2H", "(4-3)").Hand(West, "AH", "4C"),
            t => t.Handler.ShowLetPartnerWinReaction(t.Trick, t.Seats, t[East], t[West], t.Trick[1]), East),

        // The last card takes the trick from an opponent's card.
        [PlayerWinLastTrickOpponentLeading] = new(() => Table().Play(North, "9H").Play(East, "5H").Play(South, "2H").Play(West, "KH"), TrickResults, West),
        [UserWinLastTrickOpponentLeading] = new(() => Table().Play(West, "5H").Play(North, "2H").Play(East, "9H").Play(South, "KH"), TrickResults, North),
        [UserWinLastTrickPartnerNilLeading] = new(() => Table().Bids(0, 3, 3, 3).Play(West, "5H").Play(North, "9H").Play(East, "2H").Play(South, "KH"),
            TrickResults, North),
        [PlayerWinsTrick] = new(() => Table().Play(North, "5H").Play(East, "KH").Play(South, "2H").Play(West, "3H"), TrickResults, West),
        [OpponentWinsTrick] = new(() => Table().Play(South, "5H").Play(West, "2H").Play(North, "9H").Play(East, "KH"), TrickResults, North),
        // The same trick; the first rules of the winner's side have nothing to say here.
        [WinsOpponentLeading] = new(() => Table().Without(PlayerWinLastTrickOpponentLeading).Play(South, "5H").Play(West, "2H").Play(North, "9H").Play(East, "KH"),
            TrickResults, East),
        [PartnerWinsOpponentLeading] = new(() => Table().Without(PlayerWinsTrick).Play(South, "5H").Play(West, "2H").Play(North, "9H").Play(East, "KH"),
            TrickResults, West),

        // The round is over.
        [LevelCompletedNil1Trick] = new(() => Over(Table().Bids(3, 0, 3, 3).Tricks(4, 1, 4, 4)), t => t.Handler.ShowLevelCompletedReaction(), East),
        [LevelCompletedNil1TrickPartner] = new(() => Over(Table().Bids(3, 0, 3, 3).Tricks(4, 1, 4, 4)), t => t.Handler.ShowLevelCompletedReaction(), West),
        [LevelCompletedReachedBid] = new(() => Over(Table().Tricks(4, 2, 4, 3)), t => t.Handler.ShowLevelCompletedReaction(), North),
        [LevelCompletedNotReachedBid] = new(() => Over(Table().Tricks(1, 6, 2, 4)), t => t.Handler.ShowLevelCompletedReaction(), North),
        [SoloLevelCompletedReachedBid] = new(() => Over(Table(GameType.Solo).Tricks(2, 3, 4, 4)), t => t.Handler.ShowLevelCompletedReaction(), East, West),
        [SoloLevelCompletedNotReachedBid] = new(() => Over(Table(GameType.Solo).Tricks(2, 3, 4, 4)), t => t.Handler.ShowLevelCompletedReaction(), North),
    };

    /// <summary>
    /// Moves the board past its last trick, since Tricks sets only the counts. Those counts should
    /// add up to a full round, as 4 + 2 + 4 + 3 = 13 does. The same fixture is returned, changed in
    /// place, so the call can wrap a chain.
    /// </summary>
    private static TalkFixture Over(TalkFixture table)
    {
        table.Data.MoveId = BoardData.TricksPerRound;
        return table;
    }

    /// <summary>
    /// Names come from All and not from Cases, so a rule without a board fails in the lookup
    /// instead of being passed over.
    /// </summary>
    public static TheoryData<string> Rules() => [.. All];

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_rule_fires_on_its_board(string rule)
    {
        var @case = Cases[rule];
        var table = @case.Arrange();

        // True says only that some reaction was shown, not which one; the rule and its seats are
        // checked below.
        Assert.True(@case.Check(table));
        // One board can set off several rules, as the broken nil does, so lines of other rules are
        // left out before judging.
        var raised = table.Raised().Where(r => r.Rule == rule).ToList();
        // This passes on an empty list, so it proves the key but not that anybody spoke; the seat
        // comparison below does that.
        Assert.All(raised, r => Assert.Equal("taunt_" + rule, r.Key));
        // With OneOf a single line from either seat will do. Otherwise both sides are sorted,
        // because the order of speaking does not matter, but a seat that speaks twice or not at
        // all still fails.
        if (@case.OneOf) Assert.Contains(Assert.Single(raised).Seat, @case.Speakers);
        else Assert.Equal(@case.Speakers.Order(), raised.Select(r => r.Seat).Order());
    }

    [Fact]
    public void Every_rule_has_a_board()
    {
        // The fixed count makes adding or dropping a rule a deliberate change here as well.
        Assert.Equal(26, All.Count);
        // Comparing the sorted names works both ways: it catches a rule without a board and a
        // board whose rule has gone from All.
        Assert.Equal(All.Order(), Cases.Keys.Order());
    }
}

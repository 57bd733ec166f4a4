/*
 * Plays a match to a chosen point, quits it, and builds a second table on the same data folder to
 * see what the saved game brings back. A Snapshot taken just before the quit is compared with the
 * resumed board, or its parts are used to tell what may still happen. Resumed builds that second
 * table and insists that a round is running; the unreadable save is opened without it, since home
 * is expected there. Two tests alter the board and save it by hand before quitting, to get a file
 * that ordinary play would not leave.
 */
using System.Numerics;
using Spades.Engine.Model;

namespace Spades.App.Tests.Match;

/// <summary>A game saved at a point of its round, the game quit, and the saved game resumed on a rebuilt root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class SaveAndResumeTests : IDisposable
{
    /// <summary>
    /// The clock jump given to the second table, so the game is resumed five minutes later than it
    /// was left.
    /// </summary>
    private static readonly TimeSpan Later = TimeSpan.FromMinutes(5);

    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// Plain copies of the board's state, so that it can still be compared after the first table is
    /// disposed.
    /// </summary>
    private sealed record Snapshot(
        Dictionary<PlayerSide, List<int>> Hands, List<int> Trick, PlayerSide Dealer, int MoveId,
        Dictionary<PlayerSide, int> Bids, Dictionary<PlayerSide, int> Tricks, int[] Scores, int Rounds)
    {
        /// <summary>
        /// A seat that has not bid is stored as -1, because 0 is a real bid, the nil.
        /// </summary>
        public static Snapshot Of(MatchTable table)
        {
            var board = table.Board;
            var players = board.GetPlayers();
            return new Snapshot(
                players.ToDictionary(p => p.Side, p => p.Cards.ToList()),
                table.Trick().Select(c => c.ID).ToList(),
                board.Dealer, board.MoveId,
                players.ToDictionary(p => p.Side, p => p.BidPlaced ? p.Bid : -1),
                players.ToDictionary(p => p.Side, p => p.Tricks),
                [board.GetTeamScore(PlayerTeam.Team1), board.GetTeamScore(PlayerTeam.Team2)],
                board.GetRoundsDetails(PlayerTeam.Team1)!.Count);
        }

        /// <summary>
        /// Compared member by member, since the equality a record generates would compare these
        /// lists and dictionaries by reference.
        /// </summary>
        public void AssertSame(Snapshot other)
        {
            Assert.Equal(Hands, other.Hands);
            Assert.Equal(Trick, other.Trick);
            Assert.Equal((Dealer, MoveId), (other.Dealer, other.MoveId));
            Assert.Equal(Bids, other.Bids);
            Assert.Equal(Tricks, other.Tricks);
            Assert.Equal(Scores, other.Scores);
            Assert.Equal(Rounds, other.Rounds);
        }
    }

    /// <summary>
    /// The first table must have quit and been disposed before this is called, as both use the same
    /// folder. The caller disposes the returned table.
    /// </summary>
    private MatchTable Resumed()
    {
        var table = new MatchTable(_launch.DataFolder, clockJump: Later);
        Assert.True(table.Flow.IsRoundRunning, "the saved game was not resumed");
        Assert.Single(table.Analytics("game_resumed"));
        return table;
    }

    [Fact]
    public void A_game_saved_in_mid_trick_resumes_at_the_same_seat_with_the_trick_back_on_the_table()
    {
        Snapshot saved;
        using (var first = new MatchTable(_launch.DataFolder))
        {
            first.TapPlay();
            // At least one trick is complete and another has cards on the table, so the save holds
            // finished and open tricks together.
            Assert.True(first.PlayUntil(() => first.SouthToPlay && first.Board.MoveId >= 1 && first.Trick().Count > 0));
            saved = Snapshot.Of(first);
            first.Quit();
        }

        using var table = Resumed();
        Assert.True(table.Run(() => table.SouthToPlay, 10));
        Snapshot.Of(table).AssertSame(saved);
        Assert.Equal(PlayerSide.South, table.Board.ActivePlayer);

        // The cards get a second to come to rest before their positions are read.
        table.Seconds(1);
        var view = table.Game.Table.Board;
        foreach (var card in table.Trick())
        {
            // Each card must lie within one unit of its owner's slot; only X and Y count, not
            // depth.
            var at = view.GetCardView(card.ID)!.Node.Position;
            var slot = view.BoardCardHolder(card.Owner).Position;
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(slot.X, slot.Y)) < 1f, $"{card} at {at}, its slot at {slot}");
        }

        // The resumed trick goes on from South's card, and the round from there.
        table.SouthCard = table.BotChoiceForSouth;
        Assert.True(table.PlayRound());
        Assert.Equal(BoardData.TricksPerRound, table.Board.MoveId);
    }

    [Fact]
    public void A_game_saved_in_the_bidding_asks_only_the_seats_still_without_a_bid()
    {
        Snapshot saved;
        using (var first = new MatchTable(_launch.DataFolder))
        {
            first.TapPlay();
            // The bid popup is up, so South has yet to bid while at least one other seat already
            // has.
            Assert.True(first.PlayUntil(() => ReferenceEquals(first.Current, first.States.PlaceBid), 30));
            saved = Snapshot.Of(first);
            first.Quit();
        }
        // Zero or more means a bid was placed. The check that some were keeps the comparison below
        // from passing on a save with no bids.
        var placed = saved.Bids.Where(b => b.Value >= 0).Select(b => b.Key).ToList();
        Assert.NotEmpty(placed);

        using var table = Resumed();
        var bidding = new List<PlayerSide>();
        // Subscribed before the table runs on, so a seat that is wrongly asked again would show up
        // as an extra entry.
        table.Board.OnPlayerBidChanged += bidding.Add;
        Assert.True(table.PlayUntil(() => table.Board.GetPlayers().All(p => p.BidPlaced), 30));

        // Both sides are sorted, because the bidding order depends on the dealer.
        Assert.Equal(Player.AllSides.Except(placed).Order(), bidding.Order());
        foreach (var side in placed) Assert.Equal(saved.Bids[side], table.Board.GetPlayer(side)!.Bid);
        table.Seconds(1.5);
        Assert.Single(table.Analytics("bid"));
    }

    [Fact]
    public void A_game_saved_after_its_round_was_scored_and_claimed_resumes_on_the_round_result_without_scoring_or_paying_again()
    {
        Snapshot saved;
        long spades;
        using (var first = new MatchTable(_launch.DataFolder))
        {
            var before = first.Game.Progression.Currencies.Spades;
            first.TapPlay();
            Assert.True(first.PlayRound());
            Assert.Same(first.States.RoundResult, first.Current);
            // State 1 here goes with a reward already paid, which is what the resumed table must
            // not repeat.
            Assert.Equal(1, first.Board.RoundRewardsState);
            saved = Snapshot.Of(first);
            spades = first.Game.Progression.Currencies.Spades;
            Assert.True(spades > before, "the first round paid nothing");
            first.Quit();
        }
        Assert.Equal(1, saved.Rounds);

        using var table = Resumed();
        // Keeps the table on the round result until ContinueAfterRound is called below.
        table.ContinueAfterResults = false;
        Assert.True(table.PlayUntil(() => ReferenceEquals(table.Current, table.States.RoundResult), 10));
        // Three seconds give a second scoring or payment time to happen before the state is
        // compared.
        table.Seconds(3);
        Snapshot.Of(table).AssertSame(saved);
        Assert.True(table.Board.RoundWinnerCalculated);
        Assert.Equal(1, table.Board.RoundRewardsState);
        Assert.Equal(spades, table.Game.Progression.Currencies.Spades);
        Assert.Empty(table.Analytics("bid"));
        // Neither a bid nor a round start may be sent, as the resumed round is already over.
        Assert.Empty(table.Analytics("round_start"));

        // Its Continue deals the next round.
        table.ContinueAfterRound();
        Assert.True(table.PlayUntil(() => table.Board.CardsDealt, 20));
        Assert.Equal(2, table.Board.Round);
    }

    [Fact]
    public void A_saved_trick_that_cannot_be_rebuilt_is_kept_aside_and_home_shows()
    {
        using (var first = new MatchTable(_launch.DataFolder))
        {
            first.TapPlay();
            Assert.True(first.PlayUntil(() => first.SouthToPlay && first.Trick().Count > 0));
            var seat = first.Trick()[0].Owner;
            // The seat that led the trick gets a second card on the table. One seat cannot have
            // two cards in a trick, so the trick cannot be rebuilt from this save.
            var second = first.Board.GetPlayerCards(seat).First(c => c.IsInHand);
            second.SetLocation(CardLocation.Board);
            first.Game.Board.Save();
            first.Quit();
        }

        // Built directly, because Resumed would fail on a table that has no running round.
        using var table = new MatchTable(_launch.DataFolder, clockJump: Later);
        Assert.Same(table.Game.Match.MainState, table.Current);
        Assert.False(table.Flow.IsRoundRunning);
        // The rejected board is kept as text in its own variable, while the live board is back to
        // a game not started.
        Assert.Contains("\"Cards\"", table.Game.Match.Variables.SetAsideBoard.Value);
        Assert.Contains(_launch.Errors, e => e.Message.Contains("cards on the table"));
        Assert.False(table.Board.GameStarted);

        // The next game starts clean.
        table.TapPlay();
        Assert.True(table.PlayUntil(() => table.Board.MoveId == 1, 90));
    }

    [Fact]
    public void A_casual_board_of_an_older_version_with_jokers_as_15_and_16_resumes_as_a_joker_table()
    {
        using (var first = new MatchTable(_launch.DataFolder))
        {
            first.TapPlay();
            Assert.True(first.PlayUntil(() => first.SouthToPlay));
            // Two deuces outside spades take the values the older save used for its jokers, while
            // the game type stays casual.
            var deuces = first.Board.Cards.Where(c => c.Value == CardValue.Two && c.Suit != CardSuit.Spade).Take(2).ToList();
            deuces[0].UpdateValue(CardValue.TwoDeuce);
            deuces[1].UpdateValue(CardValue.TwoDeuceDeuce);
            first.Game.Board.Save();
            first.Quit();
        }

        using var table = Resumed();
        // The game type and both card values are converted on loading: the two altered deuces come
        // back as the little and the big joker.
        Assert.Equal(GameType.Jokers, table.Board.GameType);
        Assert.Equal([CardValue.JokerLittle, CardValue.JokerBig], table.Board.Cards.Where(c => c.IsJoker).Select(c => c.Value).Order());
        Assert.DoesNotContain(table.Board.Cards, c => c.Value is CardValue.TwoDeuce or CardValue.TwoDeuceDeuce);
    }
}

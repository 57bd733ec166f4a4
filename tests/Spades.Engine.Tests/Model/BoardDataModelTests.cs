/*
 * Checks the board model in memory: who deals and leads, bids, teams and seat order, lookups on an
 * unprepared board, copying, and queries by card location. Most tests start from a board made by
 * TestBoards, while those about missing data use a bare new BoardData, which has no seats. Several
 * pin down what is shared: the void flags handed out are the live ones, and a copied board keeps
 * the same score arrays as its source but has its own seats, cards and flags.
 */
using Spades.Engine.Model;

namespace Spades.Engine.Tests.Model;

public class BoardDataModelTests
{
    [Fact]
    public void Setting_the_round_dealer_makes_the_next_seat_lead_and_announces_the_leader()
    {
        var board = new BoardData();
        var raised = new List<PlayerSide>();
        board.OnDealerChanged += raised.Add;

        // Setting RoundDealer also sets Dealer, which is the seat that leads. West deals, so North
        // leads, and the event carries North and is raised once.
        board.RoundDealer = PlayerSide.West;

        Assert.Equal(PlayerSide.West, board.RoundDealer);
        Assert.Equal(PlayerSide.North, board.Dealer);
        Assert.Equal([PlayerSide.North], raised);
    }

    [Fact]
    public void Notifications_of_a_new_board_and_card_can_be_raised_without_subscribers()
    {
        // These calls are themselves the test: nothing is subscribed, so raising an event without
        // a null check would throw here.
        var board = TestBoards.NewGame();
        board.Round = 2;
        board.NotifyAllCardsPlayed();
        board.SetScoreForTeam(PlayerTeam.Team1, 40);
        var card = new Card(0, CardSuit.Spade, CardValue.Ace);
        card.IsOpened = true;
        card.SetScale(System.Numerics.Vector3.One, 0.3f);
        Assert.True(card.IsOpened);
    }

    /// <summary>
    /// Bids of -1 and 0 both store 0, so BidPlaced is what tells a cleared bid from a placed bid of
    /// zero. The change is announced in either case.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(4, 4, true)]
    public void Place_bid_clears_on_negative_and_places_anything_else(int bid, int storedBid, bool placed)
    {
        var board = TestBoards.NewGame();
        var raised = new List<PlayerSide>();
        board.OnPlayerBidChanged += raised.Add;

        board.PlaceBid(PlayerSide.East, bid);

        var east = board.GetPlayer(PlayerSide.East)!;
        Assert.Equal(storedBid, east.Bid);
        Assert.Equal(placed, east.BidPlaced);
        Assert.Equal([PlayerSide.East], raised);
    }

    /// <summary>
    /// With a bid of 5, the fifth trick satisfies both forms, and 7 tricks only the one that
    /// ignores timing. A bid of 0 is not reached by taking tricks, nor do its 2 tricks count as
    /// bags.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, true)]
    [InlineData(5, 7, false, true)]
    [InlineData(5, 4, false, false)]
    [InlineData(0, 2, false, false)]
    public void Bid_reached_first_time_only_at_the_exact_trick(int bid, int tricks, bool firstTime, bool anyTime)
    {
        var board = TestBoards.NewGame();
        // The other seats have neither bids nor tricks, so the first seat alone decides the result
        // for Team1.
        TestBoards.SetRound(board, [bid, 0, 0, 0], [tricks, 0, 0, 0]);

        Assert.Equal(firstTime, board.IsBidReached(PlayerTeam.Team1, firstTime: true));
        Assert.Equal(anyTime, board.IsBidReached(PlayerTeam.Team1, firstTime: false));
        Assert.Equal(bid > 0 && tricks > bid, board.IsGotAnyBags(PlayerTeam.Team1));
    }

    [Fact]
    public void Void_flags_of_a_seat_without_entry_are_created_and_live()
    {
        var board = new BoardData();

        // Reading the flags of a seat without an entry adds one with four false values and returns
        // the stored list, not a copy. The write below is therefore seen by the next call, which
        // must find the same entry and not add a second.
        var flags = board.GetOutOfSuit(PlayerSide.East);
        Assert.Equal([false, false, false, false], flags);
        flags[(int)CardSuit.Heart] = true;

        Assert.True(board.GetOutOfSuit(PlayerSide.East)[(int)CardSuit.Heart]);
        Assert.Single(board.PlayersOutOfSuit);
    }

    [Fact]
    public void Solo_seats_play_alone_with_three_opponents()
    {
        var board = TestBoards.NewGame(GameType.Solo);

        // In solo each seat is a team of its own, so there is no partner and the lookup gives
        // null.
        Assert.Null(board.GetPartnerPlayer(PlayerSide.South));
        Assert.Equal(3, board.GetOpponentPlayers(PlayerSide.South).Count);
        Assert.Equal(PlayerTeam.Team3, board.GetTeamBySide(PlayerSide.North));
        Assert.Equal(PlayerTeam.Team1, board.GetLocalPlayer().Team);
        Assert.Equal(PlayerTeam.Team2, board.GetPlayer(PlayerSide.West)!.Team);
    }

    [Fact]
    public void Partnership_pairs_opposite_seats()
    {
        var board = TestBoards.NewGame();

        Assert.Equal(PlayerTeam.Team1, board.GetTeamBySide(PlayerSide.North));
        Assert.Equal(PlayerSide.North, board.GetPartnerPlayer(PlayerSide.South)!.Side);
        Assert.Equal([PlayerSide.North, PlayerSide.South], board.GetPlayers(PlayerTeam.Team1).Select(p => p.Side));
        // A team that does not exist in this game type gives an empty list, not null.
        Assert.Empty(board.GetPlayers(PlayerTeam.Team3));
        Assert.Equal([PlayerSide.East, PlayerSide.West], board.GetOpponentPlayers(PlayerSide.North).Select(p => p.Side));
    }

    [Fact]
    public void Seat_order_wraps_clockwise()
    {
        var board = TestBoards.NewGame();

        // The order begins with the seat asked for and goes West, North, East, South, so South is
        // followed by West again.
        Assert.Equal([PlayerSide.West, PlayerSide.North, PlayerSide.East, PlayerSide.South],
            board.PlayersOrder(PlayerSide.West).Select(p => p.Side));
        Assert.Equal(PlayerSide.North, board.GetNextPlayer(PlayerSide.West)!.Side);
        Assert.Equal(PlayerSide.West, board.GetPreviousPlayer(PlayerSide.North)!.Side);
    }

    [Fact]
    public void Before_the_first_reset_out_of_range_keys_are_tolerated()
    {
        // Without a reset there are no seats, and these teams and this power-up lie outside the
        // score and usage arrays. The writes must be dropped without an exception, and the reads
        // then give 0 for numbers, null for objects and -1 for an AI level.
        var board = new BoardData();

        board.SetScoreForTeam(PlayerTeam.Team3, 40);
        board.SetBagsForTeam(PlayerTeam.Team4, 3, allTime: true);
        board.UsePowerUp(PowerUps.save_nil);

        Assert.Equal(0, board.GetTeamScore(PlayerTeam.Team3));
        Assert.Equal(0, board.GetTeamBags(PlayerTeam.Team4, allTime: true));
        Assert.Equal(0, board.GetPowerUpUsage(PowerUps.save_nil));
        Assert.Null(board.GetPlayer(PlayerSide.South));
        Assert.Null(board.GetRoundsDetails(PlayerTeam.Team1));
        Assert.Equal(-1, board.GetAiLevel(PlayerSide.North));
    }

    [Fact]
    public void Keyed_pairs_overwrite_the_first_match_or_append()
    {
        var board = new BoardData();

        board.SetSimulationBid(PlayerSide.East, 3);
        board.SetSimulationBid(PlayerSide.North, 2);
        board.SetSimulationBid(PlayerSide.East, 5);

        // Three writes leave two entries, because the second one for East replaces its 3 with 5. A
        // seat without an entry reads as -1, which keeps it apart from a bid of 0.
        Assert.Equal(2, board.SimulatedBids.Count);
        Assert.Equal(5, board.GetSimulationBid(PlayerSide.East));
        Assert.Equal(-1, board.GetSimulationBid(PlayerSide.West));
    }

    [Fact]
    public void A_copy_shares_the_score_arrays_but_not_seats_cards_or_flags()
    {
        var source = TestBoards.Dealt();
        // These three changes come before the copy to show what it carries over: the void flag is
        // kept, while MoveId goes back to empty and NilWasBroken to false.
        source.Cards[0].MoveId = "(2-5)";
        source.GetOutOfSuit(PlayerSide.East)[0] = true;
        source.GetLocalPlayer().NilWasBroken = true;

        var copy = new BoardData(source);
        // From here both boards are changed after the copy. Score and power-up writes on the
        // source show up in the copy because the arrays are shared, so code that works on a copy
        // must not write scores it wants to keep apart. Clearing a hand, moving a card or setting
        // a flag in the copy leaves the source alone.
        source.SetScoreForTeam(PlayerTeam.Team2, 70);
        source.UsePowerUp(PowerUps.card_peek);
        copy.GetLocalPlayer().Cards.Clear();
        copy.Cards[1].SetLocation(CardLocation.Stock);
        copy.GetOutOfSuit(PlayerSide.East)[1] = true;

        Assert.Equal(70, copy.GetTeamScore(PlayerTeam.Team2));
        Assert.Equal(1, copy.GetPowerUpUsage(PowerUps.card_peek));
        Assert.Equal(13, source.GetLocalPlayer().Cards.Count);
        Assert.True(source.Cards[1].IsInHand);
        Assert.False(source.GetOutOfSuit(PlayerSide.East)[1]);
        Assert.True(copy.GetOutOfSuit(PlayerSide.East)[0]);
        Assert.Equal("", copy.Cards[0].MoveId);
        Assert.False(copy.GetLocalPlayer().NilWasBroken);
        Assert.Equal(source.Dealer, copy.Dealer);
        Assert.Equal(source.SuitsPriority, copy.SuitsPriority);
    }

    [Fact]
    public void Played_cards_and_board_queries_follow_card_locations()
    {
        var board = TestBoards.Dealt();
        var south = board.GetPlayerCards(PlayerSide.South);
        south[0].SetLocation(CardLocation.Stock);
        south[1].SetLocation(CardLocation.Board);

        // Only a card in the stock counts as played; one on the board is still part of the current
        // trick. The seat's card query returns all 13, so moving cards does not shorten it.
        Assert.Equal([south[0]], board.GetPlayedCards());
        Assert.True(board.HasAnyCardOnBoard());
        Assert.Equal(13, board.GetPlayerCards(PlayerSide.South).Count);
    }
}

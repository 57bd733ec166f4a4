/*
 * Checks what the seats around the table show while a round goes on: trick dots, nil markers, bid
 * bubbles, turn timers and the dealer mark. The tests change the board or call the board view,
 * then read the seat's views, advancing time where an animation has to run. Most start from Dealt;
 * the restored-round test instead fills the board while the table is switched off, to check what
 * the seats show on opening.
 */
using Spades.Engine.Model;
using Spades.Table.Seats;

namespace Spades.Table.Tests;

public class SeatWidgetTests
{
    private static TableFixture Dealt()
    {
        var table = new TableFixture();
        table.Start();
        table.Deal();
        return table;
    }

    /// <summary>
    /// Filled dots are tricks that count towards the bid, empty ones are still missing and extra
    /// ones go beyond it. A bid of 4 with 6 tricks gives 4, 0 and 2; a bid of 5 with 2 tricks gives
    /// 2, 3 and 0; a bid of 0 shows no dots.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 4, 0, 2)]
    [InlineData(5, 2, 2, 3, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Dots_show_taken_missing_and_extra_tricks_of_the_bid(int bid, int tricks, int filled, int empty, int extra)
    {
        var table = Dealt();
        var board = table.Board;
        board.PlaceBid(PlayerSide.West, bid);
        board.AddTricks(PlayerSide.West, tricks);
        var seat = table.Views.Board.Avatar(PlayerSide.West);
        // Inactive dots are left out, since a seat may hold more dot views than the bid needs.
        var shown = seat.DotsViews.Where(d => d.Node.ActiveSelf).ToList();
        var sprites = table.Views.Kit.Sprites;

        Assert.Equal(filled, shown.Count(d => d.Sprite == sprites.DotFill));
        Assert.Equal(empty, shown.Count(d => d.Sprite == sprites.DotEmpty));
        Assert.Equal(extra, shown.Count(d => d.Sprite == sprites.DotExtra));
        Assert.Equal(bid == 0, seat.PlayerNilView.NilBidView.Node.ActiveSelf);
        if (bid == 0) Assert.True(seat.PlayerNilView.NilBidView.Enabled);
    }

    [Fact]
    public void A_broken_nil_on_East_shakes_then_shows_the_broken_marker_and_a_second_trick_does_not_animate_again()
    {
        var table = Dealt();
        var board = table.Board;
        var nil = table.Views.Board.Avatar(PlayerSide.East).PlayerNilView;
        board.PlaceBid(PlayerSide.East, 0);
        board.AddTricks(PlayerSide.East, 1);

        // The trick starts the shake at once, and the board already knows that the nil is broken,
        // but the broken marker waits until the shake is over.
        Assert.True(table.Frame.Tweens.IsTweening(nil.NilBidView.Node));
        Assert.False(nil.NilBidBrokenView.ActiveSelf);
        Assert.True(board.GetPlayer(PlayerSide.East)!.NilWasBroken);
        // Shake time plus swap delay, with 0.05 seconds to spare so the swap has surely happened.
        table.Seconds(UIView_PlayerNil.ShakeSeconds + UIView_PlayerNil.BrokenSwapDelay + 0.05);
        Assert.True(nil.NilBidBrokenView.ActiveSelf);
        Assert.False(nil.NilBidView.Enabled);

        // The nil is already broken, so another trick must leave the marker as it is and start no
        // new shake.
        board.AddTricks(PlayerSide.East, 1);
        Assert.False(table.Frame.Tweens.IsTweening(nil.NilBidView.Node));
        Assert.True(nil.NilBidBrokenView.ActiveSelf);
    }

    [Fact]
    public void A_restored_round_with_a_broken_nil_shows_it_broken_at_once_when_the_table_opens()
    {
        var table = new TableFixture();
        table.Bots.StartGame(GameType.Casual, PlayerSide.West);
        // The table is off while the board is filled, and tricks and the broken flag are set
        // directly instead of through AddTricks. The seat can then only learn of the broken nil
        // from the board's state when the table opens.
        table.Screen().SetActive(false);
        var board = table.Board;
        board.PlaceBid(PlayerSide.East, 0);
        board.GetPlayer(PlayerSide.East)!.Tricks = 2;
        board.GetPlayer(PlayerSide.East)!.NilWasBroken = true;

        table.Screen().SetActive(true);

        var nil = table.Views.Board.Avatar(PlayerSide.East).PlayerNilView;
        Assert.True(nil.NilBidBrokenView.ActiveSelf);
        Assert.False(nil.NilBidView.Enabled);
        Assert.False(table.Frame.Tweens.IsTweening(nil.NilBidView.Node));
    }

    [Fact]
    public void During_bidding_seats_still_to_bid_are_dimmed_except_the_active_one_and_the_last_bid_hides_every_bubble_in_step()
    {
        var table = Dealt();
        var board = table.Board;
        var order = board.PlayersOrder(board.Dealer).Select(p => p.Side).ToList();
        var seats = order.Select(table.Views.Board.Avatar).ToList();

        board.ActivePlayer = order[0];
        Assert.Equal(1f, seats[0].CanvasGroup.Alpha);
        board.PlaceBid(order[0], 3);
        board.ActivePlayer = order[1];
        // The first seat has bid and the second is active, so both are fully opaque; the third is
        // still waiting and is dimmed to half.
        Assert.Equal(1f, seats[0].CanvasGroup.Alpha);
        Assert.Equal(1f, seats[1].CanvasGroup.Alpha);
        Assert.Equal(0.5f, seats[2].CanvasGroup.Alpha);

        // Seats 1 to 3 bid 3, 4 and 5, which is where the 5 in the last bubble comes from. There
        // is no pause after the last bid, so the times below count from that moment.
        for (var i = 1; i < 4; i++)
        {
            board.ActivePlayer = order[i];
            board.PlaceBid(order[i], 2 + i);
            if (i < 3) table.Seconds(0.5);
        }
        Assert.All(seats, s => Assert.Equal(1f, s.CanvasGroup.Alpha));
        Assert.Contains("[bid]", seats[3].BidTextView.Text);
        Assert.Contains("<b>5</b>", seats[3].BidTextView.Text);

        // The bubbles must still be at nearly full size 1.2 seconds after the last bid and gone at
        // 1.7, the earlier bidders' along with the last one's.
        table.Seconds(1.2);
        Assert.All(seats, s => Assert.True(s.BidMessageView.LocalScale.X > 0.9f, $"{s.Side} shrank early"));
        table.Seconds(0.5);
        Assert.All(seats, s => Assert.Equal(0f, s.BidMessageView.LocalScale.X, 2));
    }

    [Fact]
    public void A_ring_is_red_and_silent_at_five_seconds_ticks_below_and_a_stop_hides_and_silences_it()
    {
        var table = Dealt();
        var view = table.Views.Board;
        var ring = view.Timers[PlayerSide.North];
        var sprites = table.Views.Kit.Sprites;

        // The three calls walk across the threshold: 6 seconds left is green, 5 is red but silent,
        // 4 ticks.
        view.SetTimer(PlayerSide.North, 6, 10);
        Assert.Same(sprites.RingGreen, ring.FillView.Sprite);
        Assert.True(ring.IsVisible);
        Assert.Equal("6", ring.TextView.Text);

        view.SetTimer(PlayerSide.North, 5, 10);
        Assert.Same(sprites.RingRed, ring.FillView.Sprite);
        Assert.False(ring.IsAudioPlaying);

        view.SetTimer(PlayerSide.North, 4, 10);
        Assert.True(ring.IsAudioPlaying);
        table.Seconds(1.1);
        // Without another SetTimer call the fill moves on by one second and rests there: (4 - 1) /
        // 10 = 0.3.
        Assert.Equal(0.3f, ring.FillView.FillAmount, 2);

        view.SetTimer(PlayerSide.North, 0, 10);
        Assert.False(ring.IsVisible);
        Assert.False(ring.IsAudioPlaying);
        // Stopping the timer also has to give the seat's card holder its ordinary slot colour
        // back.
        Assert.Equal(view.SlotColor, view.BoardCardHolders[PlayerSide.North].Color);
    }

    [Fact]
    public void The_dealer_mark_follows_the_round_dealer_and_the_chip_shows_until_the_first_card_is_played()
    {
        var table = Dealt();
        var board = table.Board;
        table.Bots.PlaceBids();
        table.Views.GameplayStarted.Invoke();
        // Leaves time for the chip to fade in; the same wait after the first card lets it fade
        // out.
        table.Seconds(0.4);
        Assert.Equal(1f, table.Views.Board.DealerChip.Alpha, 2);

        table.Bots.PlayNextCard();
        table.Seconds(0.4);

        Assert.Equal(0f, table.Views.Board.DealerChip.Alpha, 2);
        // All four sides are checked, so a mark left behind on another seat fails as well.
        foreach (var side in Player.AllSides)
            Assert.Equal(side == board.RoundDealer, table.Views.Board.Avatar(side).DealerView.Node.ActiveSelf);
    }
}

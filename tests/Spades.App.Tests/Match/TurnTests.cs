/*
 * Drives the round routine with simulated time and checks who may act, when, and for how long the
 * round is held. Most tests start from the home button and use PlayUntil to reach a moment of
 * interest, then compare game-clock times or card positions there. The hold test starts its game
 * type directly through the flow, and the last test exercises the watchdog without any match.
 * Subscriptions are made before play begins, so that no early event is missed.
 */
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Match.Gameplay;
using Spades.Match.Input;
using Spades.Table.Board;

namespace Spades.App.Tests.Match;

/// <summary>The seats' turns as the round routine runs them: the blind-nil question, the holds after a card, South's suggested card, the watchdogs.</summary>
[Collection(GameRootCollection.Name)]
public sealed class TurnTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private MatchTable Table() => new(_launch.DataFolder);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_blind_nil_on_South_is_asked_before_seeing_the_cards_and_an_accept_is_the_bid(bool accept)
    {
        using var table = Table();
        table.Game.Match.Variables.BlindNil.Value = true;
        // Records each state entered from the start, so a bid popup that opened and closed between
        // polls would still be found.
        var states = new List<UIStateBase>();
        table.Ui.OnStateChanged += (state, _) => states.Add(state);
        table.TapPlay();
        Assert.True(table.Board.BlindNilActivate);

        Assert.True(table.PlayUntil(() => ReferenceEquals(table.Current, table.States.BlindNilConfirmation), 30));
        var hand = table.Board.GetPlayerCards(PlayerSide.South);
        Assert.All(hand, c => Assert.False(c.IsOpened));

        // The question's own buttons, by pointer: "blind_nil" or "see_cards".
        table.AcceptBlindNil = accept;
        Assert.True(table.PlayUntil(() => !ReferenceEquals(table.Current, table.States.BlindNilConfirmation), 10));
        table.Frames();
        Assert.All(hand, c => Assert.True(c.IsOpened));

        Assert.True(table.PlayUntil(() => table.South.BidPlaced, 10));
        // Accepting must leave the bid popup out of the list, and declining must put it in, so one
        // comparison covers both cases.
        Assert.Equal(accept, !states.Contains(table.States.PlaceBid));
        Assert.Equal(accept, table.South.BlindNilApplied);
        if (accept) Assert.Equal(0, table.South.Bid);
        Assert.True(table.PlayUntil(() => table.Board.MoveId == 1, 60));
    }

    [Fact]
    public void A_first_nil_bid_by_pointer_opens_the_going_nil_explanation_and_the_round_goes_on()
    {
        using var table = Table();
        // Zero has to be among the allowed first bids for South to choose nil by pointer here.
        table.Game.Remote.MatchScreens.AllowedFirstBids.Value = [0, 1, 2, 3, 4];
        table.SouthBid = () => 0;
        var states = new List<UIStateBase>();
        table.Ui.OnStateChanged += (state, _) => states.Add(state);
        table.TapPlay();

        Assert.True(table.PlayUntil(() => table.Board.MoveId == 1, 90));
        Assert.Equal(0, table.South.Bid);
        Assert.False(table.South.BlindNilApplied);
        Assert.Single(states, s => ReferenceEquals(s, table.States.GoingNil));
    }

    [Fact]
    public void A_played_card_holds_the_round_half_a_second_a_joker_or_high_deuce_one_and_a_half_and_the_spade_that_breaks_spades_three_and_a_half()
    {
        using var table = Table();
        var board = table.Board;
        // A move is stored with its time and seat first; its card stays null until the next change
        // of active player fills it in.
        var moves = new List<(double Time, PlayerSide Seat, Card? Card)>();
        int? breaker = null;
        var heldWhileBroken = false;
        table.Flow.Events.PlayerMoveCompleted.Subscribe(seat => moves.Add((table.Host.Clock.GameTime, (PlayerSide)seat, null)));
        // By the next seat's turn the card is on the table.
        board.OnActivePlayerChanged += _ =>
        {
            // Only the latest move is filled, and only while its card is unknown, so repeated turn
            // changes do not overwrite it. The seat's single card on the board is the one just
            // played.
            if (moves.Count > 0 && moves[^1] is { Card: null } last)
                moves[^1] = last with { Card = board.GetPlayerCards(last.Seat).FirstOrDefault(c => c.IsOnBoard) };
        };
        table.Flow.Events.SpadesBroken.Subscribe(id =>
        {
            breaker = id;
            // Three seconds falls inside the 3.5 second hold, so the input block must still be
            // present when this looks.
            table.Game.Scheduler.CallAfter(3, () => heldWhileBroken = table.Game.Interface.GlobalInputBlock.Processes.ContainsKey(InputsHandler.SpadesBroken));
        });

        table.Flow.StartGame(GameType.JokerJokerDeuceDeuce);
        Assert.True(table.PlayRound());
        Assert.NotNull(breaker);
        Assert.True(heldWhileBroken);

        var checkedHolds = 0;
        // Each gap needs a following move, so the last one is left out. Index 3 is the fourth card
        // of the first trick: (3 + 1) % 4 is 0, and its gap is skipped because it runs into the
        // next trick.
        for (var i = 0; i + 1 < moves.Count; i++)
        {
            // Within a trick, and only when a bot plays next: South's own thinking is not the round's hold.
            if ((i + 1) % 4 == 0 || moves[i + 1].Seat == PlayerSide.South) continue;
            var card = moves[i].Card!;
            // The breaking spade is tested first, so a joker that breaks spades is expected to
            // hold for 3.5 seconds, not 1.5.
            var hold = card.ID == breaker ? 3.5 : card.IsJoker || card.Value == CardValue.TwoDeuceDeuce ? 1.5 : 0.5;
            var gap = moves[i + 1].Time - moves[i].Time;
            // The next move may come up to two frames late but not early; the 1e-6 only absorbs
            // rounding in the clock's sums.
            Assert.True(gap >= hold - 1e-6 && gap <= hold + 2 * MatchTable.FrameSeconds + 1e-6, $"{card} held the round {gap:F2} s instead of {hold} s");
            checkedHolds++;
        }
        // Without a minimum, the loop could skip nearly everything and still pass.
        Assert.True(checkedHolds > 20);
    }

    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(0, false, 2)]
    [InlineData(1, false, 2)]
    [InlineData(2, false, 0)]
    public void A_new_player_sees_the_bots_choice_lifted_two_seconds_into_the_first_turn(int declaredSkill, bool confirm, int liftTimes)
    {
        using var table = Table();
        table.Game.Settings.Skill.DeclaredSkill.Value = declaredSkill;
        table.Game.Settings.Player.ConfirmCardVariable.Value = confirm;
        table.TapPlay();
        // Waits for a turn with at least one unplayable card, since the lift of a greyed-out card
        // is measured below.
        Assert.True(table.PlayUntil(() => table.SouthToPlay && table.Board.GetPlayerCards(PlayerSide.South).Any(c => !c.IsInteractable), 120));

        var hand = table.Board.GetPlayerCards(PlayerSide.South);
        // Looks 0.1 seconds before the delay ends, then half a second after it, which leaves time
        // for the lift to finish.
        table.Seconds(RecommendationDelay - 0.1);
        Assert.DoesNotContain(hand, c => c.IsRecommended);
        table.Seconds(0.6);
        var recommended = hand.Where(c => c.IsRecommended).ToList();
        if (liftTimes == 0)
        {
            Assert.Empty(recommended);
            return;
        }
        var card = Assert.Single(recommended);
        Assert.True(card.IsInteractable);

        // Lifts from the slots, in canvas units: playable 0.15, the suggestion 3 or 2 times that, a greyed-out card none.
        Assert.Equal(Lift * liftTimes, LiftOf(table, card), 1);
        Assert.Equal(Lift, LiftOf(table, hand.First(c => c.IsInteractable && c != card)), 1);
        Assert.Equal(0, LiftOf(table, hand.First(c => !c.IsInteractable)), 1);

        if (!confirm) return;
        // With confirm on, a first tap selects, which lifts a card twice.
        var other = hand.First(c => c.IsInteractable && c != card);
        table.TapAt(table.VisiblePoint(other));
        table.Seconds(0.5);
        Assert.True(other.IsSelected);
        Assert.Equal(Lift * 2, LiftOf(table, other), 1);
    }

    private const double RecommendationDelay = GameplayManager.RecommendationDelay;
    private const float Lift = 0.15f * TableLayout.CardOffsetUnit;

    /// <summary>How far the card stands above its hand slot, in canvas units.</summary>
    private static float LiftOf(MatchTable table, Card card)
    {
        var view = table.Game.Table.Board;
        var south = table.South;
        // Slots are numbered over the cards still held: with one of the two cards before this one
        // already played, the index is 1, not 2.
        var index = south.Cards.TakeWhile(id => id != card.ID).Count(id => table.Board.Cards[id].IsInHand);
        var slot = view.GetTargetHolderByIndex(PlayerSide.South, index)!.Position;
        // Dividing by the parent's scale turns a distance in world units into canvas units, the
        // unit of Lift.
        return (view.GetCardView(card.ID)!.Node.Position.Y - slot.Y) / view.CardsParent.LossyScale.X;
    }

    [Fact]
    public void A_held_match_is_reported_stuck_after_three_seconds_and_goes_on_once_released()
    {
        using var table = Table();
        table.TapPlay();
        Assert.True(table.PlayUntil(() => table.Board.MoveId == 1, 60));
        table.Game.Interface.Inputs.GameplayLocked = true;
        var lockedAt = table.Host.Clock.GameTime;
        var moveId = table.Board.MoveId;
        // The next play waits for the lock; its watchdog reports after three seconds.
        Assert.True(table.PlayUntil(() => table.Analytics("game_stuck").Count > 0, 8));
        Assert.True(table.Host.Clock.GameTime - lockedAt >= GameplayManager.WatchdogSeconds);
        Assert.Equal(["gameplay_locked_1"], table.Analytics("game_stuck").Select(e => e["placement"]));
        // The report alone must not move the game on: the trick count stays put until the lock is
        // released.
        Assert.Equal(moveId, table.Board.MoveId);

        table.Game.Interface.Inputs.GameplayLocked = false;
        Assert.True(table.PlayUntil(() => table.Board.MoveId == 2, 60));
        // Still a single report after play resumes, so the released wait left no further one
        // behind.
        Assert.Single(table.Analytics("game_stuck"));
    }

    [Fact]
    public void A_second_watchdog_started_before_the_first_was_stopped_leaves_the_first_one_to_fire()
    {
        // Two starts are followed by one stop, which cancels only the second. After 3.5 seconds
        // the first has passed its three and reports.
        using var table = Table();
        table.Flow.StartCheckGameStuck("first", 3);
        table.Flow.StartCheckGameStuck("second", 3);
        table.Flow.StopCheckGameStuck();
        table.Seconds(3.5);
        Assert.Equal(["first"], table.Analytics("game_stuck").Select(e => e["placement"]));
    }
}

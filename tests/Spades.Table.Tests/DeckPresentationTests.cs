/*
 * Checks the deck's opening presentation at its start, at its end and when it is cut short. Begin
 * binds a casual deck to the views and starts the animation as a scheduler routine, returning the
 * handle that tells when it ends. The tests then compare each card's node with a position worked
 * out from its index k in the deck.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Timing;
using Spades.Table.Board;

namespace Spades.Table.Tests;

public class DeckPresentationTests
{
    private static (TableFixture Table, List<Card> Cards, RoutineHandle Run) Begin(PlayerSide dealer)
    {
        var table = new TableFixture();
        table.Start(dealer);
        var board = table.Board;
        board.Cards = BoardData.AllCards(GameType.Casual);
        // Each card needs a bound view before Play starts, because the animation moves the cards
        // through their views.
        for (var i = 0; i < board.Cards.Count; i++) table.Views.Board.InitializeCard(i, board.Cards[i]);
        var run = table.Frame.Scheduler.Start(table.Views.Animation.Play(board.Cards, table.Views.Board, board));
        return (table, board.Cards, run);
    }

    [Fact]
    public void Dealer_West_starts_the_deck_350_units_left_of_its_slot_at_scale_zero()
    {
        var (table, cards, _) = Begin(PlayerSide.West);
        var slot = table.Views.Board.BoardCardHolder(PlayerSide.West);
        for (var k = 0; k < cards.Count; k++)
        {
            var node = table.ViewOf(cards[k]).Node;
            // Each card stands 100 units further along Z than the one before: the third (k = 2) is
            // at the slot plus (-350, 0, 200).
            Assert.Equal(slot.AnchoredPosition3D + new Vector3(-350, 0, 100 * k), node.AnchoredPosition3D);
            Assert.Equal(Vector3.Zero, node.LocalScale);
        }
    }

    [Fact]
    public void After_the_presentation_the_moves_sum_back_to_the_stack_with_the_halves_interleaved()
    {
        var (table, cards, run) = Begin(PlayerSide.North);
        var slot = table.Views.Board.BoardCardHolder(PlayerSide.North).LocalPosition;
        // Stops waiting after 10 seconds, so a presentation that never ends fails the test instead
        // of hanging it.
        Assert.True(table.Host.AdvanceUntil(() => !run.IsRunning, 10));
        table.Seconds(0.5);

        // Size of the upper half: cards 0 to 25 belong to it, the others to the lower half.
        const int u = 26;
        for (var k = 0; k < cards.Count; k++)
        {
            var view = table.ViewOf(cards[k]);
            var upper = k < u;
            // Place within the card's own half, so k = 30 gives 4.
            var i = upper ? k : k - u;
            // From its place in the stack after the fade-in (slot + (0, -k, 100 k)).
            var offset = view.Node.LocalPosition - (slot + new Vector3(0, -k, 100 * k));
            Assert.Equal(0f, offset.X, 2);
            Assert.Equal(upper ? -26f : 0.75f, offset.Y, 2);
            // The halves alternate in depth: k = 26 is at -100, k = 0 at 0, k = 27 at 100 and k =
            // 1 at 200.
            Assert.Equal(upper ? 200f * i : 200f * i - 100, view.Node.LocalPosition.Z - slot.Z, 2);
            Assert.Equal(new Vector3(20, 0, 0), Normalised(view.Node.LocalEulerAngles));
            Assert.Equal(view.StartScale.X, view.Node.LocalScale.X, 2);
        }
        Assert.Equal(0, table.Frame.Tweens.Count);
    }

    [Fact]
    public void A_skip_during_the_riffle_leaves_every_card_at_its_start_scale_with_no_tween_running()
    {
        var (table, cards, run) = Begin(PlayerSide.South);
        // The skip has to fall inside the riffle, so the test first waits for it to begin.
        Assert.True(table.Host.AdvanceUntil(() => table.Views.Animation.IsShuffling, 5));
        table.Frames(3);

        // The routine is stopped first; otherwise it could start new tweens after the two calls
        // below have ended the running ones.
        run.Stop();
        table.Views.Animation.StopAllAnimations();
        table.Views.Board.StopCardsAnimations();
        table.Frames(2);

        Assert.False(table.Views.Animation.IsShuffling);
        Assert.Equal(0, table.Frame.Tweens.Count);
        Assert.All(cards, c => Assert.Equal(table.ViewOf(c).StartScale, table.ViewOf(c).Node.LocalScale));
    }

    private static Vector3 Normalised(Vector3 euler)
    {
        // Brings an angle into -180 up to, but not including, 180, so equal turns compare equal:
        // 380 and -340 both give 20, and 190 gives -170. Adding 540 keeps the value positive
        // before the second remainder.
        static float N(float a) => MathF.Round(((a % 360) + 540) % 360 - 180, 2);
        return new Vector3(N(euler.X), N(euler.Y), N(euler.Z));
    }
}

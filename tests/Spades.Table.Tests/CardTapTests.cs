/*
 * Checks what a tap on a card does, from the view's own handler up to a tap at a screen position.
 * SouthToPlay brings each table to the same point: dealt, bid and waiting for South's card. A tap
 * then ends in one of four ways: it selects the card, plays it, asks for a hint or is ignored.
 * Selection is read from the card model and a played card from SelectedCardId, where -1 means that
 * nothing has been played.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Table.Cards;

namespace Spades.Table.Tests;

public class CardTapTests
{
    /// <summary>A dealt and bid table at South's lead, with South's playable cards marked.</summary>
    private static TableFixture SouthToPlay(bool confirm)
    {
        var table = new TableFixture();
        table.Start();
        table.ConfirmCard.Value = confirm;
        table.DealAndBid();
        table.Bots.StartSouthTurn();
        // Gives the turn's start time to run before a test reads which cards are playable.
        table.Seconds(0.5);
        return table;
    }

    private static List<Card> SouthHand(TableFixture table) => table.Board.GetPlayerCards(PlayerSide.South);

    [Fact]
    public void With_confirm_on_a_first_tap_selects_another_tap_moves_the_selection_and_a_second_tap_plays()
    {
        var table = SouthToPlay(confirm: true);
        var playable = SouthHand(table).Where(c => c.IsInteractable).ToList();
        // The test needs two playable cards to move the selection between; with fewer it would
        // fail here and not on an index.
        Assert.True(playable.Count >= 2);
        var (first, second) = (playable[0], playable[1]);

        table.ViewOf(first).CardInteraction();
        Assert.True(first.IsSelected);
        // The first tap only selects: no card id has been handed on as played.
        Assert.Equal(-1, table.Views.SelectedCardId.Value);

        table.ViewOf(second).CardInteraction();
        Assert.True(second.IsSelected);
        Assert.False(first.IsSelected);

        // The second tap on the same card confirms it. The earlier tap on the first card does not
        // count towards this.
        table.ViewOf(second).CardInteraction();
        Assert.Equal(second.ID, table.Views.SelectedCardId.Value);
    }

    [Fact]
    public void With_confirm_off_the_first_tap_plays_and_a_recommended_card_plays_at_once_with_it_on()
    {
        var table = SouthToPlay(confirm: false);
        var card = SouthHand(table).First(c => c.IsInteractable);
        table.ViewOf(card).CardInteraction();
        Assert.Equal(card.ID, table.Views.SelectedCardId.Value);
        Assert.False(card.IsSelected);

        table.ConfirmCard.Value = true;
        var other = SouthHand(table).Last(c => c.IsInteractable);
        // A recommended card skips the confirm step, so one tap plays it although the setting was
        // just turned on.
        other.IsRecommended = true;
        table.ViewOf(other).CardInteraction();
        Assert.Equal(other.ID, table.Views.SelectedCardId.Value);
    }

    [Fact]
    public void Switching_the_confirm_setting_clears_the_selection()
    {
        var table = SouthToPlay(confirm: true);
        var card = SouthHand(table).First(c => c.IsInteractable);
        table.ViewOf(card).CardInteraction();
        Assert.True(card.IsSelected);

        table.ConfirmCard.Value = false;
        // The selection is checked after a frame, which leaves room for the change of setting to
        // reach the cards.
        table.Frames();
        Assert.False(card.IsSelected);
    }

    [Fact]
    public void A_tap_on_an_unplayable_card_wobbles_once_and_asks_for_the_greyed_out_hint()
    {
        var table = SouthToPlay(confirm: true);
        var card = SouthHand(table).First(c => !c.IsInteractable);
        // Lets the table come to rest, so that a tween seen right after the tap belongs to the
        // wobble and not to the deal.
        table.Seconds(1);
        var view = table.ViewOf(card);

        view.CardInteraction();
        Assert.True(table.Frame.Tweens.IsTweening(view.Node));
        // Taps again while the wobble still runs; the single hint expected below shows that the
        // second tap asks for nothing more.
        view.CardInteraction();
        table.Seconds(0.6);

        // South leads before spades are broken, so the unplayable cards are spades: hint 12, shown once.
        Assert.Equal(CardSuit.Spade, card.Suit);
        Assert.Equal([CardViewDefault.GreyedOutCardTappedSpades], table.ShownHints);
        Assert.Equal(-1, table.Views.SelectedCardId.Value);
        Assert.False(card.IsSelected);
    }

    [Fact]
    public void Blocked_input_an_opponents_card_and_an_unbound_view_ignore_taps()
    {
        var table = SouthToPlay(confirm: false);
        var card = SouthHand(table).First(c => c.IsInteractable);
        table.Interface.Inputs.AddBlockerProcess(global: false, TableFixture.TestBlocker);
        table.ViewOf(card).CardInteraction();
        Assert.Equal(-1, table.Views.SelectedCardId.Value);
        // Input is open again from here, so the following checks do not pass merely because of the
        // blocker.
        table.Interface.Inputs.RemoveBlockerProcess(global: false, TableFixture.TestBlocker);

        var east = table.Board.GetPlayerCards(PlayerSide.East)[0];
        // Marked playable on purpose: the tap must be refused because the card is not South's, not
        // because of this flag.
        east.IsInteractable = true;
        table.ViewOf(east).CardInteraction();
        Assert.Equal(-1, table.Views.SelectedCardId.Value);
        Assert.Empty(table.ShownHints);

        // The last view of the pool has no card after the deal, so this tap must neither throw nor
        // play anything.
        var spare = table.Views.Board.CardViews[^1];
        Assert.Null(spare.Card);
        spare.CardInteraction();
        Assert.Equal(-1, table.Views.SelectedCardId.Value);
    }

    [Fact]
    public void A_screen_tap_where_two_fanned_cards_overlap_goes_to_the_one_drawn_on_top()
    {
        var table = SouthToPlay(confirm: true);
        table.Seconds(1);
        var hand = SouthHand(table);
        // Neighbours k (left, under) and k+1 (right, on top): tap just right of k+1's left edge, inside both.
        var (under, top) = (hand[5], hand[6]);
        var topNode = table.ViewOf(top).Node;
        // Measured from the middle of the card, its left edge is at -0.5 widths, so -0.42 lies
        // 0.08 widths inside it.
        var inside = topNode.TransformPoint(new Vector3(-topNode.Rect.Width * 0.42f, 0, 0));
        // Precondition of the test: the point must also lie inside the lower card, or the hit test
        // would have no overlap to decide.
        Assert.True(table.ViewOf(under).Node.GetComponent<Spades.Platform.Ui.Input.CardCollider>()!.ContainsWorld(new Vector2(inside.X, inside.Y)));

        var hit = table.Ui.HitTestCards(table.ScreenOf(inside));
        Assert.Same(topNode, hit?.Node);
        table.Tap(table.ScreenOf(inside));

        // Whether the top card is playable depends on the deal. A playable one gets selected and
        // an unplayable one asks for a hint; either proves that the tap reached it.
        Assert.True(top.IsInteractable ? top.IsSelected : table.ShownHints.Count == 1);
        Assert.False(under.IsSelected);
    }
}

/*
 * Checks when the input handler stops card taps and when it reports the match as paused. Blockers
 * are held by name in two sets: the global one also raises the overlay, the cards-only one just
 * stops taps. An open emote picker stops taps too, as does any current UI state besides the table
 * and the empty popup. Tests that expect taps to be free again therefore activate Game first, or
 * the pause alone would block them.
 */
using Spades.Framework.UI;
using Spades.Match.Input;

namespace Spades.Match.Tests.Input;

public class InputsHandlerTests
{
    [Theory]
    [InlineData(new[] { 1, 1 }, 1, true)]
    [InlineData(new[] { 1, 1 }, 2, false)]
    [InlineData(new[] { 3 }, 2, true)]
    [InlineData(new[] { 1 }, 5, false)]
    [InlineData(new[] { 1, 4, 1 }, int.MaxValue, false)]
    public void A_name_blocks_until_every_amount_added_under_it_is_removed(int[] adds, int removed, bool stillBlocking)
    {
        var f = new InputFixture();
        f.Game.Activate();
        // Amounts under one name add up and a removal is taken from their sum: 3 less 2 still
        // blocks, while 1 less 5 drops the name instead of leaving a negative count.
        foreach (var amount in adds) f.Handler.AddBlockerProcess(true, InputsHandler.SpadesBroken, amount);

        f.Handler.RemoveBlockerProcess(true, InputsHandler.SpadesBroken, removed);

        Assert.Equal(stillBlocking, f.Global.Processes.ContainsKey(InputsHandler.SpadesBroken));
        Assert.Equal(stillBlocking, f.Handler.CardInteractionsBlocked);
        Assert.Equal(stillBlocking, f.OverlayShown);
    }

    [Fact]
    public void The_overlay_shows_only_while_the_global_set_holds_a_name()
    {
        var f = new InputFixture();
        f.Game.Activate();

        f.Handler.AddBlockerProcess(true, InputsHandler.DealCards, 1);
        Assert.True(f.OverlayShown);
        Assert.True(f.Handler.CardInteractionsBlocked);

        // A second name joins before the first one goes, so the overlay must depend on the set
        // being empty and not on the name that raised it.
        f.Handler.AddBlockerProcess(true, InputsHandler.NilBonus, 1);
        f.Handler.RemoveBlockerProcess(true, InputsHandler.DealCards, 1);
        Assert.True(f.OverlayShown);

        f.Handler.RemoveBlockerProcess(true, InputsHandler.NilBonus, 1);
        Assert.False(f.OverlayShown);
        Assert.False(f.Handler.CardInteractionsBlocked);
    }

    [Fact]
    public void The_cards_only_set_stops_card_taps_but_leaves_the_overlay_down()
    {
        var f = new InputFixture();
        f.Game.Activate();

        f.Handler.AddBlockerProcess(false, InputsHandler.TeamsTutorial, 1);

        Assert.True(f.Handler.CardInteractionsBlocked);
        Assert.False(f.OverlayShown);
        Assert.True(f.Global.IsEmpty);
    }

    [Fact]
    public void Removing_a_name_that_is_not_held_changes_nothing()
    {
        var f = new InputFixture();
        var changes = 0;
        // Subscribed before the add, so that add is the one change expected; neither removal below
        // may notify.
        f.Global.Subscribe(() => changes++);
        f.Handler.AddBlockerProcess(true, InputsHandler.DealCards, 1);

        f.Handler.RemoveBlockerProcess(true, InputsHandler.GameOverRewards, int.MaxValue);
        // DealCards is held in the global set, so removing it from the cards-only set must miss:
        // the same name in the two sets is two separate entries.
        f.Handler.RemoveBlockerProcess(false, InputsHandler.DealCards, 1);

        Assert.Equal(1, changes);
        Assert.True(f.Global.Processes.ContainsKey(InputsHandler.DealCards));
    }

    [Fact]
    public void An_open_emote_picker_stops_card_taps_with_both_sets_empty()
    {
        var f = new InputFixture();
        f.Game.Activate();

        f.EmotesOpened.Value = true;

        Assert.True(f.Handler.CardInteractionsBlocked);
        // The picker holds back taps without pausing the match, unlike a foreign UI state, which
        // does both.
        Assert.False(f.Handler.GameplayPaused);
    }

    public static TheoryData<string, bool> States => new()
    {
        { "table", false },
        { "empty popup", false },
        { "popup", true },
        { "other screen", true },
        { "none yet", true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_match_is_paused_unless_the_table_or_the_empty_popup_is_current(string current, bool paused)
    {
        var f = new InputFixture();
        // "none yet" falls to the last arm, so nothing is activated and the handler has no current
        // state to look at.
        UIStateBase? state = current switch
        {
            "table" => f.Game,
            "empty popup" => f.Ui.EmptyPopup,
            "popup" => new UIStatePopup("PlayedCards", f.Ui),
            "other screen" => new UIState("Home", f.Ui),
            _ => null,
        };
        state?.Activate();

        Assert.Equal(paused, f.Handler.GameplayPaused);
        Assert.Equal(paused, f.Handler.CardInteractionsBlocked);
    }

    [Fact]
    public void Clearing_empties_both_sets_at_once()
    {
        var f = new InputFixture();
        f.Game.Activate();
        // One name added twice, one added with an amount of 3 and one in the other set: a clear
        // has to drop names whole, whatever their count.
        f.Handler.AddBlockerProcess(true, InputsHandler.SpadesBroken, 1);
        f.Handler.AddBlockerProcess(true, InputsHandler.SpadesBroken, 1);
        f.Handler.AddBlockerProcess(true, InputsHandler.CollectAnimation(7), 3);
        f.Handler.AddBlockerProcess(false, InputsHandler.BidsIntroTutorial, 1);

        f.Handler.ClearAllBlockers();

        Assert.True(f.Global.IsEmpty);
        Assert.True(f.Cards.IsEmpty);
        Assert.False(f.OverlayShown);
        Assert.False(f.Handler.CardInteractionsBlocked);
    }

    [Fact]
    public void Processes_kept_before_a_clear_come_back_whole_and_block_again()
    {
        var f = new InputFixture();
        f.Game.Activate();
        f.Handler.AddBlockerProcess(true, InputsHandler.AnimateXpRewards, 1);
        f.Handler.AddBlockerProcess(true, InputsHandler.AnimateXpRewards, 2);
        f.Handler.AddBlockerProcess(true, InputsHandler.CollectAnimation(3), 1);

        // Taken before the clear and counted after it, so what the getter returns must not empty
        // along with the set.
        var kept = f.Handler.Processes;
        f.Handler.ClearAllBlockers();
        Assert.Equal(2, kept.Count);
        Assert.False(f.Handler.CardInteractionsBlocked);

        f.Handler.Processes = kept;

        Assert.True(f.Handler.CardInteractionsBlocked);
        Assert.True(f.OverlayShown);
        f.Handler.RemoveBlockerProcess(true, InputsHandler.AnimateXpRewards, 2);
        // Adds of 1 and 2 make 3; taking off 2 leaves 1 in a single subprocess, so the amounts
        // came back and not just the names.
        Assert.Equal(1, f.Global.Processes[InputsHandler.AnimateXpRewards].Subprocesses.Single().Amount);
        // Names return in the order they were added, with the collect animation still last.
        Assert.Equal("collect_animation_3", f.Global.Processes.Keys.Last());
    }

    [Fact]
    public void The_privacy_popup_holds_card_taps_from_its_show_until_its_accept()
    {
        var f = new InputFixture();
        f.Game.Activate();

        f.GdprShow.Invoke();
        // A repeated show must not need a second accept: the one below has to empty the set.
        f.GdprShow.Invoke();
        Assert.True(f.Cards.Processes.ContainsKey(InputsHandler.GdprPopup));

        f.GdprAccept.Invoke();
        Assert.True(f.Cards.IsEmpty);

        // Once disabled, the handler must no longer react to the show event.
        f.Handler.Disable();
        f.GdprShow.Invoke();
        Assert.True(f.Cards.IsEmpty);
    }

    [Fact]
    public void Enabling_starts_both_sets_empty()
    {
        var f = new InputFixture();
        f.Handler.Disable();
        // Blockers added between Disable and Enable must not outlive the Enable, or a match would
        // start with taps held by a name nobody removes.
        f.Handler.AddBlockerProcess(true, InputsHandler.DealCards, 1);
        f.Handler.AddBlockerProcess(false, InputsHandler.TeamsTutorial, 1);

        f.Handler.Enable();

        Assert.True(f.Global.IsEmpty && f.Cards.IsEmpty);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_add_without_a_positive_count_is_ignored(int count)
    {
        var f = new InputFixture();

        f.Handler.AddBlockerProcess(true, InputsHandler.DealCards, count);

        Assert.True(f.Global.IsEmpty);
    }

    [Fact]
    public void A_destroyed_overlay_stops_following_its_set()
    {
        var f = new InputFixture();
        // The fixture still refers to the overlay node after the destroy, so its active flag can
        // be read to show that the set no longer drives it.
        f.Blocker.Node.Destroy();

        f.Handler.AddBlockerProcess(true, InputsHandler.DealCards, 1);

        Assert.False(f.OverlayShown);
    }
}

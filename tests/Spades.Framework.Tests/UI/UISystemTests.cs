/*
 * Pins how UISystem moves between screens and popups and what its history holds afterwards. Each
 * test builds its own UIFixture, activates states in order, edits or walks back through the
 * history, then compares CurrentState and History. The two are checked separately because they can
 * differ: a removal edits the history while the current state stays, and the empty popup can be
 * current without being recorded. Activation and back take effect within the call, so only the
 * delayed activation and back key tests step frames.
 */
using Spades.Framework.UI;

namespace Spades.Framework.Tests.UI;

public class UISystemTests
{
    [Fact]
    public void Back_from_a_popup_re_enters_the_screen_below_without_appending_it_again()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var settings = ui.Popup("Settings");

        home.Activate();
        settings.Activate();
        ui.System.OnBack();

        Assert.Same(home, ui.System.CurrentState);
        // Back drops Settings and enters Home through the entry already there. A second Home in
        // this list would mean that re-entering had appended it.
        Assert.Equal(["Home"], ui.History);
        // No state is current before Home, so the first change carries an empty old name;
        // OnStatesWillTransition reports null for the same step.
        Assert.Equal([("", "Home"), ("Home", "Settings"), ("Settings", "Home")], ui.ScreenChanges);
    }

    [Fact]
    public void State_changes_report_the_new_state_and_whether_a_popup_was_left()
    {
        var ui = new UIFixture();
        var seen = new List<(string, bool)>();
        var transitions = new List<(string?, string)>();
        ui.System.OnStateChanged += (state, wasPopup) => seen.Add((state.Name, wasPopup));
        ui.System.OnStatesWillTransition += (old, state) => transitions.Add((old?.Name, state.Name));

        ui.Screen("Home").Activate();
        ui.Popup("Settings").Activate();
        ui.System.OnBack();

        // The flag describes the state being left, not the one entered: Home to Settings gives
        // false, Settings back to Home gives true.
        Assert.Equal([("Home", false), ("Settings", false), ("Home", true)], seen);
        Assert.Equal([(null, "Home"), ("Home", "Settings"), ("Settings", "Home")], transitions);
    }

    [Fact]
    public void The_empty_popup_takes_the_current_popup_out_of_the_history_and_is_never_recorded()
    {
        var ui = new UIFixture();
        ui.Screen("Game").Activate();
        var paused = ui.Popup("Paused");
        paused.Activate();

        // The history is [Game, Paused] here. Activating the empty popup takes Paused out and adds
        // nothing, which leaves [Game].
        ui.System.EmptyPopup.Activate();

        Assert.Same(ui.System.EmptyPopup, ui.System.CurrentState);
        Assert.Equal(["Game"], ui.History);
        // With no popup left in the history, GetLastPopup answers with EmptyPopup and not null.
        Assert.Same(ui.System.EmptyPopup, ui.System.GetLastPopup());
        Assert.Equal(("Paused", UISystem.EmptyPopupName), ui.ScreenChanges.Last());
    }

    /// <summary>
    /// The visits are A, B, C, B. With removal on, the stretch from the first B to the second
    /// collapses to one B, leaving A, B; with it off, there is no popup to drop and all four
    /// entries stay. B is last in both lists, so it is current either way.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "A", "B" })]
    [InlineData(false, new[] { "A", "B", "C", "B" })]
    public void Back_removes_state_loops_only_when_configured(bool removeLoops, string[] expected)
    {
        var ui = new UIFixture(config => config.RemoveStateLoops = removeLoops);
        var b = ui.Screen("B");
        ui.Screen("A").Activate();
        b.Activate();
        ui.Screen("C").Activate();
        b.Activate();

        ui.System.OnBack();

        Assert.Equal(expected, ui.History);
        Assert.Same(b, ui.System.CurrentState);
    }

    [Fact]
    public void Loops_are_removed_until_none_is_left_and_then_the_last_popup_goes()
    {
        var ui = new UIFixture(config => config.RemoveStateLoops = true);
        var a = ui.Screen("A");
        var b = ui.Screen("B");
        a.Activate();
        b.Activate();
        a.Activate();
        b.Activate();
        ui.Popup("P").Activate();

        ui.System.OnBack();

        // A, B, A, B, P: the loop (A, B) goes first, then P; B is entered.
        Assert.Equal(["A", "B"], ui.History);
        Assert.Same(b, ui.System.CurrentState);
    }

    [Fact]
    public void Back_with_an_empty_history_enters_the_empty_popup()
    {
        var ui = new UIFixture();
        var popup = ui.Popup("P");
        popup.Activate();

        // Dropping P empties the history, so there is no recorded state to enter and EmptyPopup
        // becomes current.
        ui.System.OnBack();

        Assert.Same(ui.System.EmptyPopup, ui.System.CurrentState);
        Assert.Empty(ui.History);
    }

    [Fact]
    public void Back_to_the_previous_screen_does_nothing_when_the_history_holds_no_screen()
    {
        var ui = new UIFixture();
        var popup = ui.Popup("P");
        popup.Activate();
        // Activating P has already raised a change, so the count is taken here; an equal count
        // after the call shows that no transition ran at all.
        var changes = ui.ScreenChanges.Count();

        ui.System.OnBack_Screen();

        Assert.Same(popup, ui.System.CurrentState);
        Assert.Equal(["P"], ui.History);
        Assert.Equal(changes, ui.ScreenChanges.Count());
    }

    [Fact]
    public void Back_to_the_previous_screen_drops_the_last_screen_and_enters_the_one_before()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        home.Activate();
        ui.Screen("Leagues").Activate();
        ui.Popup("Info").Activate();

        // The history is [Home, Leagues, Info]. Leagues, the last screen, is taken out from
        // beneath the popup and Home is entered, but Info keeps its entry, so the last entry is
        // not the current state.
        ui.System.OnBack_Screen();

        Assert.Same(home, ui.System.CurrentState);
        Assert.Equal(["Home", "Info"], ui.History);
    }

    [Fact]
    public void Back_to_the_previous_screen_from_the_only_screen_drops_it_and_stays()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        home.Activate();

        // The screen's entry goes although there is no earlier screen to enter, so Home stays
        // current over an empty history.
        ui.System.OnBack_Screen();

        Assert.Same(home, ui.System.CurrentState);
        Assert.Empty(ui.History);
    }

    [Fact]
    public void A_history_reset_state_clears_everything_before_it()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        // Listing home here makes its activation clear the earlier entries, so [Game, GameOver]
        // becomes [Home] and a later back cannot reach Game.
        ui.Config.ResetHistoryForStates.Add(home);
        ui.Screen("Game").Activate();
        ui.Popup("GameOver").Activate();

        home.Activate();

        Assert.Equal(["Home"], ui.History);
        ui.System.OnBack();
        Assert.Same(home, ui.System.CurrentState);
    }

    [Fact]
    public void Back_all_and_clear_all_popups_leave_only_the_screens()
    {
        var ui = new UIFixture();
        var game = ui.Screen("Game");
        game.Activate();
        ui.Popup("P1").Activate();
        ui.PassivePopup("P2").Activate();

        // OnBackAll drops both popups and enters the last screen, while ClearAllPopups below drops
        // them and ends on EmptyPopup.
        ui.System.OnBackAll();
        Assert.Same(game, ui.System.CurrentState);
        Assert.Equal(["Game"], ui.History);

        ui.Popup("P3").Activate();
        ui.Popup("P4").Activate();
        ui.System.ClearAllPopups();
        Assert.Same(ui.System.EmptyPopup, ui.System.CurrentState);
        Assert.Equal(["Game"], ui.History);
    }

    [Fact]
    public void An_inserted_state_becomes_the_target_of_the_next_back()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var offer = ui.Popup("Offer");
        ui.Screen("Game").Activate();
        ui.System.InsertState(home);
        ui.System.InsertPopupState(offer);

        Assert.Equal(["Game", "Home", "Offer"], ui.History);
        Assert.Same(offer, ui.System.GetLastPopup());
        // Back drops Offer, the last popup, and enters Home, which was only inserted and never
        // activated.
        ui.System.OnBack();

        Assert.Same(home, ui.System.CurrentState);
    }

    [Fact]
    public void Removing_states_from_the_history_does_not_change_the_current_state()
    {
        var ui = new UIFixture();
        var game = ui.Screen("Game");
        var result = ui.Popup("Result");
        game.Activate();
        result.Activate();

        ui.System.RemoveLastPopupState();
        // The second call finds no popup in the history and must leave the Game screen alone.
        ui.System.RemoveLastPopupState();

        Assert.Same(result, ui.System.CurrentState);
        // The answer follows the current state, so it is true although the history no longer holds
        // a popup.
        Assert.True(ui.System.IsFocusedStatePopup());
        Assert.Equal(["Game"], ui.History);
        ui.System.RemoveStateIfExists(game);
        Assert.False(ui.System.ContainsState(game));
        // The history is already empty, so this call also shows that removing from an empty
        // history is harmless.
        ui.System.RemoveLastState();
        Assert.Empty(ui.History);
    }

    [Fact]
    public void A_delayed_activation_waits_its_game_time_and_can_be_cancelled()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var game = ui.Screen("Game");

        home.ActivateDelayed(0.5);
        var cancelled = game.ActivateDelayed(0.5);
        cancelled.Stop();
        // 29 frames fall short of 0.5 seconds and the 30th reaches it, so a frame is about 1/60
        // second. Game had the same delay, so it would appear in the history if Stop had not
        // worked.
        ui.Frames(29);
        Assert.Null(ui.System.CurrentState);
        ui.Frames(1);

        Assert.Same(home, ui.System.CurrentState);
        Assert.Equal(["Home"], ui.History);
    }

    [Fact]
    public void The_back_key_goes_back_unless_input_is_held()
    {
        var ui = new UIFixture();
        var blocked = false;
        // The hold is a delegate and not a plain value, so changing the local takes effect without
        // rebuilding the key. The key is attached to the loop, so a press needs a frame to be
        // handled.
        new UIBackKey(ui.Framework.Host.Input, ui.System, () => blocked).Attach(ui.Framework.Host.Loop);
        var home = ui.Screen("Home");
        var popup = ui.Popup("Settings");
        home.Activate();
        popup.Activate();

        blocked = true;
        ui.Framework.Host.Input.Back();
        ui.Frames();
        Assert.Same(popup, ui.System.CurrentState);

        blocked = false;
        ui.Framework.Host.Input.Back();
        ui.Frames();
        Assert.Same(home, ui.System.CurrentState);
    }
}

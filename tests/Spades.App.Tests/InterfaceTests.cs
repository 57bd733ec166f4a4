/*
 * Checks how the interface shares out input and screens in a fully started game: the overlay and
 * back key under global blockers, and the table under its score sheet. Blockers and states are
 * changed directly or through the headless input, then frames are advanced, and only after that
 * are nodes and the current state read. Every test starts its own game and quits it at the end.
 */
using Spades.Match.Input;

namespace Spades.App.Tests;

[Collection(GameRootCollection.Name)]
public sealed class InterfaceTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void The_blocker_overlay_shows_while_any_global_blocker_is_held()
    {
        var (host, game) = _launch.StartReady();
        var inputs = game.Interface.Inputs;
        var catcher = game.Interface.BlockerOverlay.Find("blocker")!;
        Assert.False(catcher.ActiveSelf);

        // Two blockers are held at once so that releasing the first can prove the overlay follows
        // the whole set: it must stay until the second goes too.
        inputs.AddBlockerProcess(global: true, InputsHandler.DealCards);
        inputs.AddBlockerProcess(global: true, InputsHandler.NilBonus);
        host.AdvanceFrames(1);
        Assert.True(catcher.ActiveInHierarchy);

        inputs.RemoveBlockerProcess(global: true, InputsHandler.DealCards);
        host.AdvanceFrames(1);
        Assert.True(catcher.ActiveSelf);

        inputs.RemoveBlockerProcess(global: true, InputsHandler.NilBonus);
        host.AdvanceFrames(1);
        Assert.False(catcher.ActiveSelf);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_back_key_closes_a_popup_only_while_no_global_blocker_is_held()
    {
        var (host, game) = _launch.StartReady();
        var ui = game.Interface;
        // The game state is activated first so that the shop popup has a state beneath it for the
        // back key to return to.
        ui.GameState.Activate();
        game.Home.ShopState.Activate();
        host.AdvanceFrames(1);

        ui.Inputs.AddBlockerProcess(global: true, InputsHandler.GameOverRewards);
        host.Input.Back();
        host.AdvanceFrames(1);
        Assert.Same(game.Home.ShopState, ui.UiSystem.CurrentState);

        ui.Inputs.RemoveBlockerProcess(global: true, InputsHandler.GameOverRewards);
        host.Input.Back();
        host.AdvanceFrames(1);
        Assert.Same(ui.GameState, ui.UiSystem.CurrentState);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_table_waits_hidden_behind_home_and_the_game_state_shows_it_with_its_score_sheet_as_a_popup()
    {
        var (host, game) = _launch.StartReady();
        var table = game.Table;
        Assert.False(table.Screen.Content.ActiveInHierarchy);
        Assert.False(game.Splash.ActiveInHierarchy);
        Assert.Same(game.Match.MainState, game.Interface.UiSystem.CurrentState);
        Assert.True(game.Home.MainMenu.Content.ActiveInHierarchy);

        game.Interface.GameState.Activate();
        host.AdvanceFrames(1);
        Assert.True(table.Screen.Content.ActiveInHierarchy);
        Assert.False(table.ScoreSheet.Content.ActiveSelf);

        // Card taps count only while the table has the focus.
        Assert.False(table.CardServices.Inputs.CardInteractionsBlocked);
        table.ScoreSheetState.Activate();
        host.AdvanceFrames(1);
        Assert.True(table.ScoreSheet.Content.ActiveInHierarchy);
        // The score sheet is a popup, so the table stays visible behind it and only loses the
        // focus, which is what blocks its cards.
        Assert.True(table.Screen.Content.ActiveInHierarchy);
        Assert.True(table.CardServices.Inputs.CardInteractionsBlocked);

        host.Input.Back();
        host.AdvanceFrames(1);
        Assert.False(table.ScoreSheet.Content.ActiveSelf);
        Assert.False(table.CardServices.Inputs.CardInteractionsBlocked);
        TestLaunch.Quit(host, game);
    }
}

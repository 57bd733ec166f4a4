/*
 * Checks the debug menu on a game started without a window: who gets to see it, and how game
 * states are saved, loaded and deleted through its drawers. TestLaunch supplies the data folder,
 * and a settings.json is written there before StartReady so that the start can read it. The state
 * tests find the drawers by opening the menu, then read results from ErrorText and Names. Frames
 * are advanced by hand to let taps and loading take effect.
 */
using Spades.Debug.Menu;
using Spades.Debug.Menu.Actions;
using Spades.Debug.Menu.Drawers;
using Spades.Framework.Device;
using Spades.Framework.Storage;
using Spades.Platform.Hosting;

namespace Spades.App.Tests.Debug;

/// <summary>
/// xUnit runs the test classes of one collection one after another, so no two of them have a game
/// root up at the same time.
/// </summary>
[Collection(GameRootCollection.Name)]
public sealed class DebugMenuRootTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// The switch and the file combine as an OR: the switch wins even over a false in the file, and
    /// the file alone needs a JSON true. The string "true" and the cut-off tru both count as off,
    /// and neither stops the game from starting.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(false, """{ "debug_menu": true }""", true)]
    [InlineData(false, """{ "debug_menu": false }""", false)]
    [InlineData(false, """{ "debug_menu": "true" }""", false)]
    [InlineData(false, """{ "debug_menu": tru""", false)]
    [InlineData(true, """{ "debug_menu": false }""", true)]
    public async Task The_QA_answer_comes_from_the_switch_or_the_settings_file(bool launchSwitch, string? settings, bool qa)
    {
        if (settings is not null) File.WriteAllText(Path.Combine(_launch.DataFolder, "settings.json"), settings);
        var (host, game) = _launch.StartReady(debugMenu: launchSwitch);

        Assert.Equal(qa, await game.Facade.AwaitableExecute<bool>(GamesManagerCommands.IsQADevice));
        Assert.Equal(qa, game.DebugMenu.System.IsAvailable);
        TestLaunch.Quit(host, game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quick_taps_on_the_settings_version_show_the_opener_only_on_a_testers_run(bool qa)
    {
        var (host, game) = _launch.StartReady(debugMenu: qa);
        game.Screens.SettingsState.Activate();
        host.AdvanceFrames(20);

        for (var i = 0; i < 5; i++) Tap(host, game, game.Screens.Settings.VersionButton.Node);

        var opener = game.DebugMenu.System.Opener;
        Assert.Equal(qa, opener is not null);
        if (qa)
        {
            Tap(host, game, opener!.SceneObject);
            Assert.True(game.DebugMenu.System.IsOpen);
            Assert.Contains("App", game.DebugMenu.System.Tabs.Select(t => t.TabName));
        }
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_state_is_saved_listed_loaded_and_deleted_from_the_menu()
    {
        var (host, game) = _launch.StartReady(debugMenu: true);
        var actions = game.DebugMenu.Actions;
        var (save, load, delete) = StateDrawers(game);
        var level = game.Progression.Xp.Level;
        level.Value = 12;
        host.AdvanceFrames(2);

        actions.SaveState(("twelve", save));
        Assert.Equal("", save.ErrorText);
        // Saving also brings both lists up to date, as no Refresh is called here.
        Assert.Equal(["twelve"], load.Names);
        Assert.Equal(["twelve"], delete.Names);
        Assert.True(File.Exists(Path.Combine(_launch.DataFolder, StorageStates.FolderName, "twelve.json")));

        // The level is moved off the saved value first, so the 12 read afterwards must come from
        // the loaded state.
        level.Value = 3;
        actions.LoadState(("twelve", load));
        Assert.Equal("", load.ErrorText);
        Assert.Equal(12, level.Value);

        actions.DeleteDrawer(("twelve", delete));
        Assert.Empty(load.Names);
        Assert.Empty(delete.Names);
        Assert.False(game.Storage.States!.Names().Any());

        // The name is gone from the store by now, so the load has to end in an error text.
        actions.LoadState(("twelve", load));
        Assert.Equal("An error occured while loading twelve...", load.ErrorText);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void With_a_game_state_server_set_the_lists_come_from_it_and_a_refused_address_shows_the_download_error()
    {
        // Not HTTPS: the request is refused before anything touches the network.
        File.WriteAllText(Path.Combine(_launch.DataFolder, "settings.json"), """{ "game_states_url": "http://states.example/" }""");
        var (host, game) = _launch.StartReady(debugMenu: true);
        var (_, load, _) = StateDrawers(game);

        load.Refresh();
        Assert.True(load.IsLoading);
        // The bound of 200 frames keeps a request that doesn't finish from hanging the test.
        for (var i = 0; i < 200 && load.IsLoading; i++) host.AdvanceFrames(1);

        Assert.Equal(LoadStateDrawer.DownloadFailedText, load.ErrorText);
        Assert.Empty(load.Names);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// Joined to a path, these names would point outside the states folder or below a subfolder.
    /// The states folder must still be missing afterwards, which shows that the refusal comes
    /// before anything is written.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void A_state_name_that_is_not_a_plain_file_name_is_refused_on_the_drawer(string name)
    {
        var (host, game) = _launch.StartReady(debugMenu: true);
        var (save, load, _) = StateDrawers(game);

        game.DebugMenu.Actions.SaveState((name, save));
        Assert.Equal(DebugMenuActions.RefusedNameText(name), save.ErrorText);
        Assert.Empty(load.Names);
        Assert.False(Directory.Exists(Path.Combine(_launch.DataFolder, StorageStates.FolderName)));
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// The load and delete drawers have the same type and are told apart by position alone: load
    /// first, delete second. Changing their order in the menu would swap them here without a
    /// compile error.
    /// </summary>
    private static (DebugActionInputWithLoadingDrawer Save, LoadStateDrawer Load, LoadStateDrawer Delete) StateDrawers(GameRoot game)
    {
        game.DebugMenu.System.OnClickOpenButton();
        var items = game.DebugMenu.Containers.SelectMany(c => c.Collection).ToList();
        var loads = items.OfType<LoadStateDrawer>().ToList();
        return (items.OfType<DebugActionInputWithLoadingDrawer>().Single(), loads[0], loads[1]);
    }

    /// <summary>
    /// Corners 0 and 2 are opposite, so half their sum is the node's centre: (0, 0) and (100, 40)
    /// give (50, 20). Press and release fall on different frames so that the game sees both.
    /// </summary>
    private static void Tap(HeadlessHost host, GameRoot game, Spades.Platform.Ui.Nodes.Node node)
    {
        host.AdvanceFrames(1);
        var corners = node.GetWorldCorners();
        host.Input.Press(game.Ui.WorldToScreen((corners[0] + corners[2]) / 2));
        host.AdvanceFrames(1);
        host.Input.Release();
        host.AdvanceFrames(2);
    }
}

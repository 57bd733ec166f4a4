using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Screens;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

namespace Spades.App.Tests.LiveEvents;

[Collection(GameRootCollection.Name)]
public sealed class EpicRaceScreensTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private (HeadlessHost Host, GameRoot Game) RaceRunning()
    {
        LocalRemoteValues.Write(_launch.DataFolder, new Dictionary<string, string>
        {
            [LocalRemoteValues.HomeScreenLaunchKey] = "true",
            ["epic_races_unlock_level"] = "1",
            [EpicRaceRecords.NodesKey] = "10",
        });
        var (host, game) = _launch.StartReady();
        Assert.True(host.AdvanceUntil(() => !game.EpicRaces.IsLoading, maxSeconds: 10));
        return (host, game);
    }

    private static void Tap(HeadlessHost host, GameRoot game, Node node)
    {
        host.AdvanceFrames(1);
        var corners = node.GetWorldCorners();
        host.Input.Press(game.Ui.WorldToScreen((corners[0] + corners[2]) / 2));
        host.AdvanceFrames(1);
        host.Input.Release();
        host.AdvanceFrames(20);
    }

    [Fact]
    public void Home_to_the_race_for_free_then_trophies_and_back_by_the_back_key_twice_to_home()
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        var ui = game.Interface.UiSystem;
        Assert.Same(game.Home.MainState, ui.CurrentState);
        Assert.True(game.Home.Screen.Slots.EpicRacesItem.ActiveInHierarchy);

        Assert.True(screens.Entry.IsActivated);
        screens.Entry.OnButtonClick();
        host.AdvanceFrames(20);
        Assert.Same(screens.RaceState, ui.CurrentState);
        Assert.True(game.EpicRaces.Data.EpicRaceScreenOpened);
        Assert.Equal(game.Progression.Currencies.Tickets, game.Progression.Tickets.Value);

        Tap(host, game, screens.Race.TrophiesButton);
        Assert.Same(screens.TrophiesState, ui.CurrentState);
        Assert.Equal((int)GameType.EpicRaces, screens.SelectedTrophyType.Value);
        // The running race's and the next race's cups, then locked cells to the grid's end.
        Assert.Equal(2, screens.Trophies.Screen.Cells.Count);

        host.Input.Back();
        host.AdvanceFrames(20);
        Assert.Same(screens.RaceState, ui.CurrentState);
        host.Input.Back();
        host.AdvanceFrames(20);
        Assert.Same(game.Home.MainState, ui.CurrentState);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Racers_run_forward_through_the_lap_end_stand_apart_on_a_shared_node_and_the_shown_nodes_are_saved()
    {
        var (host, game) = RaceRunning();
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        race.Data.PlayersScores = [12, 4, 4, 4, 0];
        race.Data.PlayersLastDisplayedScores = [8, 4, 4, 4, 0];
        race.SortPlayers();
        var view = game.EventScreens.Race.Racers;
        Assert.Equal((0.8f, 1.2f), UI_EpicRaceTrackPlayers.Fractions(8, 12, 10));

        game.EventScreens.RaceState.Activate();
        host.AdvanceFrames(2);
        Assert.True(view.AnimationIsPlaying);
        Assert.Equal([12, 4, 4, 4, 0], race.Data.PlayersLastDisplayedScores);
        host.AdvanceSeconds(4);
        Assert.False(view.AnimationIsPlaying);

        var path = new EpicRacePath();
        var node4 = path.NodePositions(10)[4];
        var onNode4 = view.Players.Where(p => p.Node.AnchoredPosition.X >= node4.X - 1 && Vector2Near(p.Node.AnchoredPosition, node4, 80)).ToList();
        var offsets = onNode4.Select(p => p.Node.AnchoredPosition - node4).OrderBy(o => o.X).ToArray();
        Assert.Equal(3, offsets.Length);
        Assert.Equal(System.Numerics.Vector2.Zero, offsets[0]);
        Assert.Equal(offsets[1] * 2, offsets[2]);
        // The player is drawn over everyone.
        Assert.Same(view.Players[0].Node, view.Players[0].Node.Parent!.Children[^1]);
        TestLaunch.Quit(host, game);
    }

    private static bool Vector2Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b, float distance) =>
        System.Numerics.Vector2.Distance(a, b) <= distance;
}

/*
 * Checks when a finished game earns the player a node and what the status update event reports
 * about it. Scores go in through the fixture, gains come from the config's increment event or from
 * IncrementPlayerScore, and results are read from the race data and the recorded bus events. Index
 * 0 is the player in the score arrays.
 */
using Spades.Events.EpicRaces;
using Spades.Events.Tests.Support;

namespace Spades.Events.Tests.EpicRaces;

public sealed class EpicRaceScoringTests
{
    private readonly RaceFixture _f = new();

    [Theory]
    [InlineData(EpicRaceState.InProgress, true, false, 1)]
    [InlineData(EpicRaceState.InProgress, false, false, 0)]
    [InlineData(EpicRaceState.InProgress, true, true, 0)]
    [InlineData(EpicRaceState.Ended, true, false, 0)]
    public void A_game_scores_a_node_only_in_a_running_race_the_player_entered_while_nothing_loads(
        EpicRaceState state, bool screenOpened, bool loading, int gained)
    {
        _f.SaveRunningRace([3, 0, 0, 0, 0], secondsLeft: 86400, state);
        // Overrides the flag that SaveRunningRace has just set to true. IsLoading is set only
        // after Start, because Start waits for loading to finish.
        _f.Data.EpicRaceScreenOpened = screenOpened;
        _f.Start();
        _f.Race.IsLoading = loading;

        _f.Config.EpicRaceIncrementScore.Invoke();

        Assert.Equal(3 + gained, _f.Data.PlayersScores![0]);
        Assert.Equal(gained, _f.Host.Bus.Named(EpicRacesAnalytics.StatusUpdateEvent).Count);
    }

    [Fact]
    public void Only_the_players_gains_with_a_source_are_reported_in_the_status_update()
    {
        _f.SaveRunningRace([3, 0, 4, 0, 0], secondsLeft: 86400);
        _f.Start();

        // The last argument decides whether the displayed score follows the gain. The player goes
        // 3, 5, 6 but is displayed at 5, and racer 1 reaches 5 while still displayed at 0.
        _f.Race.IncrementPlayerScore(1, 5, "game", false);
        _f.Race.IncrementPlayerScore(0, 2, "", true);
        _f.Race.IncrementPlayerScore(0, 1, "game", false);

        var update = Assert.Single(_f.Host.Bus.Named(EpicRacesAnalytics.StatusUpdateEvent));
        Assert.Equal(["epic_race_number=1", "source=game", "nodes_gained=1", "new_node_position=6", "new_race_position=1",
            "opponents_positions={5,4,0,0}"], BusRecorder.Shape(update));
        Assert.Equal([5, 0, 4, 0, 0], _f.Data.PlayersLastDisplayedScores!);
    }
}

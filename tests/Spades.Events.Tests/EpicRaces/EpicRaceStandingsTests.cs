using Spades.Events.EpicRaces;
using Spades.Events.Tests.Support;

namespace Spades.Events.Tests.EpicRaces;

public sealed class EpicRaceStandingsTests
{
    private readonly RaceFixture _f = new();

    [Fact]
    public void Standings_order_nodes_descending_with_the_player_first_and_tied_opponents_in_index_order()
    {
        _f.SaveRunningRace([5, 5, 7, 5, 0], secondsLeft: 86400);
        var changes = 0;
        _f.Race.OnPlayersScoresChanged += () => changes++;

        _f.Race.SortPlayers();

        Assert.Equal([new(2, 7), new(0, 5), new(1, 5), new(3, 5), new(4, 0)], _f.Race.SortedPlayers!);
        Assert.Equal(1, _f.Race.GetPlayerRank(0));
        Assert.Equal(4, _f.Race.GetPlayerRank(4));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Without_racers_nothing_is_sorted_and_every_rank_is_0()
    {
        _f.Data.PlayersScores = [1, 9, 0, 0, 0];
        _f.Race.SortPlayers();

        Assert.Null(_f.Race.SortedPlayers);
        Assert.Equal(0, _f.Race.GetPlayerRank(1));
    }

    // Play times 0..3 against a player on 10 nodes: gains per play time index, in order.
    [Theory]
    [InlineData(13, 3, "1000")] // leads by the pace change: slowed down, every fourth only
    [InlineData(7, 3, "1111")]  // trails by the pace change: sped up, every one
    [InlineData(10, 3, "1010")] // in between: every second
    [InlineData(10, 0, "1000")] // a pace change of 0 at equal nodes counts as slowed down
    public void An_opponent_gains_on_its_play_times_by_its_lead_over_the_player(int opponent, int paceChange, string gains)
    {
        var actual = string.Concat(Enumerable.Range(0, 4).Select(k => EpicRaceOpponentsController.NodesForPlayTime(k, 10, opponent, paceChange)));

        Assert.Equal(gains, actual);
    }

    [Fact]
    public void A_race_that_expired_while_the_app_was_closed_plays_every_passed_play_time_and_is_ended_at_the_next_start()
    {
        var now = _f.Host.UtcSeconds;
        _f.SaveRunningRace([10, 10, 0, 0, 0], secondsLeft: 3 * 86400);
        // Opponent 1 plays six times at normal pace: +1, 0, +1, 0, +1, 0.
        _f.PlayTimes(0, now + 1000, now + 2000, now + 3000, now + 4000, now + 5000, now + 86400);
        _f.PlayTimes(1, now + 100);
        _f.Host.Clock.Jump += TimeSpan.FromDays(4);

        _f.Start();
        Assert.Equal(EpicRaceState.InProgress, _f.Race.EpicRaceState);
        Assert.Equal(["epic_race_status=active", "epic_race_number=1", "current_position=1", "current_node=10", "opponents_positions={10,0,0,0}"],
            BusRecorder.Shape(_f.Host.Bus.Named(EpicRacesAnalytics.StatusStartSessionEvent).Single()));
        _f.Host.Seconds(1.05);

        Assert.Equal(EpicRaceState.Ended, _f.Race.EpicRaceState);
        Assert.Equal([10, 13, 1, 0, 0], _f.Data.PlayersScores!);
        Assert.Equal(6, _f.Variables.OpponentsPlayTimes.Value.OpponentsPlayTimes[0].CurrentPlayTimeIndex);
        // The end popup can still show: racers, photos and standings are there.
        Assert.Equal(1, _f.Race.GetPlayerRank(0));
        Assert.NotNull(_f.Race.PlayersLoader.GetPlayerPhoto(1));
        Assert.Equal("Bot01", _f.Race.PlayersLoader.GetPlayerName(1));
    }
}

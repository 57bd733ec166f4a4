/*
 * Launches the game twice on the same data to check that the live events start up, receive their
 * remote records and resume their saved state. The first run notes the race's opponents and both
 * events' end times and adds a trophy; after it quits, the second run must show the same values.
 */
using Spades.Events.EpicRaces;
using Spades.Events.Tournaments;
using Spades.Events.Trophies;
using Spades.TestSupport;

namespace Spades.App.Tests.LiveEvents;

[Collection(GameRootCollection.Name)]
public sealed class LiveEventsStartUpTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void The_events_start_after_the_trophies_with_their_records_fed_and_their_state_saved_and_resumed()
    {
        LocalRemoteValues.Write(_launch.DataFolder, new Dictionary<string, string>
        {
            [LocalRemoteValues.HomeScreenLaunchKey] = "true",
            ["epic_races_unlock_level"] = "1",
            [EpicRaceRecords.NodesKey] = "12",
        });
        var (host, game) = _launch.StartReady();
        Assert.True(host.AdvanceUntil(() => !game.EpicRaces.IsLoading, maxSeconds: 10));

        Assert.True(game.Trophies.IsInitialized && game.EpicRaces.IsInitialized && game.Tournaments.IsInitialized);
        // Each record of both events must be among the remote configuration's objects, otherwise
        // written values would not reach it; the 12 nodes read below show one arriving.
        Assert.All([.. game.LiveEvents.RaceRecords.All, .. game.LiveEvents.TournamentRecords.All],
            record => Assert.Contains(record, game.RemoteConfig.Config.Objects));
        // Both events registered their current and upcoming trophies with the collection.
        Assert.Equal(4, game.Trophies.ManagedTrophiesCount);
        Assert.Equal(EpicRaceState.InProgress, game.EpicRaces.EpicRaceState);
        Assert.Equal(12, game.EpicRaces.Configuration.Nodes);
        Assert.Equal(TournamentState.Locked, game.Tournaments.TournamentState);
        // Copied into an array, like the two end times after it, so the comparison does not depend
        // on the first game once it has quit.
        var opponents = game.EpicRaces.Data.Players!.Select(p => p.Name).ToArray();
        var raceEnd = game.LiveEvents.RaceVariables.Timer.Value.EndTimestamp;
        var tournamentEnd = game.Tournaments.StateTimer.Value.RoundEndDateTime;
        Assert.Equal(EpicRacesSystem.Opponents, opponents.Length);
        game.Trophies.AddTrophy(new TrophyData(game.LiveEvents.RaceTrophies.PlaceTrophies[1], new TrophyEpicRaceData(1_700_000_000, 3)));
        // Quitting comes before the second launch, which has to find the first run's state saved.
        TestLaunch.Quit(host, game);

        var (host2, game2) = _launch.StartReady();
        Assert.True(host2.AdvanceUntil(() => !game2.EpicRaces.IsLoading, maxSeconds: 10));

        Assert.Equal(EpicRaceState.InProgress, game2.EpicRaces.EpicRaceState);
        Assert.Equal(opponents, game2.EpicRaces.Data.Players!.Select(p => p.Name));
        Assert.Equal(raceEnd, game2.LiveEvents.RaceVariables.Timer.Value.EndTimestamp);
        Assert.Equal(tournamentEnd, game2.Tournaments.StateTimer.Value.RoundEndDateTime);
        // Just the added trophy comes back in the list; the managed current and upcoming ones
        // counted above are not part of it.
        var trophy = Assert.Single(game2.Trophies.Trophies);
        // Checks identity, not equality: the loaded trophy must point to the second game's own
        // second-place object, index 1, while its custom data keeps the 3 laps.
        Assert.Same(game2.LiveEvents.RaceTrophies.PlaceTrophies[1], trophy.Trophy);
        Assert.Equal(3, Assert.IsType<TrophyEpicRaceData>(trophy.TrophyCustomData).Laps);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host2, game2);
    }
}

/*
 * Covers reading the tournaments record, from the built-in file and from remote configuration. The
 * serializer turns JSON into a TournamentsConfig and rejects one that breaks its rules; the
 * configurable variable then keeps its built-in value and logs the reason.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Meta.Records;
using Spades.Meta.Tournaments;
using Spades.Platform.Logging;
using Spades.TestSupport;

namespace Spades.Meta.Tests.Tournaments;

public class TournamentsDataTests
{
    /// <summary>
    /// These are the three four-entry arrays without enclosing braces, so a test can splice them
    /// into a tournament object beside its own fields.
    /// </summary>
    private const string Stage = """ "matchesDuration": [1, 1, 1, 1], "matchesPerRound": [3, 3, 3, 3], "targetScore": [400, 450, 500, 550] """;

    [Fact]
    public void The_shipped_record_reads_through_its_serializer()
    {
        var text = File.ReadAllText(BuiltInRecord.PathOf(TournamentsData_Configurable.DefaultFile));

        var record = new CustomSerializer_TournamentsData().Deserialize(text);

        Assert.NotEmpty(record.TournamentsData);
        Assert.NotEmpty(record.SpecialItems);
    }

    /// <summary>
    /// The rows break one rule apiece: a zero count, two entries instead of four, a missing array,
    /// a negative cost and a null tournament. The second argument is the word the logged error must
    /// contain.
    /// </summary>
    [Theory]
    [InlineData("""{"tournamentsData": [{"cost_tickets": 5, "matchesDuration": [1, 1, 1, 1], "matchesPerRound": [3, 0, 3, 3], "targetScore": [1, 2, 3, 4]}]}""", "matchesPerRound")]
    [InlineData("""{"tournamentsData": [{"cost_tickets": 5, "matchesDuration": [1, 1], "matchesPerRound": [3, 3, 3, 3], "targetScore": [1, 2, 3, 4]}]}""", "matchesDuration")]
    [InlineData("""{"tournamentsData": [{"cost_tickets": 5, "matchesDuration": [1, 1, 1, 1], "matchesPerRound": [3, 3, 3, 3]}]}""", "targetScore")]
    [InlineData("""{"tournamentsData": [{"cost_tickets": -5, "matchesDuration": [1, 1, 1, 1], "matchesPerRound": [3, 3, 3, 3], "targetScore": [1, 2, 3, 4]}]}""", "cost_tickets")]
    [InlineData("""{"tournamentsData": [null]}""", "empty")]
    public void A_remote_record_the_tournaments_cannot_run_on_keeps_the_built_in_one_whole(string remote, string reason)
    {
        var logs = new ThreadLogSink();
        // The sink has to be in place before Sync, or the error entry would be missed.
        Log.AddSink(logs);
        var values = new FakeRemoteConfig();
        var variable = new TournamentsData_Configurable(new Dispatcher(), new RemoteConfigFeed(values), BuiltIn());
        values.Values[TournamentsData_Configurable.DefaultKey] = remote;

        variable.Sync(true);

        // The built-in cost is 7 and no remote row uses that number, so finding it shows that
        // nothing of the bad record was merged in.
        Assert.Equal(7, variable.Value.TournamentsData.Single().CostTickets);
        Assert.Contains(logs.Entries, e => e.Message.Contains("Error deserializing", StringComparison.Ordinal) && e.Message.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_lists_read_as_empty()
    {
        // Here rewards and specialItems are explicit nulls while the round rewards are absent
        // altogether, and both cases must come out as empty lists.
        var record = new CustomSerializer_TournamentsData().Deserialize(
            "{\"tournamentsData\": [{" + Stage + ", \"rewards\": null}], \"specialItems\": null}");

        Assert.Empty(record.SpecialItems);
        Assert.Empty(record.TournamentsData[0].Rewards);
        Assert.Empty(record.TournamentsData[0].RoundRewards);
    }

    private static TournamentsConfig BuiltIn() => new CustomSerializer_TournamentsData().Deserialize(
        "{\"tournamentsData\": [{\"cost_tickets\": 7, " + Stage + "}]}");
}

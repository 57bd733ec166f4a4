/*
 * Checks that the local tracker, reached only through bus commands, writes a tracked event to its
 * sink under the "attribution" channel and answers the advertising id query with empty text.
 */
using Spades.Framework.Bus;
using Spades.Services.Analytics.Sinks;
using Spades.Services.Attribution;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Attribution;

public sealed class LocalAttributionTrackerTests
{
    [Fact]
    public void Tracked_events_go_to_the_attribution_channel_and_no_advertising_id_exists()
    {
        var sink = new MemoryAnalyticsSink();
        var facade = new Facade();
        facade.AddSystem(new LocalAttributionTracker(sink, new FixedWallClock()));

        facade.Execute(AttributionCommands.TrackEvent, "New Deal", requireReceiver: false);

        // Single also fails on a second record, so one command must leave exactly one entry in the
        // sink.
        var record = Assert.Single(sink.Records);
        Assert.Equal(("attribution", "New Deal"), (record.Channel, record.Name));
        Assert.Equal("", facade.Execute<string>(AttributionCommands.GetAdvertisingId));
    }
}

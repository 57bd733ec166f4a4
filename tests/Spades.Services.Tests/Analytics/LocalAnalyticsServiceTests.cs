/*
 * Tests the analytics service as callers reach it, through facade calls and bus commands. Events
 * and user properties become records in a memory sink, on separate channels, while exceptions and
 * bad payloads go to the log only. The constructor registers the service with a fixed clock and an
 * in-memory installation, and xUnit creates the class anew for each test, so the sink and facade
 * start empty.
 */
using Spades.Framework.Bus;
using Spades.Platform.Logging;
using Spades.Services.Analytics;
using Spades.Services.Analytics.Sinks;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

[Collection(LogCollection.Name)]
public sealed class LocalAnalyticsServiceTests
{
    private readonly MemoryAnalyticsSink _sink = new();
    private readonly Facade _facade = new();

    public LocalAnalyticsServiceTests() =>
        _facade.AddSystem(new LocalAnalyticsService(_sink, new FixedWallClock(), Installation.InMemory("id")));

    [Fact]
    public void Events_and_user_properties_reach_the_sink_on_their_channels()
    {
        _facade.LogEvent("game_stuck", [new Parameter("placement", "deal_cards")]);
        _facade.SetUserProperty("league", "gold");

        // A user property is stored as a record named after the property, with a single parameter
        // called value.
        Assert.Equal(
            [("analytics", "game_stuck", "placement=deal_cards"), ("user_property", "league", "value=gold")],
            _sink.Records.Select(r => (r.Channel, r.Name, string.Join(";", r.Parameters.Select(p => p.Name + "=" + p.Value)))));
        // The timestamp comes from the fixed clock, in UTC with milliseconds.
        Assert.Equal("2025-03-04T05:06:07.089Z", _sink.Records[0].Time);
    }

    [Fact]
    public void Reported_exceptions_go_to_the_log_with_their_path()
    {
        var log = LogCollection.Capture();
        _facade.LogException(new InvalidOperationException("boom"), "Canvas -> Table");
        // The command form carries the exception and its path in one payload object, and must end
        // in the log like the direct call above.
        _facade.Execute(AnalyticsCommands.LogException, new LogExceptionParameters(new ArgumentException("bad"), "Popup"), requireReceiver: true);

        Assert.Contains(log.Entries, e => e.Severity == LogSeverity.Error && e.Message.Contains("Canvas -> Table") && e.Message.Contains("boom"));
        Assert.Contains(log.Entries, e => e.Message.Contains("Popup") && e.Message.Contains("bad"));
        Assert.Empty(_sink.Records);
    }

    [Fact]
    public void A_malformed_payload_is_logged_and_ignored()
    {
        var log = LogCollection.Capture();
        // The payload is a plain string instead of the event's own type. The service must log that
        // and go on, not throw a cast error into the caller.
        _facade.Execute(CustomAnalyticsCommands.LogEvent, "just a name", requireReceiver: true);
        Assert.Empty(_sink.Records);
        Assert.True(log.Contains("unexpected payload"));
    }

    [Fact]
    public void Unnamed_events_are_dropped_and_missing_texts_become_empty()
    {
        var log = LogCollection.Capture();
        _facade.LogEvent("", []);
        // A missing value is kept as empty text, so this record survives while the unnamed event
        // above is dropped.
        _facade.SetUserProperty("league", null!);

        var record = Assert.Single(_sink.Records);
        Assert.Equal(("league", ""), (record.Name, record.Parameters.Single().Value));
        Assert.True(log.Contains("unnamed analytics event"));
    }

    [Fact]
    public async Task Launch_questions_are_answered_from_the_install()
    {
        using var folder = new TempFolder();
        // A separate facade is needed because the shared one already has a service with an
        // in-memory installation. The folder is new, so this run counts as an install and not as
        // an upgrade.
        var facade = new Facade();
        facade.AddSystem(new LocalAnalyticsService(_sink, new FixedWallClock(), Installation.LoadOrCreate(folder.Path, "1.0")));
        Assert.True(await facade.AwaitableExecute<bool>(AnalyticsCommands.IsLaunchAfterInstall));
        Assert.False(await facade.AwaitableExecute<bool>(AnalyticsCommands.IsLaunchAfterUpgrade));
    }
}

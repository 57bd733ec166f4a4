using Spades.Framework.Bus;
using Spades.Framework.Timers;
using Spades.Platform.Logging;
using Spades.Services.Analytics.Sinks;

namespace Spades.Services.Attribution;

/// <summary>
/// The desktop stand-in for the attribution service's commands: tracked events go to the local sink
/// on their own channel. A desktop has no advertising identifier, so it answers the empty text.
/// </summary>
public sealed class LocalAttributionTracker : Subsystem
{
    private readonly IAnalyticsSink _sink;
    private readonly IWallClock _clock;

    public LocalAttributionTracker(IAnalyticsSink sink, IWallClock clock)
    {
        _sink = sink;
        _clock = clock;
    }

    public override void AddSupportedCommandGroups() =>
        Commands.AddRange([AttributionCommands.TrackEvent, AttributionCommands.GetAdvertisingId]);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (command == AttributionCommands.GetAdvertisingId) return "";
        if (payload is string { Length: > 0 } name)
        {
            Log.Debug(LogChannels.Analytics, "Attribution event " + name);
            _sink.Write(AnalyticsRecord.Create(_clock.UtcNow, AnalyticsRecord.AttributionChannel, name, []));
        }
        else
        {
            Log.Warning(LogChannels.Analytics, "Attribution event without a name ignored");
        }
        return null;
    }
}

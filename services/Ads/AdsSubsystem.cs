/*
 * Answers the ads commands from the bus: it reads the disabled reason from the ads system, passes
 * banner requests to its banner handler, and writes ad events to the analytics sink as records
 * stamped with UTC time.
 */
using Spades.Framework.Bus;
using Spades.Framework.Timers;
using Spades.Platform.Logging;
using Spades.Services.Analytics.Sinks;

namespace Spades.Services.Ads;

/// <summary>The ads layer's commands on the bus; ad events go to the local log on the "ads" channel.</summary>
public sealed class AdsSubsystem : Subsystem
{
    private readonly AdsSystem _system;
    private readonly IAnalyticsSink _sink;
    private readonly IWallClock _clock;

    public AdsSubsystem(AdsSystem system, IAnalyticsSink sink, IWallClock clock)
    {
        _system = system;
        _sink = sink;
        _clock = clock;
    }

    public override void AddSupportedCommandGroups() =>
        Commands.AddRange([AdsCommands.GetAdsDisabledReason, AdsCommands.LogAdEvent, AdsCommands.ShowBanner]);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (command == AdsCommands.GetAdsDisabledReason) return _system.DisabledReason;
        if (command == AdsCommands.ShowBanner)
        {
            // Only an explicit false hides the banner; true, null or any other payload shows it.
            if (payload is false) _system.BannerAds.Hide();
            else _system.BannerAds.Show();
            return null;
        }
        // A null parameter array counts as empty and null entries are dropped. A null or empty
        // event name, or another payload type, writes no record, only a warning.
        if (payload is ValueTuple<string, Parameter[]> e && !string.IsNullOrEmpty(e.Item1))
            _sink.Write(AnalyticsRecord.Create(_clock.UtcNow, AnalyticsRecord.AdsChannel, e.Item1, (e.Item2 ?? []).Where(p => p is not null)));
        else
            AdsLogger.Log(() => $"{command.Name} ignored: unexpected payload {payload?.GetType().Name ?? "null"}", LogSeverity.Warning);
        return null;
    }
}

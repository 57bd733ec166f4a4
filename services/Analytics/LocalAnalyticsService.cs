/*
 * Answers the analytics commands sent over the bus. ExecuteCommand settles the two launch
 * questions from the installation, then matches the other commands by payload type and command
 * together. Events, user properties and ad attempts meet in Write, which cleans them, logs them
 * and hands the sink a timestamped record. Both exception commands end in ReportException, which
 * only logs and does not reach the sink.
 */
using Spades.Framework.Bus;
using Spades.Framework.Timers;
using Spades.Platform.Logging;
using Spades.Services.Analytics.Sinks;

namespace Spades.Services.Analytics;

/// <summary>
/// The desktop stand-in for the analytics service on the bus: events and user properties go to the
/// local sink, reported exceptions to the log, and the launch questions are answered from the
/// install record.
/// </summary>
public sealed class LocalAnalyticsService : Subsystem
{
    public const string AdAttemptEventName = "ad_attempt";

    private readonly IAnalyticsSink _sink;
    private readonly IWallClock _clock;
    private readonly Installation _installation;

    public LocalAnalyticsService(IAnalyticsSink sink, IWallClock clock, Installation installation)
    {
        _sink = sink;
        _clock = clock;
        _installation = installation;
    }

    /// <summary>
    /// Keep this list in step with ExecuteCommand: a command added here without a case there ends
    /// in the warning branch.
    /// </summary>
    public override void AddSupportedCommandGroups() => Commands.AddRange(
    [
        CustomAnalyticsCommands.LogEvent,
        CustomAnalyticsCommands.LogException,
        CustomAnalyticsCommands.SetUserProperty,
        AnalyticsCommands.LogException,
        AnalyticsCommands.IsLaunchAfterInstall,
        AnalyticsCommands.IsLaunchAfterUpgrade,
        AnalyticsCommands.AdAttemptEvent,
    ]);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        // These two are answered before the switch because they need no payload; the caller gets
        // an already completed Task<bool>.
        if (command == AnalyticsCommands.IsLaunchAfterInstall) return Task.FromResult(_installation.IsLaunchAfterInstall);
        if (command == AnalyticsCommands.IsLaunchAfterUpgrade) return Task.FromResult(_installation.IsLaunchAfterUpgrade);

        switch (payload)
        {
            // Matched by tuple type, so a null member still reaches the checks below.
            case ValueTuple<string, Parameter[]> e when command == CustomAnalyticsCommands.LogEvent:
                // A null parameter array becomes an empty one, since Write filters the array
                // without a null check.
                Write(AnalyticsRecord.AnalyticsChannel, e.Item1, e.Item2 ?? []);
                break;
            case ValueTuple<string, string> property when command == CustomAnalyticsCommands.SetUserProperty:
                // A user property has the shape of an event: its name is the record's name, and
                // its text is the single parameter "value".
                Write(AnalyticsRecord.UserPropertyChannel, property.Item1, [new Parameter("value", property.Item2)]);
                break;
            case ValueTuple<Exception, string> report when command == CustomAnalyticsCommands.LogException:
                ReportException(report.Item1, report.Item2);
                break;
            case LogExceptionParameters report when command == AnalyticsCommands.LogException:
                ReportException(report.Exception, report.Path);
                break;
            case AdAttemptEventParameters attempt when command == AnalyticsCommands.AdAttemptEvent:
                // Ad attempts go out on the analytics channel under a fixed event name, not on the
                // ads channel.
                Write(AnalyticsRecord.AnalyticsChannel, AdAttemptEventName, AdAttemptParameters(attempt));
                break;
            // Catches both an unknown command and a known one with the wrong payload type. It
            // warns and returns null, so the caller sees no exception.
            default:
                Log.Warning(LogChannels.Analytics, $"{command.Name} ignored: unexpected payload {payload?.GetType().Name ?? "null"}");
                break;
        }
        return null;
    }

    private void Write(string channel, string? name, Parameter[] parameters)
    {
        // A record needs a name, so a null or empty one is dropped with a warning before anything
        // reaches the sink.
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning(LogChannels.Analytics, $"An unnamed {channel} event was dropped");
            return;
        }
        // Null entries are removed first because both the log text and the record read each
        // parameter.
        parameters = parameters.Where(p => p is not null).ToArray();
        Log.Debug(LogChannels.Analytics, name + (parameters.Length > 0 ? " " + string.Join(", ", parameters.Select(p => p.ToString())) : ""));
        _sink.Write(AnalyticsRecord.Create(_clock.UtcNow, channel, name, parameters));
    }

    private static Parameter[] AdAttemptParameters(AdAttemptEventParameters a) =>
    [
        new("guid", a.Guid),
        new("id", a.Id),
        new("format", a.Format),
        new("waterfall_name", a.WaterfallName),
        new("placement", a.Placement),
        new("level", (long)a.Level),
        new("status", a.Status),
        new("seconds_since_start", a.SecondsSinceStart),
        new("seconds_since_last_load_call", a.SecondsSinceLastLoadCall),
        new("creative_id", a.CreativeId),
        new("network", a.Network),
        new("load_attempt", (long)a.LoadAttempt),
        new("as_reward", a.AsReward),
        new("dynamic_bid_floor_additional_parameters", a.DynamicBidFloorAdditionalParameters),
    ];

    /// <summary>
    /// A null exception is still logged, with nothing after the colon, and an empty path leaves out
    /// the " at " part.
    /// </summary>
    private static void ReportException(Exception? exception, string? path) =>
        Log.Error(LogChannels.Analytics, $"Reported exception{(string.IsNullOrEmpty(path) ? "" : " at " + path)}: {exception}");
}

/*
 * Registers three commands and turns each one it receives into an entry in Calls, which the two
 * query members then filter down to the analytics channel.
 */
using Spades.Framework.Bus;

namespace Spades.Services.Tests.Support;

/// <summary>Answers the analytics, attribution and companion commands by recording them, in one list so the order across channels shows.</summary>
public sealed class RecordingBus : Subsystem
{
    public List<(string Channel, string Name, Parameter[] Parameters)> Calls { get; } = [];

    public override void AddSupportedCommandGroups() =>
        Commands.AddRange([CustomAnalyticsCommands.LogEvent, AttributionCommands.TrackEvent, LumeloCommands.FireMilestone]);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        // The payload must be exactly a (string, Parameter[]) tuple; a LogEvent with any other
        // payload matches no branch and leaves no entry.
        if (command == CustomAnalyticsCommands.LogEvent && payload is ValueTuple<string, Parameter[]> e) Calls.Add(("analytics", e.Item1, e.Item2));
        else if (command == AttributionCommands.TrackEvent) Calls.Add(("attribution", (string)payload!, []));
        else if (command == LumeloCommands.FireMilestone) Calls.Add(("lumelo", (string)payload!, []));
        return null;
    }

    /// <summary>
    /// Throws unless exactly one analytics event has this name, so a lookup also checks that the
    /// event was not sent twice.
    /// </summary>
    public Parameter[] Single(string name) => Calls.Single(c => c.Channel == "analytics" && c.Name == name).Parameters;

    public IEnumerable<string> AnalyticsNames => Calls.Where(c => c.Channel == "analytics").Select(c => c.Name);
}

/*
 * Registers for the log-event and track-event commands and sorts what arrives into two lists,
 * which tests query through Named and Value.
 */
using Spades.Framework.Bus;

namespace Spades.Meta.Tests.Support;

/// <summary>Answers the analytics and attribution commands by recording them.</summary>
internal sealed class RecordingAnalytics : Subsystem
{
    public List<(string Name, Parameter[] Parameters)> Events { get; } = [];
    public List<string> Attribution { get; } = [];

    public override void AddSupportedCommandGroups()
    {
        Commands.Add(CustomAnalyticsCommands.LogEvent);
        Commands.Add(AttributionCommands.TrackEvent);
    }

    public override object? ExecuteCommand(Command command, object? payload)
    {
        // The payload's type decides, not the command: a name with parameters goes to Events, a
        // bare string to Attribution, and other payloads are dropped.
        if (payload is ValueTuple<string, Parameter[]> e) Events.Add(e);
        else if (payload is string name) Attribution.Add(name);
        return null;
    }

    public IEnumerable<(string Name, Parameter[] Parameters)> Named(string name) => Events.Where(e => e.Name == name);

    /// <summary>
    /// Single throws when the parameter is missing or repeated, so a test stops here.
    /// </summary>
    public static string Value((string Name, Parameter[] Parameters) e, string parameter) =>
        e.Parameters.Single(p => p.ParameterName == parameter).ValueText;
}

/*
 * Stands in for the analytics and attribution subsystems on the command bus, keeping payloads in
 * lists that tests query afterwards. Commands registered in AddSupportedCommandGroups arrive at
 * ExecuteCommand, and Named, Count and TutorialIds read the recorded events.
 */
using Spades.Framework.Bus;

namespace Spades.TestSupport;

/// <summary>Answers the analytics and attribution commands by recording what they carry.</summary>
public sealed class RecordingAnalytics : Subsystem
{
    public List<(string Name, Parameter[] Parameters)> Events { get; } = [];
    public List<(Exception Exception, string Path)> Exceptions { get; } = [];
    public List<string> Attribution { get; } = [];

    public override void AddSupportedCommandGroups()
    {
        Commands.Add(CustomAnalyticsCommands.LogEvent);
        Commands.Add(CustomAnalyticsCommands.LogException);
        Commands.Add(AttributionCommands.TrackEvent);
    }

    public override object? ExecuteCommand(Command command, object? payload)
    {
        // The payload's type picks the list, not the command: a bare string counts as attribution,
        // and a null or any other type is dropped silently.
        if (payload is ValueTuple<string, Parameter[]> e) Events.Add(e);
        else if (payload is ValueTuple<Exception, string> x) Exceptions.Add(x);
        else if (payload is string name) Attribution.Add(name);
        return null;
    }

    public IEnumerable<(string Name, Parameter[] Parameters)> Named(string name) => Events.Where(e => e.Name == name);

    public int Count(string name) => Events.Count(e => e.Name == name);

    /// <summary>The "id" of every "tutorial" event, in order.</summary>
    public IEnumerable<string> TutorialIds => Named("tutorial").Select(e => Value(e, "id"));

    /// <summary>
    /// Throws if the event lacks the parameter or carries it twice.
    /// </summary>
    public static string Value((string Name, Parameter[] Parameters) e, string parameter) =>
        e.Parameters.Single(p => p.ParameterName == parameter).ValueText;
}

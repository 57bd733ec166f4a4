/*
 * Stands in for the analytics system on the bus: the commands it registers for arrive at
 * ExecuteCommand, which files their payloads in two lists for tests to read.
 */
using Spades.Framework.Bus;

namespace Spades.Frontend.Tests.Support;

/// <summary>Answers the analytics commands by recording them.</summary>
internal sealed class RecordingAnalytics : Subsystem
{
    public List<(string Name, Parameter[] Parameters)> Events { get; } = [];
    public List<(Exception Exception, string Path)> Exceptions { get; } = [];

    public override void AddSupportedCommandGroups()
    {
        Commands.Add(CustomAnalyticsCommands.LogEvent);
        Commands.Add(CustomAnalyticsCommands.LogException);
    }

    /// <summary>
    /// The type of the payload picks the list, not the command. A null or a payload of another
    /// shape is dropped without an error, so a missing event may mean a changed payload type.
    /// </summary>
    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (payload is ValueTuple<string, Parameter[]> e) Events.Add(e);
        else if (payload is ValueTuple<Exception, string> x) Exceptions.Add(x);
        return null;
    }

    /// <summary>The "id" of every "tutorial" event, in order.</summary>
    public IEnumerable<string> TutorialIds =>
        Events.Where(e => e.Name == "tutorial").Select(e => e.Parameters.Single(p => p.ParameterName == "id").ValueText);

    public int Count(string name) => Events.Count(e => e.Name == name);
}

/*
 * Keeps each logged event's name and parameters in call order, so tests can read Events or filter
 * it with Named.
 */
using Spades.Framework.Bus;

namespace Spades.Framework.Tests.Support;

/// <summary>Answers the analytics commands by recording the events.</summary>
public sealed class RecordingAnalytics : Subsystem
{
    public List<(string Name, Parameter[] Parameters)> Events { get; } = [];

    public override void AddSupportedCommandGroups() => Commands.Add(CustomAnalyticsCommands.LogEvent);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        // A payload of any other type is dropped without an error.
        if (payload is ValueTuple<string, Parameter[]> e) Events.Add(e);
        return null;
    }

    public IEnumerable<(string Name, Parameter[] Parameters)> Named(string name) => Events.Where(e => e.Name == name);
}

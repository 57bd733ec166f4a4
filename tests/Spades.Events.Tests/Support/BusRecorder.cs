/*
 * Stands in for the handlers of the event services' bus commands, so a test can read back what was
 * sent. EventsHost adds it to the Facade; after that, ExecuteCommand answers Localize with a text
 * and sorts other payloads into Events, Exceptions or Milestones. Named and Shape then turn the
 * recorded events into something easy to compare.
 */
using Spades.Framework.Bus;
using Spades.Framework.Localization;

namespace Spades.Events.Tests.Support;

/// <summary>Answers the analytics, exception, milestone and localisation commands; texts localise to "[key]".</summary>
internal sealed class BusRecorder : Subsystem
{
    public List<(string Name, Parameter[] Parameters)> Events { get; } = [];
    public List<string> Milestones { get; } = [];
    public List<Exception> Exceptions { get; } = [];

    /// <summary>Localised texts by key; other keys come back as "[key]".</summary>
    public Dictionary<string, string> Texts { get; } = [];

    public override void AddSupportedCommandGroups()
    {
        Commands.Add(CustomAnalyticsCommands.LogEvent);
        Commands.Add(CustomAnalyticsCommands.LogException);
        Commands.Add(LumeloCommands.FireMilestone);
        Commands.Add(LocalizationCommands.Localize);
    }

    public override object? ExecuteCommand(Command command, object? payload)
    {
        // Handled before the switch because it is the one command that needs an answer; a null
        // payload gives "[]".
        if (command == LocalizationCommands.Localize)
            return payload is string key && Texts.TryGetValue(key, out var text) ? text : "[" + payload + "]";
        switch (payload)
        {
            // Chosen by the payload's type alone, without a look at the command.
            case ValueTuple<string, Parameter[]> e:
                Events.Add(e);
                break;
            case ValueTuple<Exception, string> x:
                Exceptions.Add(x.Item1);
                break;
            // A bare string says nothing of its purpose, so the command is checked too; other
            // strings are dropped.
            case string milestone when command == LumeloCommands.FireMilestone:
                Milestones.Add(milestone);
                break;
        }
        return null;
    }

    public List<(string Name, Parameter[] Parameters)> Named(string name) => [.. Events.Where(e => e.Name == name)];

    /// <summary>An event's parameters as "name=value" in their order.</summary>
    public static string[] Shape((string Name, Parameter[] Parameters) e) =>
        [.. e.Parameters.Select(p => p.ParameterName + "=" + p.ValueText)];
}

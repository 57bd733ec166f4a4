using Spades.Framework.Bus;

namespace Spades.App.Tests.Match;

/// <summary>Records the companion service's milestones beside the game's own handler of them.</summary>
internal sealed class MilestoneRecorder : Subsystem
{
    public List<string> Milestones { get; } = [];

    public override void AddSupportedCommandGroups() => Commands.Add(LumeloCommands.FireMilestone);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (payload is string id) Milestones.Add(id);
        return null;
    }
}

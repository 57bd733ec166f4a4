using Spades.Framework.Bus;

namespace Spades.Framework.Device;

/// <summary>
/// Answers <see cref="GamesManagerCommands"/>. There is no list of testers' devices to fetch on the
/// desktop: a device counts as a tester's only when the launch said so (the debug switch).
/// </summary>
public sealed class GamesManagerSubsystem(bool isQaDevice) : Subsystem
{
    public override void AddSupportedCommandGroups() => Commands.Add(GamesManagerCommands.IsQADevice);

    public override object? ExecuteCommand(Command command, object? payload) =>
        command == GamesManagerCommands.IsQADevice ? Task.FromResult(isQaDevice) : null;
}

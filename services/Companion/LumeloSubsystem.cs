/*
 * Connects two bus commands to the companion client: the status question returns the client's
 * current value at once, and a milestone is handed over without a result.
 */
using Spades.Framework.Bus;

namespace Spades.Services.Companion;

/// <summary>Serves the companion commands of the bus through the <see cref="LumeloClient"/>.</summary>
public sealed class LumeloSubsystem : Subsystem
{
    private readonly LumeloClient _client;

    public LumeloSubsystem(LumeloClient client) => _client = client;

    public override void AddSupportedCommandGroups() =>
        Commands.AddRange([LumeloCommands.FireMilestone, LumeloStatusCommands.GetStatus]);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (command == LumeloStatusCommands.GetStatus) return _client.Status;
        // A missing or non-text payload becomes empty text, which the client logs and ignores.
        _client.FireMilestone(payload as string ?? "");
        return null;
    }
}

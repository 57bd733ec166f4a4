namespace Spades.Framework.Bus;

/// <summary>Raised for a command that no handler on the bus supports.</summary>
public sealed class CommandHasNoHandler : Exception
{
    public CommandHasNoHandler(Command command)
        : base($"Command {command.Name} has no handler")
    {
        Command = command;
    }

    public Command Command { get; }
}

namespace Spades.Framework.Bus;

/// <summary>
/// A command handler of the bus. A subclass lists its commands in
/// <see cref="AddSupportedCommandGroups"/> and answers them in <see cref="ExecuteCommand"/>.
/// </summary>
public abstract class Subsystem
{
    public List<Command> Commands { get; } = [];

    /// <summary>Adds the supported commands to <see cref="Commands"/>; runs once, when the handler is added.</summary>
    public virtual void AddSupportedCommandGroups()
    {
    }

    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    /// <summary>Runs one supported command; the result is what a typed <c>Execute</c> returns.</summary>
    public abstract object? ExecuteCommand(Command command, object? payload);
}

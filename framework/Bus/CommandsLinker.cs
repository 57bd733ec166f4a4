namespace Spades.Framework.Bus;

/// <summary>Which handlers serve each command, the most recently added first.</summary>
public sealed class CommandsLinker
{
    private readonly Dictionary<Command, List<Subsystem>> _handlers = [];

    public void Link(Subsystem system)
    {
        foreach (var command in system.Commands)
        {
            if (!_handlers.TryGetValue(command, out var handlers)) _handlers[command] = handlers = [];
            handlers.Insert(0, system);
        }
    }

    public bool HasHandler(Command command) => _handlers.TryGetValue(command, out var handlers) && handlers.Count > 0;

    /// <summary>The newest handler of the command, or null when none serves it.</summary>
    public Subsystem? First(Command command) => HasHandler(command) ? _handlers[command][0] : null;

    /// <summary>A copy of the command's handlers, newest first: a handler may add another while running.</summary>
    public IReadOnlyList<Subsystem> Handlers(Command command) =>
        _handlers.TryGetValue(command, out var handlers) ? handlers.ToArray() : [];
}

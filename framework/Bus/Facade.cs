using Spades.Platform.Logging;

namespace Spades.Framework.Bus;

/// <summary>
/// The command and notification bus. Handlers register the commands they support; any part runs
/// a command by its key. Notifications keep a history so a late subscriber can catch up.
/// Main thread only.
/// </summary>
public sealed class Facade
{
    private readonly List<Subsystem> _systems = [];
    private readonly Dictionary<Command, List<Subsystem>> _commandsLinker = [];
    private readonly Dictionary<NotificationKey, Observer> _eventsLinker = [];
    private readonly Dictionary<NotificationKey, List<object?>> _eventsHistory = [];

    public IReadOnlyList<Subsystem> Systems => _systems;

    /// <summary>Runs with each handler once it is added.</summary>
    public event Action<Subsystem>? SystemAdded;

    public void AddSystem(Subsystem system)
    {
        _systems.Add(system);
        system.AddSupportedCommandGroups();
        system.Initialize();
        foreach (var command in system.Commands)
        {
            if (!_commandsLinker.TryGetValue(command, out var handlers))
                _commandsLinker[command] = handlers = [];
            handlers.Insert(0, system);
        }
        SystemAdded?.Invoke(system);
    }

    public bool HasHandler(Command command) => _commandsLinker.TryGetValue(command, out var h) && h.Count > 0;

    /// <summary>Runs the command on its most recently added handler and returns the result.</summary>
    /// <exception cref="CommandHasNoHandler">No handler supports the command (logged first).</exception>
    public T Execute<T>(Command command, object? payload = null)
    {
        var result = FirstHandler(command).ExecuteCommand(command, payload);
        return result switch
        {
            T typed => typed,
            null => default!,
            _ => throw new InvalidCastException($"Command {command.Name} answered {result.GetType().Name}, not {typeof(T).Name}"),
        };
    }

    /// <summary>
    /// Runs the command on every handler that supports it, newest first. With none, returns quietly
    /// unless <paramref name="requireReceiver"/> is set, in which case it logs and throws.
    /// </summary>
    public void Execute(Command command, object? payload, bool requireReceiver)
    {
        if (!_commandsLinker.TryGetValue(command, out var handlers) || handlers.Count == 0)
        {
            if (requireReceiver) throw NoHandler(command);
            return;
        }
        foreach (var handler in handlers.ToArray()) handler.ExecuteCommand(command, payload);
    }

    /// <summary>The typed <c>Execute</c> for handlers that answer with a task (or a plain value).</summary>
    public async Task<T> AwaitableExecute<T>(Command command, object? payload = null)
    {
        var result = FirstHandler(command).ExecuteCommand(command, payload);
        return result switch
        {
            Task<T> task => await task,
            T typed => typed,
            null => default!,
            _ => throw new InvalidCastException($"Command {command.Name} answered {result.GetType().Name}, not {typeof(T).Name}"),
        };
    }

    /// <summary>Notifies the key's subscribers, then records the notification in its history.</summary>
    public void Notify(NotificationKey key, object? payload = null)
    {
        if (_eventsLinker.TryGetValue(key, out var observer)) observer.Notify(payload);
        History(key).Add(payload);
    }

    /// <param name="singleUse">Called for one notification only.</param>
    /// <param name="history">
    /// Also called at once for past notifications: for each of them in order, or with single use
    /// once with the latest, without subscribing.
    /// </param>
    public void AddSubscriber(NotificationKey key, Action<object?> callback, object? holder = null,
        bool singleUse = false, bool history = false)
    {
        var past = _eventsHistory.TryGetValue(key, out var list) ? list.ToArray() : [];
        if (singleUse && history && past.Length > 0)
        {
            callback(past[^1]);
            return;
        }
        Observer(key).Add(callback, holder, singleUse);
        if (history && !singleUse)
        {
            foreach (var payload in past) callback(payload);
        }
    }

    public void RemoveSubscribers(NotificationKey key, object holder)
    {
        if (_eventsLinker.TryGetValue(key, out var observer)) observer.RemoveHolder(holder);
    }

    /// <summary>The payloads notified under the key so far, oldest first.</summary>
    public IReadOnlyList<object?> GetHistory(NotificationKey key) =>
        _eventsHistory.TryGetValue(key, out var list) ? list.ToArray() : [];

    private Subsystem FirstHandler(Command command) =>
        _commandsLinker.TryGetValue(command, out var handlers) && handlers.Count > 0 ? handlers[0] : throw NoHandler(command);

    private CommandHasNoHandler NoHandler(Command command)
    {
        var exception = new CommandHasNoHandler(command);
        Log.Error(LogChannels.Core, exception.Message);
        this.LogException(exception, "");
        return exception;
    }

    private Observer Observer(NotificationKey key)
    {
        if (!_eventsLinker.TryGetValue(key, out var observer))
            _eventsLinker[key] = observer = new Observer(key.Name);
        return observer;
    }

    private List<object?> History(NotificationKey key)
    {
        if (!_eventsHistory.TryGetValue(key, out var list)) _eventsHistory[key] = list = [];
        return list;
    }
}

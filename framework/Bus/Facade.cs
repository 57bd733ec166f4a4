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

    /// <param name="observers">Makes the observer of a notification key; the standard deferred one unless given.</param>
    public Facade(Func<NotificationKey, ObserverBase>? observers = null) => EventsLinker = new EventsLinker(observers);

    public IReadOnlyList<Subsystem> Systems => _systems;

    public CommandsLinker CommandsLinker { get; } = new();
    public EventsLinker EventsLinker { get; }
    public EventsHistory EventsHistory { get; } = new();

    /// <summary>Runs with each handler once it is added.</summary>
    public event Action<Subsystem>? SystemAdded;

    public void AddSystem(Subsystem system)
    {
        _systems.Add(system);
        system.AddSupportedCommandGroups();
        system.Initialize();
        CommandsLinker.Link(system);
        SystemAdded?.Invoke(system);
    }

    public bool HasHandler(Command command) => CommandsLinker.HasHandler(command);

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
        var handlers = CommandsLinker.Handlers(command);
        if (handlers.Count == 0)
        {
            if (requireReceiver) throw NoHandler(command);
            return;
        }
        foreach (var handler in handlers) handler.ExecuteCommand(command, payload);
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
        if (EventsLinker.TryGet(key, out var observer)) observer.Notify(payload);
        EventsHistory.Record(key, payload);
    }

    /// <param name="singleUse">Called for one notification only.</param>
    /// <param name="history">
    /// Also called at once for past notifications: for each of them in order, or with single use
    /// once with the latest, without subscribing.
    /// </param>
    public void AddSubscriber(NotificationKey key, Action<object?> callback, object? holder = null,
        bool singleUse = false, bool history = false)
    {
        var past = EventsHistory.Of(key);
        if (singleUse && history && past.Count > 0)
        {
            callback(past[^1]);
            return;
        }
        EventsLinker.ObserverOf(key).Add(callback, holder, singleUse);
        if (history && !singleUse)
        {
            foreach (var payload in past) callback(payload);
        }
    }

    public void RemoveSubscribers(NotificationKey key, object holder)
    {
        if (EventsLinker.TryGet(key, out var observer)) observer.RemoveHolder(holder);
    }

    /// <summary>The payloads notified under the key so far, oldest first.</summary>
    public IReadOnlyList<object?> GetHistory(NotificationKey key) => EventsHistory.Of(key);

    private Subsystem FirstHandler(Command command) => CommandsLinker.First(command) ?? throw NoHandler(command);

    private CommandHasNoHandler NoHandler(Command command)
    {
        var exception = new CommandHasNoHandler(command);
        Log.Error(LogChannels.Core, exception.Message);
        this.LogException(exception, "");
        return exception;
    }
}

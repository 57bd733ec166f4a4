namespace Spades.Framework.Bus;

/// <summary>The observer of each notification key, made on first use by the bus's observer factory.</summary>
public sealed class EventsLinker
{
    private readonly Dictionary<NotificationKey, ObserverBase> _observers = [];
    private readonly Func<NotificationKey, ObserverBase> _create;

    public EventsLinker(Func<NotificationKey, ObserverBase>? create = null) =>
        _create = create ?? (key => new Observer(key.Name));

    public ObserverBase ObserverOf(NotificationKey key)
    {
        if (!_observers.TryGetValue(key, out var observer)) _observers[key] = observer = _create(key);
        return observer;
    }

    public bool TryGet(NotificationKey key, out ObserverBase observer) => _observers.TryGetValue(key, out observer!);
}

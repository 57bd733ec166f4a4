namespace Spades.Framework.Events;

/// <summary>A shared event with one argument; the same rules as <see cref="SimpleEvent"/>.</summary>
public class _GenericEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void Subscribe(Action<T> callback) => _listeners.Add(callback);

    public void Unsubscribe(Action<T> callback) => _listeners.Remove(callback);

    public void Invoke(T arg)
    {
        foreach (var listener in _listeners.ToArray()) listener(arg);
    }
}

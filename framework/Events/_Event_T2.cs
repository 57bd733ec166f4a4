namespace Spades.Framework.Events;

/// <summary>A shared event with two arguments; the same rules as <see cref="SimpleEvent"/>.</summary>
public class _Event_T2<T1, T2>
{
    private readonly List<Action<T1, T2>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void Subscribe(Action<T1, T2> callback) => _listeners.Add(callback);

    public void Unsubscribe(Action<T1, T2> callback) => _listeners.Remove(callback);

    public void Invoke(T1 arg1, T2 arg2)
    {
        foreach (var listener in _listeners.ToArray()) listener(arg1, arg2);
    }
}

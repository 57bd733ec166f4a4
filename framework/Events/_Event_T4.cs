namespace Spades.Framework.Events;

/// <summary>A shared event with four arguments; the same rules as <see cref="SimpleEvent"/>.</summary>
public class _Event_T4<T1, T2, T3, T4>
{
    private readonly List<Action<T1, T2, T3, T4>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void Subscribe(Action<T1, T2, T3, T4> callback) => _listeners.Add(callback);

    public void Unsubscribe(Action<T1, T2, T3, T4> callback) => _listeners.Remove(callback);

    public void Invoke(T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (var listener in _listeners.ToArray()) listener(arg1, arg2, arg3, arg4);
    }
}

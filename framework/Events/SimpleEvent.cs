namespace Spades.Framework.Events;

/// <summary>
/// A shared event with no arguments. Callbacks run at once on the raising thread, in subscription
/// order; there is no replay for callbacks subscribed later.
/// </summary>
public class SimpleEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    /// <summary>No duplicate check: a callback subscribed twice runs twice.</summary>
    public void Subscribe(Action callback) => _listeners.Add(callback);

    public void Unsubscribe(Action callback) => _listeners.Remove(callback);

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}

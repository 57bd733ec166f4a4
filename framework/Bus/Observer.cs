using Spades.Platform.Logging;

namespace Spades.Framework.Bus;

/// <summary>
/// The subscribers of one notification key. Subscriptions and removals made between notifications
/// or during one are applied when the next notification starts, so a callback added during a
/// notification is not called by it.
/// </summary>
public sealed class Observer : ObserverBase
{
    private readonly string _keyName;
    private readonly List<Subscriber> _subscribers = [];
    // Applied in the order they were made: a removal followed by a new subscription keeps the new one.
    private readonly List<Action<List<Subscriber>>> _pending = [];

    public Observer(string keyName) => _keyName = keyName;

    public override void Add(Action<object?> callback, object? holder, bool singleUse)
    {
        var subscriber = new Subscriber(callback, holder, singleUse);
        _pending.Add(list => list.Add(subscriber));
    }

    public override void RemoveHolder(object holder) =>
        _pending.Add(list => list.RemoveAll(s => ReferenceEquals(s.Holder, holder)));

    public override void Notify(object? payload)
    {
        ApplyPending();
        foreach (var subscriber in _subscribers.ToArray())
        {
            if (subscriber.Holder is ISubscriptionHolder { IsAlive: false })
            {
                Log.Error(LogChannels.Core,
                    $"Object reference not set when trying to notify a subscriber. Check if you forgot to remove the subscriber ({_keyName})");
                _subscribers.Remove(subscriber);
                continue;
            }
            if (subscriber.SingleUse) _subscribers.Remove(subscriber);
            try { subscriber.Callback(payload); }
            catch (Exception e) { Log.Exception(LogChannels.Core, e, $"Subscriber of {_keyName} failed"); }
        }
    }

    private void ApplyPending()
    {
        foreach (var operation in _pending) operation(_subscribers);
        _pending.Clear();
    }

    private sealed record Subscriber(Action<object?> Callback, object? Holder, bool SingleUse);
}

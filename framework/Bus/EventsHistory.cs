namespace Spades.Framework.Bus;

/// <summary>Every notification's payload by key, in order; kept for the whole run so late subscribers can catch up.</summary>
public sealed class EventsHistory
{
    private readonly Dictionary<NotificationKey, List<object?>> _payloads = [];

    public void Record(NotificationKey key, object? payload)
    {
        if (!_payloads.TryGetValue(key, out var list)) _payloads[key] = list = [];
        list.Add(payload);
    }

    /// <summary>A copy of the key's payloads, oldest first.</summary>
    public IReadOnlyList<object?> Of(NotificationKey key) => _payloads.TryGetValue(key, out var list) ? list.ToArray() : [];
}

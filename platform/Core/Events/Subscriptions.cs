namespace Spades.Platform.Events;

/// <summary>
/// Subscriptions made together and undone together. Each is recorded with the call that undoes it;
/// <see cref="Clear"/> runs those calls, newest first, and forgets them. A UI component owns one
/// that is cleared right after its deactivation and when it is removed, so a view subscribes in
/// its activation and undoes nothing by hand.
/// </summary>
public sealed class Subscriptions
{
    private readonly List<Action> _undo = [];

    public int Count => _undo.Count;

    /// <summary>
    /// Subscribes now and keeps the undo for <see cref="Clear"/>; for a C# event:
    /// <c>Add(() => model.Changed += OnChanged, () => model.Changed -= OnChanged)</c>.
    /// </summary>
    public void Add(Action subscribe, Action unsubscribe)
    {
        subscribe();
        _undo.Add(unsubscribe);
    }

    /// <summary>Undoes every subscription, newest first; one made by an undo call stays for the next clear.</summary>
    public void Clear()
    {
        if (_undo.Count == 0) return;
        var undo = _undo.ToArray();
        _undo.Clear();
        for (var i = undo.Length - 1; i >= 0; i--) undo[i]();
    }
}

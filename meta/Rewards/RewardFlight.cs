namespace Spades.Meta.Rewards;

/// <summary>
/// One animated award on its way to the counter. The currency is already credited; the flight
/// only holds the shown counter back and lets it roll up with the progress. It ends once: a late
/// or repeated end or progress report changes nothing.
/// </summary>
internal sealed class RewardFlight
{
    private readonly ShownBalance? _shown;
    private readonly long _amount;
    private readonly Action _onEnd;
    private long _remaining;
    private bool _ended;

    public RewardFlight(ShownBalance? shown, long amount, Action onEnd)
    {
        _shown = shown;
        _amount = amount;
        _onEnd = onEnd;
        _remaining = amount;
        _shown?.AddInFlight(amount);
    }

    /// <summary>Progress 0..1 (clamped) of the particles that arrived.</summary>
    public void Progress(float progress)
    {
        if (_ended || float.IsNaN(progress)) return;
        // Single precision, as the counters always rolled; large amounts may round past the total.
        var arrived = Math.Min(_amount, (long)MathF.Round(Math.Clamp(progress, 0f, 1f) * _amount, MidpointRounding.ToEven));
        // The counter never rolls back within one flight.
        var remaining = Math.Min(_remaining, _amount - arrived);
        _shown?.AddInFlight(remaining - _remaining);
        _remaining = remaining;
    }

    public void End()
    {
        if (_ended) return;
        _ended = true;
        _shown?.AddInFlight(-_remaining);
        _remaining = 0;
        _onEnd();
    }
}

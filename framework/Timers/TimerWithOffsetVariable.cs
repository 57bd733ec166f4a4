using Spades.Framework.Extensions;
using Spades.Framework.Runtime;

namespace Spades.Framework.Timers;

/// <summary>
/// A persisted countdown between two Unix timestamps, against UTC plus a developer offset. Its
/// first tick comes one second after <see cref="TimerVariableBase{T}.Start"/>; a timer whose end
/// already passed expires then.
/// </summary>
public class TimerWithOffsetVariable : TimerVariableBase<TimerDataWithOffset>
{
    private readonly IWallClock _clock;

    public TimerWithOffsetVariable(Dispatcher dispatcher, string key, TimeUpdater timeUpdater, IWallClock clock)
        : base(dispatcher, key, timeUpdater)
    {
        _clock = clock;
    }

    public event Action? OnUpdate;

    public event Action? OnExpired;

    public DateTime Now => _clock.UtcNow + TimeOffsetSpan;

    private TimeSpan TimeOffsetSpan => Value.TimeOffset?.ToTimeSpan() ?? TimeSpan.Zero;

    public void SetStartAndEndTime(long startTimestamp, long endTimestamp)
    {
        Value.StartTimestamp = startTimestamp;
        Value.EndTimestamp = endTimestamp;
        Start();
        ForceSerialize();
    }

    /// <summary>Negative once the end has passed.</summary>
    public TimeSpan GetRemainingTime() => TimeSpan.FromSeconds(Value.EndTimestamp - Now.ToTimestamp());

    public override void Update()
    {
        OnUpdate?.Invoke();
        if (Value.EndTimestamp - Now.ToTimestamp() > 0) return;
        Stop();
        OnExpired?.Invoke();
    }
}

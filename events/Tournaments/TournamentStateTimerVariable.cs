using Spades.Framework.Extensions;
using Spades.Framework.Runtime;
using Spades.Framework.Timers;

namespace Spades.Events.Tournaments;

/// <summary>
/// The tournament's deadline clock: the device's local time plus a developer offset, stamped in
/// seconds on the local date's own fields. An end already passed expires at the next tick, never
/// inside the call that sets it, so the stage's state is complete before any expiry runs.
/// </summary>
public sealed class TournamentStateTimerVariable : TimerVariableBase<TournamentTimeData>
{
    public const string DefaultKey = "PlayerData_TournamentTimer";

    private readonly IWallClock _clock;
    private TimeSpan _offset;

    public TournamentStateTimerVariable(Dispatcher dispatcher, TimeUpdater timeUpdater, IWallClock clock, string key = DefaultKey)
        : base(dispatcher, key, timeUpdater)
    {
        _clock = clock;
    }

    public event Action? OnUpdate;

    public event Action? OnExpired;

    public DateTime Now => _clock.LocalNow + _offset;

    public long NowTimestamp => Now.ToTimestamp();

    /// <summary>Negative once the end has passed.</summary>
    public TimeSpan GetRemainingTime() => TimeSpan.FromSeconds(Value.RoundEndDateTime - NowTimestamp);

    /// <summary>The stage's window is over: the clock stopped, or its end passed and the next tick will stop it.</summary>
    public bool Expired => !IsRunning || Value.RoundEndDateTime - NowTimestamp <= 0;

    /// <summary>Stores the window, saves and starts the clock.</summary>
    public void SetStartAndEndTime(long start, long end)
    {
        Value.RoundStartDateTime = start;
        Value.RoundEndDateTime = end;
        Start();
        ForceSerialize();
    }

    /// <summary>Reads the stored offset into the clock; at start-up and after each developer change.</summary>
    public void SetTimeOffset() => _offset = Value.TimeOffset?.ToTimeSpan() ?? TimeSpan.Zero;

    public TournamentTimeOffset TimeOffset
    {
        get => Value.TimeOffset ??= new TournamentTimeOffset();
        set
        {
            Value.TimeOffset = value;
            ForceSerialize();
            SetTimeOffset();
        }
    }

    public override void Update()
    {
        OnUpdate?.Invoke();
        if (Value.RoundEndDateTime - NowTimestamp > 0) return;
        Stop();
        OnExpired?.Invoke();
    }
}

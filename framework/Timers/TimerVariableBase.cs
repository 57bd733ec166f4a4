using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Framework.Timers;

/// <summary>
/// A persisted timer record ticked by the <see cref="TimeUpdater"/> while running. The record
/// survives restarts; whether it has expired is decided at its next tick.
/// </summary>
public abstract class TimerVariableBase<T> : JsonRecordVariable<T>, ITimeUpdatable
    where T : class, new()
{
    private readonly TimeUpdater _timeUpdater;
    private bool _isRunning;

    protected TimerVariableBase(Dispatcher dispatcher, string key, TimeUpdater timeUpdater, T? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
        _timeUpdater = timeUpdater;
    }

    public bool IsRunning => _isRunning;

    public virtual void Start()
    {
        if (!_timeUpdater.IsSubscribed(this)) _timeUpdater.Subscribe(this);
        _isRunning = true;
    }

    public virtual void Stop()
    {
        _timeUpdater.Unsubscribe(this);
        _isRunning = false;
    }

    public abstract void Update();
}

using System.Globalization;
using Spades.Framework.Variables;
using Spades.Platform.Timing;

namespace Spades.Framework.Timers;

/// <summary>
/// An in-memory countdown of whole seconds of real time whose display text is "hh:mm:ss", or
/// "N day"/"N days" while a whole day or more is left. Updates at once and then every second.
/// </summary>
public sealed class SimpleTimerVariable : DisplayStringValueObject
{
    private readonly Scheduler _scheduler;
    private RoutineHandle? _routine;
    private Action? _onFinish;
    private long _seconds;
    private long _start;
    private string _display = "";
    private bool _running;

    public SimpleTimerVariable(Scheduler scheduler) => _scheduler = scheduler;

    public override string DisplayValue => _display;

    public override string DisplayDefaultValue => "";

    public bool IsRunning => _running;

    /// <summary>Seconds left at the last update.</summary>
    public long TimeLeft { get; private set; }

    public void StartWithInitialTime(long seconds, Action? onFinish)
    {
        Stop();
        _seconds = seconds;
        _start = NowSeconds();
        _onFinish = onFinish;
        _running = true;
        UpdateTimer();
        if (_running) _routine = _scheduler.CallEvery(1.0, UpdateTimer, realTime: true);
    }

    public void Stop()
    {
        _running = false;
        _routine?.Stop();
        _routine = null;
    }

    public static string Format(long secondsLeft)
    {
        var left = TimeSpan.FromSeconds(secondsLeft);
        if (left.TotalDays < 1)
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
        var days = (long)left.TotalDays;
        return days.ToString(CultureInfo.InvariantCulture) + (days == 1 ? " day" : " days");
    }

    private void UpdateTimer()
    {
        TimeLeft = _seconds - (NowSeconds() - _start);
        if (TimeLeft < 0)
        {
            var finish = _onFinish;
            Stop();
            finish?.Invoke();
            return;
        }
        _display = Format(TimeLeft);
        RaiseDisplayValueChanged();
    }

    // The clock adds up frame times, so a whole second may read a hair below itself.
    private long NowSeconds() => (long)Math.Floor(_scheduler.Clock.RealTime + 1e-6);
}

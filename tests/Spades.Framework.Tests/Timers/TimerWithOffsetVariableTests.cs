/*
 * Runs offset timers through a TimeUpdater on a manual clock: the scheduler drives the updater,
 * the updater ticks its subscribed timers, and a timer compares its end with the wall clock. The
 * constructor writes both timer events into one journal, so the tests can check their order as
 * well as their number.
 */
using Spades.Framework.Extensions;
using Spades.Framework.Timers;

namespace Spades.Framework.Tests.Timers;

public sealed class TimerWithOffsetVariableTests
{
    private readonly ClockedFixture _f = new();
    private readonly TimeUpdater _updater;
    private readonly TimerWithOffsetVariable _timer;
    private readonly List<string> _journal = [];

    public TimerWithOffsetVariableTests()
    {
        _updater = new TimeUpdater(_f.Scheduler);
        _timer = new TimerWithOffsetVariable(_f.Fx.Dispatcher, "race_timer", _updater, _f.Wall);
        _timer.OnUpdate += () => _journal.Add("update");
        _timer.OnExpired += () => _journal.Add("expired");
    }

    /// <summary>
    /// Read afresh on each use, so a restart inside a handler counts from the moment of that
    /// restart.
    /// </summary>
    private long Now => _f.Wall.UtcNow.ToTimestamp();

    [Fact]
    public void A_timer_whose_end_already_passed_expires_at_its_first_tick_not_at_start()
    {
        _timer.SetStartAndEndTime(Now - 100, Now - 10);
        Assert.Empty(_journal);

        // 0.95 s stops short of the first one-second tick and 0.95 + 0.06 = 1.01 s passes it,
        // which ties the expiry to the tick and not to the start call.
        _f.Seconds(0.95);
        Assert.Empty(_journal);
        _f.Seconds(0.06);

        Assert.Equal(["update", "expired"], _journal);
        Assert.False(_timer.IsRunning);
        Assert.False(_updater.IsTicking);
        Assert.True(_timer.GetRemainingTime() < TimeSpan.Zero);
    }

    [Fact]
    public void A_countdown_ticks_each_second_and_expires_when_its_end_is_reached()
    {
        _timer.SetStartAndEndTime(Now, Now + 3);

        // The remaining time is expected in whole seconds: 3 - 2 = 1, although 2.01 s have passed.
        _f.Seconds(2.01);
        Assert.Equal(["update", "update"], _journal);
        Assert.Equal(TimeSpan.FromSeconds(1), _timer.GetRemainingTime());

        _f.Seconds(1);
        Assert.Equal(["update", "update", "update", "expired"], _journal);

        _f.Seconds(5);
        Assert.Equal(4, _journal.Count);
    }

    [Fact]
    public void A_timer_restarted_inside_its_expiry_handler_runs_again()
    {
        var expiries = 0;
        _timer.OnExpired += () =>
        {
            // The restart happens while the expiry is still being raised, so the timer must not
            // stop itself after the handler returns. Only the first expiry restarts it, or the
            // last check would find it running.
            if (++expiries == 1) _timer.SetStartAndEndTime(Now, Now + 2);
        };
        _timer.SetStartAndEndTime(Now, Now + 1);

        _f.Seconds(1.01);
        Assert.Equal(1, expiries);
        Assert.True(_timer.IsRunning);
        Assert.True(_updater.IsTicking);

        _f.Seconds(2);
        Assert.Equal(2, expiries);
        Assert.False(_timer.IsRunning);
    }

    [Fact]
    public void The_developer_offset_moves_the_clock_and_a_saved_record_expires_after_a_restart()
    {
        _timer.SetStartAndEndTime(Now, Now + 3600);
        // The offset puts the clock 3601 s ahead of a start whose end is 3600 s away, which leaves
        // -1 s.
        _timer.Value.TimeOffset = new TimeOffsetData { Hours = 1, Seconds = 1 };
        _timer.ForceSerialize();
        Assert.Equal(TimeSpan.FromSeconds(-1), _timer.GetRemainingTime());
        var saved = _timer.Serialized_Save();
        Assert.Contains("\"endTimestamp\"", saved);

        // A new updater and a new variable with the same key play the restart. The offset has to
        // come back from the saved text, or about an hour would still remain.
        var updater = new TimeUpdater(_f.Scheduler);
        var reloaded = new TimerWithOffsetVariable(_f.Fx.Dispatcher, "race_timer", updater, _f.Wall);
        reloaded.Serialized_Load(saved);
        var expired = false;
        reloaded.OnExpired += () => expired = true;
        reloaded.Start();
        _f.Seconds(1.01);

        Assert.True(expired);
    }

    [Fact]
    public void Subscribing_a_timer_twice_is_refused_with_a_log_line()
    {
        _updater.Subscribe(_timer);
        _updater.Subscribe(_timer);

        // The count must stay at 1, so that a single Unsubscribe empties the updater and ends its
        // ticking.
        Assert.Equal(1, _updater.Count);
        Assert.True(_f.Fx.Logs.Contains("Timer already subscribed!"));
        _updater.Unsubscribe(_timer);
        Assert.False(_updater.IsTicking);
    }
}

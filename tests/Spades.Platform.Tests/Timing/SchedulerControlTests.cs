/*
 * Checks how running routines are stopped, nested and timed, and what a failure in one does to the
 * rest. Each test starts iterators through the fixture's scheduler, steps whole frames, acts on
 * the returned handle between frames, and compares the recorded marks with an exact list, which
 * pins order and timing together. A frame is a sixtieth of a second unless a test passes its own
 * length, so 0.1 s takes six frames. The number after "@" is the clock's frame at that moment, so
 * a mark made between frames carries the number of the last one stepped.
 */
using System.Collections;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Platform.Tests.Timing;

public class SchedulerControlTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own clock at frame 0 and an
    /// empty event list.
    /// </summary>
    private readonly SchedulerFixture _f = new();

    [Fact]
    public void Stopping_mid_wait_ends_the_routine_and_runs_its_finally()
    {
        IEnumerator Routine()
        {
            try
            {
                yield return Wait.Seconds(1);
                _f.Mark("resumed");
            }
            finally { _f.Mark("cleanup"); }
        }
        var handle = _f.Scheduler.Start(Routine());

        _f.Frames(10);
        handle.Stop();
        // The second Stop must change nothing: the finally runs inside the first one, still at
        // frame 10, and is recorded once.
        handle.Stop();
        _f.Frames(100);

        Assert.False(handle.IsRunning);
        Assert.Equal(["cleanup@10"], _f.Events);
        Assert.Equal(0, _f.Scheduler.Count);
    }

    [Fact]
    public void A_routine_that_stops_itself_ends_at_that_step()
    {
        RoutineHandle? self = null;
        IEnumerator Routine()
        {
            // The first step runs inside Start, before self is assigned. Without this yield, self
            // would still be null at the Stop below.
            yield return null;
            self!.Stop();
            // Stop cannot cut short the step that calls it. The code up to the next yield still
            // runs, and only then is the routine not resumed.
            _f.Mark("rest of step");
            yield return null;
            _f.Mark("never");
        }
        self = _f.Scheduler.Start(Routine());

        _f.Frames(3);

        Assert.Equal(["rest of step@1"], _f.Events);
        Assert.False(self.IsRunning);
    }

    [Fact]
    public void A_nested_routine_runs_in_place_and_the_parent_goes_on_when_it_ends()
    {
        IEnumerator Child()
        {
            _f.Mark("child");
            yield return Wait.Seconds(0.1);
            _f.Mark("child-done");
        }
        IEnumerator Parent()
        {
            _f.Mark("parent");
            yield return Child();
            _f.Mark("parent-done");
        }

        _f.Scheduler.Start(Parent());
        _f.Frames(10);

        // The child takes no frame of its own to begin or to hand back: it starts inside the
        // parent's first step, and both end marks fall in frame 6.
        Assert.Equal(["parent@0", "child@0", "child-done@6", "parent-done@6"], _f.Events);
    }

    [Fact]
    public void A_parent_waits_for_a_handle_and_resumes_in_the_pass_after_it_ended()
    {
        IEnumerator Animation()
        {
            yield return Wait.Seconds(0.1);
            _f.Mark("animation-done");
        }
        var animation = _f.Scheduler.Start(Animation());
        IEnumerator Parent()
        {
            yield return animation;
            _f.Mark("parent-done");
        }

        _f.Scheduler.Start(Parent());
        _f.Frames(10);

        // Both marks carry frame 6 because the animation was started first. It ends earlier in the
        // same pass, and the parent then finds the handle finished.
        Assert.Equal(["animation-done@6", "parent-done@6"], _f.Events);
    }

    [Fact]
    public void Stopping_a_parent_stops_its_nested_routine_and_the_handle_it_waits_for()
    {
        IEnumerator Forever(string name)
        {
            // The finally runs on a stop only because Start has already stepped into the try.
            // Disposing an iterator that was never advanced skips its finally.
            try { while (true) yield return null; }
            finally { _f.Mark(name + "-stopped"); }
        }
        var awaited = _f.Scheduler.Start(Forever("awaited"));
        IEnumerator Parent()
        {
            yield return Forever("nested");
        }
        IEnumerator Waiter()
        {
            yield return awaited;
        }
        var parent = _f.Scheduler.Start(Parent());
        var waiter = _f.Scheduler.Start(Waiter());

        _f.Frames(2);
        parent.Stop();
        // Stopping the waiter reaches through to the separately started routine whose handle it
        // yields, so awaited ends without a Stop of its own.
        waiter.Stop();

        Assert.Equal(["nested-stopped@2", "awaited-stopped@2"], _f.Events);
        Assert.False(awaited.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_without_stopping_the_others()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("routine broke 7f3a");
        }
        IEnumerator BrokenCondition()
        {
            // This exception comes from the condition while the scheduler polls it, not from the
            // routine's body. It returns false in frames 0 and 1 and throws in frame 2, the pass
            // in which Healthy still has to make its mark.
            yield return Wait.Until(() => _f.Clock.Frame > 1 ? throw new InvalidOperationException("condition broke 7f3a") : false);
        }
        IEnumerator Healthy()
        {
            yield return null;
            yield return null;
            _f.Mark("healthy");
        }
        var broken = _f.Scheduler.Start(Broken());
        var brokenCondition = _f.Scheduler.Start(BrokenCondition());
        _f.Scheduler.Start(Healthy());

        _f.Frames(3);

        Assert.False(broken.IsRunning);
        Assert.False(brokenCondition.IsRunning);
        Assert.Equal(["healthy@2"], _f.Events);
        // Log.AddSink is static, so the sink may also receive entries from elsewhere. The text
        // filter keeps just the two errors raised here, and shows that the exception's message
        // reaches the log.
        var errors = sink.Entries.Where(e => e.Message.Contains("broke 7f3a")).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Equal(("Core", LogSeverity.Error), (e.Channel, e.Severity)));
    }

    [Fact]
    public void A_nested_routine_that_throws_ends_its_parent_too()
    {
        IEnumerator Child()
        {
            yield return null;
            throw new InvalidOperationException("nested broke");
        }
        IEnumerator Parent()
        {
            try
            {
                yield return Child();
                _f.Mark("after-child");
            }
            finally { _f.Mark("parent-cleanup"); }
        }

        var parent = _f.Scheduler.Start(Parent());
        _f.Frames(2);

        Assert.False(parent.IsRunning);
        Assert.Equal(["parent-cleanup@1"], _f.Events);
    }

    [Fact]
    public void Call_after_fires_once_by_game_time_or_by_real_time()
    {
        // At half speed, 0.5 s of game time takes 60 frames, while 0.5 s of real time takes 30.
        _f.Clock.TimeScale = 0.5f;
        var game = _f.Scheduler.CallAfter(0.5, () => _f.Mark("game"));
        var real = _f.Scheduler.CallAfter(0.5, () => _f.Mark("real"), realTime: true);
        var stopped = _f.Scheduler.CallAfter(0.5, () => _f.Mark("stopped"));
        stopped.Stop();

        _f.Frames(100);

        Assert.Equal(["real@30", "game@60"], _f.Events);
        Assert.False(game.IsRunning);
        Assert.False(real.IsRunning);
    }

    [Fact]
    public void Call_every_keeps_its_rhythm_until_stopped()
    {
        var calls = new List<long>();
        // The first call comes one full period after the start, at frame 30, not at once. After
        // the stop at frame 100, the call due at 120 must not come.
        var handle = _f.Scheduler.CallEvery(0.5, () => calls.Add(_f.Clock.Frame));

        _f.Frames(100);
        handle.Stop();
        _f.Frames(100);

        Assert.Equal([30L, 60L, 90L], calls);
    }

    [Fact]
    public void Call_every_with_a_long_frame_calls_once_and_drops_the_missed_periods()
    {
        var calls = new List<double>();
        _f.Scheduler.CallEvery(0.5, () => calls.Add(_f.Clock.GameTime));

        // This frame spans four whole periods but gives one call, at 2.2 s. The next is due a full
        // period later, at 2.7 s, and not at 2.5 s on the old grid.
        _f.Host.AdvanceFrames(1, frameSeconds: 2.2);
        _f.Frames(30);

        Assert.Equal([2.2, 2.7], calls.Select(t => Math.Round(t, 3)));
    }

    [Fact]
    public void The_slow_pass_runs_a_few_times_a_second_in_real_time_with_the_real_seconds_since_the_last()
    {
        _f.Clock.TimeScale = 0f;
        var passes = new List<(long Frame, double Elapsed)>();
        // Subscribing at frame 6 shows that passes keep the scheduler's own rhythm of 15 frames.
        // The first comes at frame 15 and reports only the 9 frames since subscribing, 0.15 s;
        // later ones report 0.25 s.
        _f.Frames(6);
        var handle = _f.Scheduler.EverySlowUpdate(elapsed => passes.Add((_f.Clock.Frame, elapsed)));

        _f.Frames(54);
        handle.Stop();
        _f.Frames(60);

        Assert.Equal([15L, 30L, 45L, 60L], passes.Select(p => p.Frame));
        Assert.Equal(0.15, passes[0].Elapsed, 6);
        Assert.All(passes.Skip(1), p => Assert.Equal(0.25, p.Elapsed, 6));
    }

    [Fact]
    public void A_routine_started_from_a_finally_during_stop_all_keeps_running()
    {
        IEnumerator FollowUp()
        {
            yield return null;
            _f.Mark("follow-up");
        }
        IEnumerator Routine()
        {
            // The condition never turns true, so only being stopped can start the follow-up. That
            // start happens while StopAll is at work, which must end the routines it found and
            // leave the new one alone.
            try { yield return Wait.Until(() => false); }
            finally { _f.Scheduler.Start(FollowUp()); }
        }
        _f.Scheduler.Start(Routine());

        _f.Scheduler.StopAll();
        _f.Frames(1);

        Assert.Equal(["follow-up@1"], _f.Events);
    }

    [Fact]
    public void Stop_all_ends_every_routine()
    {
        IEnumerator Never()
        {
            yield return Wait.Until(() => false);
            _f.Mark("never");
        }
        _f.Scheduler.CallEvery(0.1, () => _f.Mark("tick"));
        _f.Scheduler.Start(Never());

        _f.Scheduler.StopAll();
        // Half a second is long enough for several 0.1 s ticks, so an empty event list shows that
        // repeating calls are stopped along with routines.
        _f.Frames(30);

        Assert.Empty(_f.Events);
        Assert.Equal(0, _f.Scheduler.Count);
    }
}

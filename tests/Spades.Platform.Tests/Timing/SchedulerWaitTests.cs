/*
 * Pins down when a routine resumes for each thing it can yield: a null or frame wait, game or real
 * seconds, a condition, a task, or another routine's handle. Start runs the first step at once,
 * and later steps run in the scheduler's pass, once per stepped frame. Tests change the clock, a
 * flag or a task between frames, so the effect shows in the pass of the next frame. The expected
 * frame numbers rest on 60 frames a second.
 */
using System.Collections;
using Spades.Platform.Timing;

namespace Spades.Platform.Tests.Timing;

public class SchedulerWaitTests
{
    private readonly SchedulerFixture _f = new();

    [Fact]
    public void The_first_step_runs_inside_start_and_a_frame_wait_resumes_in_the_next_frame()
    {
        IEnumerator Routine()
        {
            _f.Mark("a");
            yield return null;
            _f.Mark("b");
            yield return Wait.Frame;
            _f.Mark("c");
        }

        var handle = _f.Scheduler.Start(Routine());
        // Checked before any frame is stepped, so the first step must have run inside Start.
        Assert.Equal(["a@0"], _f.Events);

        _f.Frames(3);

        Assert.Equal(["a@0", "b@1", "c@2"], _f.Events);
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// Game-time rows expect 0.5 × 60 / scale frames: 15 at scale 2 and 60 at scale 0.5. Real-time
    /// rows expect 30 whatever the scale, even at 0, where game time stands still.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false, 30)]
    [InlineData(2.0f, false, 15)]
    [InlineData(0.5f, false, 60)]
    [InlineData(2.0f, true, 30)]
    [InlineData(0.5f, true, 30)]
    [InlineData(0f, true, 30)]
    public void Half_a_second_maps_onto_frames_by_the_time_scale_unless_real(float scale, bool real, int frames)
    {
        _f.Clock.TimeScale = scale;
        IEnumerator Routine()
        {
            yield return real ? Wait.RealSeconds(0.5) : Wait.Seconds(0.5);
            _f.Mark("done");
        }
        _f.Scheduler.Start(Routine());

        // Stopping one frame short catches a wait that ends early, and the next frame catches one
        // that ends late.
        _f.Frames(frames - 1);
        Assert.Empty(_f.Events);
        _f.Frames(1);

        Assert.Equal([$"done@{frames}"], _f.Events);
    }

    [Fact]
    public void A_game_time_wait_follows_a_time_scale_changed_midway()
    {
        IEnumerator Routine()
        {
            yield return Wait.Seconds(1);
            _f.Mark("done");
        }
        _f.Scheduler.Start(Routine());

        _f.Frames(30);
        // The wait has to follow the game clock as it runs. Had it been turned into a frame count
        // at the start, it would end at frame 60 instead of 45.
        _f.Clock.TimeScale = 2f;
        _f.Frames(15);

        // Half a second at scale 1, then the other half second of game time in a quarter second.
        Assert.Equal(["done@45"], _f.Events);
    }

    [Fact]
    public void Routines_resume_by_their_wait_and_those_due_together_in_start_order()
    {
        IEnumerator Waiter(string name, double seconds)
        {
            yield return Wait.Seconds(seconds);
            _f.Mark(name);
        }
        // Started first but due last, so resuming in plain start order would fail here. The two
        // 0.1 s waits fall due together, and there start order decides.
        _f.Scheduler.Start(Waiter("late", 0.5));
        _f.Scheduler.Start(Waiter("first", 0.1));
        _f.Scheduler.Start(Waiter("second", 0.1));

        _f.Frames(40);

        Assert.Equal(["first@6", "second@6", "late@30"], _f.Events);
    }

    [Fact]
    public void Waits_already_over_cost_no_frame()
    {
        var task = Task.CompletedTask;
        // An empty array is a routine with no steps. It ends inside Start, which gives a handle
        // that is already finished.
        var finished = _f.Scheduler.Start(Array.Empty<object>());
        IEnumerator Routine()
        {
            yield return Wait.Until(() => true);
            yield return Wait.While(() => false);
            yield return Wait.Seconds(0);
            yield return task;
            yield return finished;
            _f.Mark("through");
        }

        _f.Scheduler.Start(Routine());

        // No frame has been stepped, so if any of the five waits had held the routine until a
        // pass, the mark would be missing.
        Assert.Equal(["through@0"], _f.Events);
    }

    [Fact]
    public void Until_and_while_resume_in_the_pass_of_the_frame_the_condition_turns()
    {
        var open = false;
        IEnumerator Routine()
        {
            yield return Wait.Until(() => open);
            _f.Mark("opened");
            yield return Wait.While(() => open);
            _f.Mark("closed");
        }
        _f.Scheduler.Start(Routine());

        _f.Frames(5);
        // Set after frame 5, so the pass of frame 6 sees it. The While wait begins in that same
        // pass with the flag still true, and holds until the flag is cleared after frame 8.
        open = true;
        _f.Frames(3);
        open = false;
        _f.Frames(1);

        Assert.Equal(["opened@6", "closed@9"], _f.Events);
    }

    [Fact]
    public void A_routine_started_during_the_pass_runs_its_first_step_at_once_and_resumes_next_frame()
    {
        IEnumerator Inner()
        {
            _f.Mark("inner-start");
            yield return null;
            _f.Mark("inner-resumed");
        }
        IEnumerator Outer()
        {
            yield return null;
            _f.Scheduler.Start(Inner());
            _f.Mark("outer-after-start");
        }
        _f.Scheduler.Start(Outer());

        _f.Frames(2);

        // Inner's first step runs within Outer's step, so its mark comes before the line after
        // Start. The pass in progress must not step Inner a second time, which leaves its resume
        // to frame 2.
        Assert.Equal(["inner-start@1", "outer-after-start@1", "inner-resumed@2"], _f.Events);
    }

    [Fact]
    public void A_task_wait_resumes_in_the_first_pass_after_the_task_completed()
    {
        var source = new TaskCompletionSource();
        IEnumerator Routine()
        {
            yield return source.Task;
            _f.Mark("done");
        }
        _f.Scheduler.Start(Routine());

        _f.Frames(3);
        // Completing the task does not run the routine on the spot. It goes on in the next pass,
        // frame 4.
        source.SetResult();
        _f.Frames(1);

        Assert.Equal(["done@4"], _f.Events);
    }

    [Fact]
    public void An_enumerable_routine_runs_like_an_enumerator()
    {
        // Returns an IEnumerable, so Start has to obtain the enumerator itself.
        IEnumerable Routine()
        {
            yield return null;
            _f.Mark("done");
        }

        _f.Scheduler.Start(Routine());
        _f.Frames(1);

        Assert.Equal(["done@1"], _f.Events);
    }
}

/*
 * Checks that work queued from any thread runs on the thread that advances the frames. The
 * constructor hooks the queue's Drain into the input phase of a headless host, so nothing runs
 * until AdvanceFrames is called, and the test's own thread plays the main thread. Later tests put
 * a synchronization context over the same queue, or a scheduler beside it, to check awaits, Send
 * and routines.
 */
using System.Collections;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Threading;
using Spades.Platform.Timing;

namespace Spades.Platform.Tests.Timing;

public class MainThreadQueueTests
{
    private readonly HeadlessHost _host = new();
    private readonly MainThreadQueue _dispatcher = new();
    private readonly List<string> _events = [];

    public MainThreadQueueTests()
    {
        _host.Loop.Add(FramePhase.Input, _dispatcher.Drain);
    }

    /// <summary>
    /// Records the frame along with the name; the first advanced frame is 1.
    /// </summary>
    private void Mark(string name) => _events.Add($"{name}@{_host.Clock.Frame}");

    [Fact]
    public void Queued_actions_run_in_the_next_frame_in_arrival_order_and_what_they_queue_the_frame_after()
    {
        _dispatcher.RunOnMain(() => Mark("a"));
        _dispatcher.RunOnMain(() =>
        {
            Mark("b");
            // Work queued during a drain waits for the next one, so an action that queues itself
            // again cannot keep a frame from ending.
            _dispatcher.RunOnMain(() => Mark("queued-by-b"));
        });
        _dispatcher.RunOnMain(() => Mark("c"));
        Assert.Empty(_events);

        _host.AdvanceFrames(2);

        Assert.Equal(["a@1", "b@1", "c@1", "queued-by-b@2"], _events);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        // The unusual text lets the test find its own entry among others in the log.
        _dispatcher.RunOnMain(() => throw new InvalidOperationException("dispatch broke 51c2"));
        _dispatcher.RunOnMain(() => Mark("after"));

        _host.AdvanceFrames(1);

        Assert.Equal(["after@1"], _events);
        Assert.Contains(sink.Entries, e => e.Channel == "Core" && e.Message.Contains("dispatch broke 51c2"));
    }

    [Fact]
    public void Actions_from_other_threads_run_on_the_main_thread_in_each_thread_s_order()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Worker, int Index, int Thread)>();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                // The loop variable is shared by all closures of the loop, so without a copy a
                // late action would see its final value.
                var index = i;
                // A plain list is enough, since these actions run only on the draining thread.
                _dispatcher.RunOnMain(() => seen.Add((w, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        // Joining first puts all 4 x 250 actions in the queue before the single frame.
        workers.ForEach(t => t.Join());
        Assert.Empty(seen);

        _host.AdvanceFrames(1);

        Assert.Equal(1000, seen.Count);
        Assert.All(seen, s => Assert.Equal(mainThread, s.Thread));
        // Order between workers is left to chance; only the order within each is checked.
        foreach (var group in seen.GroupBy(s => s.Worker))
            Assert.Equal(Enumerable.Range(0, 250), group.Select(s => s.Index));
    }

    [Fact]
    public void An_await_begun_on_the_main_thread_resumes_there_in_the_next_frame()
    {
        // The context belongs to the thread, so it is put back in the finally block; otherwise
        // later code here would post to a queue nobody drains.
        var previous = SynchronizationContext.Current;
        MainThreadSynchronizationContext.Install(_dispatcher);
        try
        {
            var mainThread = Environment.CurrentManagedThreadId;
            var source = new TaskCompletionSource<int>();
            int? resumedOn = null;
            async Task Flow()
            {
                var value = await source.Task;
                resumedOn = Environment.CurrentManagedThreadId;
                Mark($"got {value}");
            }

            // The await captures the current context, so Flow must start after Install.
            var flow = Flow();
            _host.AdvanceFrames(2);
            var worker = new Thread(() => source.SetResult(7));
            worker.Start();
            worker.Join();
            // Completing the task on the worker only queues the continuation, which then runs in
            // frame 3.
            Assert.Null(resumedOn);

            _host.AdvanceFrames(1);

            Assert.True(flow.IsCompleted);
            Assert.Equal(mainThread, resumedOn);
            Assert.Equal(["got 7@3"], _events);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public void Send_from_another_thread_blocks_until_the_main_thread_ran_it()
    {
        var context = new MainThreadSynchronizationContext(_dispatcher);
        var ran = false;
        // A plain Join here would deadlock, with the worker waiting for a drain and this thread
        // for the worker. Polling with Join(0) keeps frames going.
        var worker = new Thread(() => context.Send(_ => ran = true, null));
        worker.Start();

        // The worker blocks in Send until a drain runs its callback.
        while (!worker.Join(0))
            _host.AdvanceFrames(1);

        Assert.True(ran);
    }

    [Fact]
    public void A_routine_waiting_on_a_task_completed_elsewhere_resumes_on_the_main_thread()
    {
        var scheduler = new Scheduler(_host.Clock);
        // The scheduler is stepped by the loop, so the routine continues inside AdvanceFrames and
        // not on the worker that completed the task.
        _host.Loop.Add(FramePhase.Routines, scheduler.Update);
        var mainThread = Environment.CurrentManagedThreadId;
        var work = new TaskCompletionSource<int>();
        int? thread = null;
        IEnumerator Routine()
        {
            yield return work.Task;
            thread = Environment.CurrentManagedThreadId;
        }

        scheduler.Start(Routine());
        var worker = new Thread(() => work.SetResult(42));
        worker.Start();
        worker.Join();
        _host.AdvanceFrames(1);

        Assert.Equal(mainThread, thread);
    }
}

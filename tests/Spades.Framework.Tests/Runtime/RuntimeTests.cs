/*
 * Checks variable notifications, the main-thread action queue, the loading clock and the log file
 * sink. The first three work through a FrameworkFixture, where queued work runs when the test runs
 * frames or advances the host. The sink test uses real files in a folder of its own.
 */
using Spades.Framework.Logging;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Framework.Tests.Runtime;

public class RuntimeTests
{
    private readonly FrameworkFixture _fx = new();

    [Fact]
    public void A_subscriber_that_writes_its_own_variable_is_notified_once_per_frame()
    {
        var counter = new IntVariable(_fx.Dispatcher, "counter");
        // The callback writes the variable that it listens to, which would loop without end if the
        // write notified at once. The notification waits for the next frame instead.
        counter.Subscribe(() => counter.Value++);

        counter.Value = 1;
        _fx.Frames(3);

        // The value starts at 1, and three frames with one notification apiece add 3, which gives
        // 4.
        Assert.Equal(4, counter.Value);
    }

    [Fact]
    public void A_failing_queued_action_is_logged_and_the_rest_still_run()
    {
        var ran = false;
        // The failing action is queued first, so the second one can run only if the queue carries
        // on after an exception.
        _fx.Dispatcher.RunOnMain(() => throw new InvalidOperationException("queued failure"));
        _fx.Dispatcher.RunOnMain(() => ran = true);

        _fx.Frames();

        Assert.True(ran);
        Assert.True(_fx.Logs.Contains("queued failure"));
    }

    [Fact]
    public void Loading_time_stands_still_while_paused_and_resumes_from_the_same_value()
    {
        _fx.Host.AdvanceSeconds(1);
        _fx.LoadingTime.Follow(_fx.Host);

        _fx.Host.RaisePause(true);
        var atPause = _fx.LoadingTime.Current;
        _fx.Host.AdvanceSeconds(3);
        // Three seconds pass on the host, but the paused clock must not move at all, so the
        // comparison is exact.
        Assert.Equal(atPause, _fx.LoadingTime.Current);

        _fx.Host.RaisePause(false);
        // Resuming must not add the three paused seconds in one jump; the value may differ only by
        // rounding at three decimals.
        Assert.Equal(atPause, _fx.LoadingTime.Current, 3);
        _fx.Host.AdvanceSeconds(1);
        Assert.InRange(_fx.LoadingTime.Current, atPause + 0.9f, atPause + 1.1f);
    }

    [Fact]
    public void The_file_sink_writes_lines_and_keeps_the_previous_run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spades-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new FileLogSink(folder))
                first.Write(new LogEntry(new DateTime(2024, 1, 2, 3, 4, 5), LogChannels.Storage, LogSeverity.Warning, "first run"));
            // The first sink is disposed by now, and opening a second one on the same folder moves
            // the earlier log to the ".1" name.
            using (var second = new FileLogSink(folder))
                second.Write(new LogEntry(DateTime.Now, LogChannels.Core, LogSeverity.Info, "second run"));

            var current = File.ReadAllText(Path.Combine(folder, FileLogSink.DefaultFileName));
            var previous = File.ReadAllText(Path.Combine(folder, FileLogSink.DefaultFileName + ".1"));
            Assert.Contains("[Core] Info: second run", current);
            Assert.DoesNotContain("first run", current);
            // The entry has a fixed time, so the whole line can be compared, down to the
            // milliseconds.
            Assert.Contains("2024-01-02 03:04:05.000 [Storage] Warning: first run", previous);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/*
 * Follows one KR_Timer through start, pause, added time and stop on a manual clock.
 */
using Spades.Framework.Timers;

namespace Spades.Framework.Tests.Timers;

public sealed class KR_TimerTests
{
    [Fact]
    public void The_stopwatch_counts_real_time_except_while_paused_and_keeps_it_when_stopped()
    {
        var f = new ClockedFixture();
        var timer = new KR_Timer(f.Scheduler);
        f.Seconds(0.4);
        timer.Start();
        f.Seconds(1);
        // The range accepts a reading up to about a quarter second short of the true second.
        Assert.InRange(timer.TimePassed, 0.74, 1.01);

        timer.Pause();
        var paused = timer.TimePassed;
        f.Seconds(2);
        Assert.Equal(paused, timer.TimePassed);

        timer.Unpause();
        timer.AddTime(10);
        f.Seconds(1);
        timer.Stop();
        var stopped = timer.TimePassed;
        f.Seconds(2);

        // Expects 10 added seconds plus about one running second; the two paused seconds must not
        // count.
        Assert.InRange(stopped, paused + 10.74, paused + 11.01);
        Assert.Equal(stopped, timer.TimePassed);
        Assert.False(timer.Started);
    }
}

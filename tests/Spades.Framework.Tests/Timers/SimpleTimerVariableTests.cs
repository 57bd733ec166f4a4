/*
 * Checks the countdown variable's text format and its run on a ClockedFixture, whose Seconds call
 * moves time forward so that scheduled ticks fire.
 */
using Spades.Framework.Timers;

namespace Spades.Framework.Tests.Timers;

public sealed class SimpleTimerVariableTests
{
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1 day")]
    [InlineData(172799, "1 day")]
    [InlineData(172800, "2 days")]
    public void The_display_is_a_clock_under_a_day_and_whole_days_above(long seconds, string expected) =>
        Assert.Equal(expected, SimpleTimerVariable.Format(seconds));

    [Fact]
    public void A_countdown_shows_at_once_counts_down_and_finishes_once_when_it_falls_below_zero()
    {
        var f = new ClockedFixture();
        var timer = new SimpleTimerVariable(f.Scheduler);
        var finished = 0;
        var shown = new List<string>();
        timer.OnDisplayValueChanged += () => shown.Add(timer.DisplayValue);

        timer.StartWithInitialTime(2, () => finished++);
        Assert.Equal(["00:00:02"], shown);

        // The extra 0.01 s lets the second tick fire, taking the count from 2 to 1 to 0. Zero is
        // shown but does not finish the countdown; the tick after it does.
        f.Seconds(2.01);
        Assert.Equal(["00:00:02", "00:00:01", "00:00:00"], shown);
        Assert.Equal(0, finished);

        f.Seconds(1);
        Assert.Equal(1, finished);
        Assert.False(timer.IsRunning);
        f.Seconds(3);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Starting_again_replaces_the_running_countdown()
    {
        var f = new ClockedFixture();
        var timer = new SimpleTimerVariable(f.Scheduler);
        var first = 0;
        timer.StartWithInitialTime(1, () => first++);
        timer.StartWithInitialTime(10, null);

        // Three ticks of the second countdown give 10 - 3 = 7. Had the first one survived, it
        // would have passed below zero at its second tick and raised the counter.
        f.Seconds(3);

        Assert.Equal(0, first);
        Assert.Equal("00:00:07", timer.DisplayValue);
    }
}

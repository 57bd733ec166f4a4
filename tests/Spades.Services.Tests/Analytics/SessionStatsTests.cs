/*
 * Checks how sessions and play time are counted across launches, using a headless host whose loop
 * drives the scheduler. The stats are enabled first, but counting begins only when the started
 * event fires. Results are read through bus commands, as other systems would read them.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Services.Analytics;

namespace Spades.Services.Tests.Analytics;

public class SessionStatsTests
{
    [Fact]
    public void A_launch_counts_one_session_once_the_services_are_up_and_play_time_adds_up_across_launches()
    {
        var host = new HeadlessHost();
        var scheduler = new Scheduler(host.Clock);
        host.Loop.Add(FramePhase.Routines, scheduler.Update);
        var started = new SimpleEvent();
        var stats = new SessionStats(new Dispatcher(), scheduler, started);
        var facade = new Facade();
        facade.AddSystem(stats);
        // These stand for totals kept from earlier launches; the test expects the new launch to
        // add to them.
        stats.SessionCount.Value = 4;
        stats.TimeSpent.Value = 100;
        stats.Enable();

        // These five seconds pass before the started event and must not count.
        host.AdvanceSeconds(5);
        Assert.Equal(4, facade.Execute<int>(AnalyticsCommands.GetSessionCount));
        Assert.Equal(100, facade.Execute<int>(AnalyticsCommands.GetTimeSpent));

        started.Invoke();
        // The second call checks that a repeated event does not count another session: 4 becomes
        // 5, not 6.
        started.Invoke();
        host.AdvanceSeconds(25.5);

        Assert.Equal(5, facade.Execute<int>(AnalyticsCommands.GetSessionCount));
        Assert.Equal(125, facade.Execute<int>(AnalyticsCommands.GetTimeSpent));
        // The command reports 100 + 25 whole seconds, while the stored value has only reached 120.
        // It is saved in steps, and the query adds the time since the last one.
        Assert.Equal(120, stats.TimeSpent.Value);
    }
}

/*
 * Drives the reachability checks on a hand-moved clock with a probe that answers from a script.
 * Each test builds its own ClockedFixture, calls Initialize, which runs the first check at once,
 * and then moves time forward to reach the rechecks and the next interval. The call count of the
 * probe shows when an attempt was made.
 */
using Spades.Framework.Device;
using Spades.Framework.Tests.Timers;

namespace Spades.Framework.Tests.Device;

public sealed class InternetReachabilityTests
{
    private sealed class ScriptedProbe(params bool[] answers) : IReachabilityProbe
    {
        private int _next;

        public int Calls => _next;

        /// <summary>
        /// Answers go out in order, and the last one repeats once the script runs out, while _next
        /// keeps counting calls. At least one answer is needed, or the index becomes -1.
        /// </summary>
        public Task<bool> CheckAsync(CancellationToken cancellation) =>
            Task.FromResult(answers[Math.Min(_next++, answers.Length - 1)]);
    }

    private static readonly InternetReachabilityConfig Config = new() { CheckInterval = 10, RecheckWait = 1, RetryAttempts = 3 };

    [Fact]
    public void Without_a_probe_the_game_counts_as_online()
    {
        var f = new ClockedFixture();
        var reachability = new InternetReachability(Config, f.Scheduler, null);
        reachability.Initialize();
        f.Seconds(30);

        Assert.True(reachability.HasInternet);
        Assert.False(reachability.ChecksEnabled);
    }

    [Fact]
    public void Only_a_check_whose_every_attempt_fails_goes_offline_and_a_later_success_comes_back()
    {
        var f = new ClockedFixture();
        var probe = new ScriptedProbe(false, true, false, false, false, true);
        var reachability = new InternetReachability(Config, f.Scheduler, probe, () => true);
        var changes = new List<bool>();
        reachability.OnInternetConnectionChanged += changes.Add;

        reachability.Initialize();
        Assert.Equal(1, probe.Calls);
        // The attempt made in Initialize failed; the recheck comes 1 second later and succeeds, so
        // the check as a whole passes and no change is raised.
        f.Seconds(1.05);
        Assert.Equal(2, probe.Calls);
        Assert.Empty(changes);

        // After the 10 second interval the three false answers are used up, one at once and two
        // after 1 second each, which 13.1 seconds cover.
        f.Seconds(10 + 3.1);
        Assert.Equal([false], changes);
        Assert.True(f.Fx.Logs.Contains("Internet connectivity changed. HasInternet: False."));

        f.Seconds(11);
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void No_network_at_all_or_the_developer_switch_ends_a_check_at_once()
    {
        var f = new ClockedFixture();
        var probe = new ScriptedProbe(true);
        var offline = new InternetReachability(Config, f.Scheduler, probe, () => false);
        var faked = new InternetReachability(new InternetReachabilityConfig { FakeNoInternet = true }, f.Scheduler, probe, () => true);

        offline.Initialize();
        faked.Initialize();

        Assert.False(offline.HasInternet);
        Assert.False(faked.HasInternet);
        Assert.Equal(0, probe.Calls);
    }
}

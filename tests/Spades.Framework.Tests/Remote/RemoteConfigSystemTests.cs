/*
 * Checks how the remote configuration service starts, when it waits for a fetch and what it
 * reports to analytics. RemoteFixture supplies the wired service; a test starts it, moves the host
 * forward by frames or seconds, and completes the fetch through a fake fetcher or a loopback
 * server. On a first launch with a fetcher the service holds back initialization until the fetch
 * ends or ten seconds pass, while a later launch is ready at once. Fetch results are handled on
 * the main thread, so frames must run before their effects can be asserted.
 */
using Spades.Framework.Remote;
using Spades.Framework.Systems;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Remote;

public class RemoteConfigSystemTests
{
    [Fact]
    public void Without_an_address_nothing_is_fetched_and_start_up_does_not_wait()
    {
        using var remote = new RemoteFixture(fetcher: null, firstLaunch: true).Start();
        remote.Fx.Frames(1);

        Assert.True(remote.System.Initialized);
        Assert.Equal(SystemInitializationStatus.Ok, remote.System.InitializationStatus);
        Assert.Equal("true", remote.Parameter("remote_config_initialized", "success"));
        // The absence of a fetch event separates this case from a fetch that was tried and failed;
        // initialization still reports success.
        Assert.Empty(remote.Fx.Analytics.Named("remote_config_fetch"));
    }

    [Fact]
    public void A_later_launch_is_ready_at_once_and_takes_the_values_when_the_fetch_completes()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher, firstLaunch: false).Start();
        remote.Fx.Frames(1);

        Assert.True(remote.System.Initialized);
        Assert.Equal("false", remote.Parameter("remote_config_start", "blocking"));
        Assert.Equal("seq-1", remote.Parameter("remote_config_start", "loading_sequence_id"));

        fetcher.Succeed(("winning_score", "250"));
        remote.Fx.Frames(2);

        Assert.Equal(250, remote.WinningScore.Value);
        // The feed publishes one result per outcome, so a single true means that no failure came
        // before the success.
        Assert.Equal([true], remote.Fetched);
        Assert.Equal("success", remote.Parameter("remote_config_fetch", "status"));
        // Values that arrive after start-up do not make the service report its initialization a
        // second time.
        Assert.Single(remote.Fx.Analytics.Named("remote_config_initialized"));
    }

    [Fact]
    public void A_blocking_launch_waits_for_the_fetch_and_reports_success()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher, firstLaunch: true).Start();
        // Three seconds stay below the ten-second limit, so the service is still waiting. The same
        // three seconds come back below as net_init_duration.
        remote.Fx.Host.AdvanceSeconds(3);
        Assert.False(remote.System.Initialized);

        fetcher.Succeed(("winning_score", "250"));
        remote.Fx.Frames(2);

        Assert.True(remote.System.Initialized);
        Assert.Equal(250, remote.WinningScore.Value);
        Assert.Equal("true", remote.Parameter("remote_config_initialized", "success"));
        Assert.Equal("true", remote.Parameter("remote_config_initialized", "blocking"));
        // The invariant culture keeps the decimal point readable on machines whose locale uses a
        // comma.
        Assert.InRange(double.Parse(remote.Parameter("remote_config_initialized", "net_init_duration"), System.Globalization.CultureInfo.InvariantCulture), 2.9, 3.2);
    }

    [Fact]
    public void A_failed_fetch_is_reported_with_its_reason_and_keeps_the_defaults()
    {
        var fetcher = new FakeFetcher();
        using var remote = new RemoteFixture(fetcher, firstLaunch: true).Start();

        fetcher.Fail(RemoteFetchFailureReason.Server);
        remote.Fx.Frames(2);

        Assert.True(remote.System.Initialized);
        // 500 is the default that RemoteFixture gives winning_score.
        Assert.Equal(500, remote.WinningScore.Value);
        Assert.Equal(("failure", "server"), (remote.Parameter("remote_config_fetch", "status"), remote.Parameter("remote_config_fetch", "reason")));
    }

    [Fact]
    public void A_first_launch_against_a_slow_source_gives_up_after_ten_seconds_and_takes_the_values_later()
    {
        using var server = new LoopbackHttpServer(200, """{"winning_score": "250"}""", slow: true);
        using var http = new HttpClient();
        // The test server speaks plain http, so the fetcher has to be created with the loopback
        // allowance.
        Assert.True(HttpsRemoteConfigFetcher.TryCreate(http, server.Address, out var fetcher, out _, allowLoopbackHttp: true));
        using var remote = new RemoteFixture(fetcher, firstLaunch: true).Start();

        // The two steps straddle the limit: 9.9 seconds is still waiting, and 9.9 + 0.2 = 10.1
        // seconds is past it.
        remote.Fx.Host.AdvanceSeconds(9.9);
        Assert.False(remote.System.Initialized);
        remote.Fx.Host.AdvanceSeconds(0.2);

        Assert.True(remote.System.Initialized);
        Assert.Equal(SystemInitializationStatus.Error, remote.System.InitializationStatus);
        // Giving up publishes false to the feed's subscribers, and the late answer later adds true
        // to the same list.
        Assert.Equal([false], remote.Fetched);
        Assert.Equal(500, remote.WinningScore.Value);
        Assert.Equal("false", remote.Parameter("remote_config_initialized", "success"));
        // The status is "pending" and not "failure" because the request is still open when the
        // wait ends.
        Assert.Equal("pending", remote.Parameter("remote_config_fetch", "status"));
        Assert.True(remote.Fx.Logs.Contains("FetchAsync time out"));

        server.Release();
        // The answer arrives on another thread; frames run until the main thread has handled it.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // SpinUntil blocks this thread, so the condition has to run the frames itself; the 20
            // seconds bound the wait for the answer.
            remote.Fx.Frames(1);
            return remote.Fetched.Count == 2;
        }, TimeSpan.FromSeconds(20)));

        Assert.Equal([false, true], remote.Fetched);
        Assert.Equal(250, remote.WinningScore.Value);
        Assert.Single(remote.Fx.Analytics.Named("remote_config_initialized"));
    }
}

/*
 * Checks which addresses the HTTP service accepts and how its answers come back. The first test
 * only asks IsAllowed; the second sends real requests to a loopback server and moves the host's
 * frames by hand, since answers are delivered through the dispatcher. Failures are read from the
 * result and not caught as exceptions.
 */
using Spades.Framework.Http;
using Spades.Framework.Tests.Players;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Http;

public sealed class HttpServiceTests
{
    [Theory]
    [InlineData("https://files.example.com/bots/players.json", false, true)]
    [InlineData("http://files.example.com/bots/players.json", true, false)]
    [InlineData("http://127.0.0.1:8080/players.json", false, false)]
    [InlineData("http://127.0.0.1:8080/players.json", true, true)]
    [InlineData("http://localhost/players.json", true, true)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("ftp://files.example.com/x", true, false)]
    public void Only_https_is_fetched_and_plain_http_only_to_this_machine_when_tests_allow_it(string address, bool allowLoopbackHttp, bool allowed)
    {
        using var http = new HttpService(new FrameworkFixture().Dispatcher, new HttpOptions { AllowLoopbackHttp = allowLoopbackHttp });

        Assert.Equal(allowed, http.IsAllowed(new Uri(address), out var error));
        // The error text is empty exactly when the address is allowed.
        Assert.Equal(allowed, error.Length == 0);
    }

    [Fact]
    public void Answers_arrive_in_a_frame_and_bodies_over_the_limit_are_refused()
    {
        var fx = new FrameworkFixture();
        using var server = new LoopbackHttpServer().Route("small", 200, "12345").Route("big", 200, new byte[2000]);
        // The limit of 1000 bytes lies between the two routes: 5 bytes pass and 2000 are refused.
        using var http = new HttpService(fx.Dispatcher, new HttpOptions { AllowLoopbackHttp = true, MaxResponseBytes = 1000 });

        var small = http.GetAsync(server.BaseAddress + "small");
        var big = http.GetAsync(server.BaseAddress + "big");
        var refused = http.GetAsync("not an address");
        // Even an address that is refused without any request does not complete during the call,
        // so callers get each outcome in a frame.
        Assert.False(refused.IsCompleted);

        // Frames have to advance while waiting, because nothing else here runs the loop; otherwise
        // the tasks would stay open until the 20 seconds are over.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            fx.Host.AdvanceFrames(1, 0);
            return small.IsCompleted && big.IsCompleted && refused.IsCompleted;
        }, TimeSpan.FromSeconds(20)));

        Assert.Equal("HTTP 200, 5 bytes", PlayersFixture.Result(small).ToString());
        Assert.Equal(HttpFailure.TooLarge, PlayersFixture.Result(big).Failure);
        Assert.Equal(HttpFailure.RefusedAddress, PlayersFixture.Result(refused).Failure);
    }
}

using Spades.Framework.Remote;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Remote;

public class HttpsRemoteConfigFetcherTests
{
    [Theory]
    [InlineData("https://config.example.org/spades.json", true)]
    [InlineData("http://127.0.0.1:8080/config.json", true)]
    [InlineData("http://localhost/config.json", true)]
    [InlineData("http://config.example.org/spades.json", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://config.example.org/x", false)]
    [InlineData("config.json", false)]
    public void Only_https_addresses_or_loopback_http_are_accepted(string address, bool allowed)
    {
        using var http = new HttpClient();

        Assert.Equal(allowed, HttpsRemoteConfigFetcher.TryCreate(http, address, out _, out _));
    }

    [Theory]
    [InlineData(200, """{"winning_score": "250", "TableRules": {"winning_score": 250}}""", RemoteFetchStatus.Success, RemoteFetchFailureReason.None)]
    [InlineData(500, "{}", RemoteFetchStatus.Failure, RemoteFetchFailureReason.Server)]
    [InlineData(200, "<html>not json</html>", RemoteFetchStatus.Failure, RemoteFetchFailureReason.Malformed)]
    public async Task A_loopback_answer_becomes_values_or_a_failure_reason(int status, string body, RemoteFetchStatus expected, RemoteFetchFailureReason reason)
    {
        using var server = new LoopbackHttpServer(status, body);
        using var http = new HttpClient();
        HttpsRemoteConfigFetcher.TryCreate(http, server.Address, out var fetcher, out _);

        var result = await fetcher!.FetchAsync(CancellationToken.None);

        Assert.Equal((expected, reason), (result.Status, result.Reason));
        if (expected == RemoteFetchStatus.Success) Assert.Equal("""{"winning_score": 250}""", result.Values["TableRules"]);
    }

    [Fact]
    public async Task A_closed_port_is_a_network_failure()
    {
        string address;
        using (var server = new LoopbackHttpServer(200, "{}")) address = server.Address;
        using var http = new HttpClient();
        HttpsRemoteConfigFetcher.TryCreate(http, address, out var fetcher, out _);

        var result = await fetcher!.FetchAsync(CancellationToken.None);

        Assert.Equal(RemoteFetchFailureReason.Network, result.Reason);
    }

    [Fact]
    public async Task A_server_that_never_answers_is_a_timeout_even_on_a_client_without_one()
    {
        using var server = new LoopbackHttpServer(200, "{}", slow: true);
        using var http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        HttpsRemoteConfigFetcher.TryCreate(http, server.Address, out var fetcher, out _, TimeSpan.FromMilliseconds(50));

        var result = await fetcher!.FetchAsync(CancellationToken.None);

        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailureReason.Timeout), (result.Status, result.Reason));
    }
}

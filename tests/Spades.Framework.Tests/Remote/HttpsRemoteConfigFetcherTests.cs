/*
 * Checks which addresses the remote config fetcher accepts and how it turns HTTP outcomes into a
 * result. TryCreate judges the address first and hands out a fetcher; FetchAsync then reports
 * server, format, network and timeout failures as a status and reason instead of throwing. The
 * network tests use a real loopback server, so they must allow plain HTTP explicitly.
 */
using Spades.Framework.Remote;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Remote;

public class HttpsRemoteConfigFetcherTests
{
    [Theory]
    [InlineData("https://config.example.org/spades.json", false, true)]
    [InlineData("http://127.0.0.1:8080/config.json", false, false)]
    [InlineData("http://localhost/config.json", false, false)]
    [InlineData("http://127.0.0.1:8080/config.json", true, true)]
    [InlineData("http://localhost/config.json", true, true)]
    [InlineData("http://config.example.org/spades.json", true, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("ftp://config.example.org/x", true, false)]
    [InlineData("config.json", true, false)]
    public void Only_https_addresses_are_accepted_and_loopback_http_only_when_asked_for(string address, bool allowLoopbackHttp, bool allowed)
    {
        using var http = new HttpClient();

        Assert.Equal(allowed, HttpsRemoteConfigFetcher.TryCreate(http, address, out _, out _, allowLoopbackHttp: allowLoopbackHttp));
    }

    [Theory]
    [InlineData(200, """{"winning_score": "250", "TableRules": {"winning_score": 250}}""", RemoteFetchStatus.Success, RemoteFetchFailureReason.None)]
    [InlineData(500, "{}", RemoteFetchStatus.Failure, RemoteFetchFailureReason.Server)]
    [InlineData(200, "<html>not json</html>", RemoteFetchStatus.Failure, RemoteFetchFailureReason.Malformed)]
    public async Task A_loopback_answer_becomes_values_or_a_failure_reason(int status, string body, RemoteFetchStatus expected, RemoteFetchFailureReason reason)
    {
        using var server = new LoopbackHttpServer(status, body);
        using var http = new HttpClient();
        HttpsRemoteConfigFetcher.TryCreate(http, server.Address, out var fetcher, out _, allowLoopbackHttp: true);

        var result = await fetcher!.FetchAsync(CancellationToken.None);

        Assert.Equal((expected, reason), (result.Status, result.Reason));
        // A nested object is kept as its raw JSON text, spacing included, so a record variable can
        // parse it later.
        if (expected == RemoteFetchStatus.Success) Assert.Equal("""{"winning_score": 250}""", result.Values["TableRules"]);
    }

    [Fact]
    public async Task A_closed_port_is_a_network_failure()
    {
        string address;
        // The server is disposed as soon as its address is read, so the fetch goes to a port where
        // nothing should be listening any more.
        using (var server = new LoopbackHttpServer(200, "{}")) address = server.Address;
        using var http = new HttpClient();
        HttpsRemoteConfigFetcher.TryCreate(http, address, out var fetcher, out _, allowLoopbackHttp: true);

        var result = await fetcher!.FetchAsync(CancellationToken.None);

        Assert.Equal(RemoteFetchFailureReason.Network, result.Reason);
    }

    [Fact]
    public async Task A_server_that_never_answers_is_a_timeout_even_on_a_client_without_one()
    {
        using var server = new LoopbackHttpServer(200, "{}", slow: true);
        // The client itself would wait for ever, so only the 50 milliseconds given to TryCreate
        // can end this fetch. The result must name a timeout, not a network failure.
        using var http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        HttpsRemoteConfigFetcher.TryCreate(http, server.Address, out var fetcher, out _, TimeSpan.FromMilliseconds(50), allowLoopbackHttp: true);

        var result = await fetcher!.FetchAsync(CancellationToken.None);

        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailureReason.Timeout), (result.Status, result.Reason));
    }
}

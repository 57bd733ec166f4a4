/*
 * Checks the HTTP transport of the companion client against a small real server on the loopback
 * address. OneShotServer accepts one connection, keeps the raw request text for the test and sends
 * back a prepared answer. Failures are expected as a response with Succeeded false and an error
 * text, not as exceptions. For refused addresses a handler that throws replaces the network, so an
 * attempt to send cannot go unnoticed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Spades.Services.Companion;

namespace Spades.Services.Tests.Companion;

public sealed class HttpsLumeloTransportTests
{
    [Fact]
    public async Task A_request_reaches_the_server_with_its_headers_and_body()
    {
        using var server = new OneShotServer(200, """{"status":"lumelo"}""");
        using var http = new HttpClient();
        // The test server speaks plain HTTP, which the transport refuses unless loopback HTTP is
        // allowed.
        var transport = new HttpsLumeloTransport(http, allowLoopbackHttp: true);

        // The server's Address ends in a slash, so adding "status" gives the path /status checked
        // below.
        var response = await transport.PostAsync(new LumeloRequest(new Uri(server.Address + "status"),
            [new(LumeloHeaders.Platform, "linux"), new(LumeloHeaders.BundleId, "com.example.spades"), new(LumeloHeaders.BundleVersion, "1.2.3")],
            """{"user_id":"u"}"""), CancellationToken.None);

        Assert.True(response.Succeeded, response.Error);
        Assert.Equal("""{"status":"lumelo"}""", response.Body);
        var request = await server.Request;
        Assert.StartsWith("POST /status ", request);
        Assert.Contains("LM-Platform: linux", request);
        Assert.Contains("LM-Bundle-ID: com.example.spades", request);
        Assert.Contains("LM-Bundle-Version: 1.2.3", request);
        // The body comes last in the raw text, so EndsWith also shows that nothing follows it.
        Assert.EndsWith("""{"user_id":"u"}""", request);
    }

    [Theory]
    [InlineData(500, "{}", "HTTP 500")]
    [InlineData(200, "big", "too large")]
    public async Task Server_errors_and_oversized_answers_fail_without_throwing(int status, string body, string error)
    {
        // "big" stands for 2000 characters, twice the limit of 1000 set below. The 500 case has a
        // tiny body, so only its status can make it fail.
        using var server = new OneShotServer(status, body == "big" ? new string('x', 2000) : body);
        using var http = new HttpClient();
        var transport = new HttpsLumeloTransport(http, maxResponseBytes: 1000, allowLoopbackHttp: true);

        var response = await transport.PostAsync(new LumeloRequest(new Uri(server.Address), [], "{}"), CancellationToken.None);

        Assert.False(response.Succeeded);
        Assert.Contains(error, response.Error);
    }

    /// <summary>
    /// Each row breaks one condition: the first allows loopback HTTP but names another host, the
    /// second is loopback but without permission.
    /// </summary>
    [Theory]
    [InlineData("http://companion.example.com/status", true)]
    [InlineData("http://127.0.0.1:9/status", false)]
    public async Task Plain_http_is_refused_before_any_connection(string address, bool allowLoopbackHttp)
    {
        using var http = new HttpClient(new RefusingHandler());
        var response = await new HttpsLumeloTransport(http, allowLoopbackHttp: allowLoopbackHttp).PostAsync(
            new LumeloRequest(new Uri(address), [], "{}"), CancellationToken.None);
        Assert.False(response.Succeeded);
        Assert.Contains("not an HTTPS address", response.Error);
    }

    /// <summary>
    /// Takes the place of the network in the HttpClient. If the transport tried to send, the
    /// exception would stand in the way of the expected "not an HTTPS address" error.
    /// </summary>
    private sealed class RefusingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("no request may be sent");
    }

    /// <summary>Answers one request on 127.0.0.1 and keeps its raw text.</summary>
    private sealed class OneShotServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so tests can run side by side without clashing.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Continuations run asynchronously so that a test waiting for the request does not run
        /// inside ServeAsync and hold up the answer.
        /// </summary>
        private readonly TaskCompletionSource<string> _request = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public OneShotServer(int status, string body)
        {
            // Listening must begin before Address is read, because the real port is known only
            // from then on.
            _listener.Start();
            // The task is not awaited; the test learns of the request, or of a network failure,
            // through _request.
            _ = ServeAsync(status, body);
        }

        public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

        public Task<string> Request => _request.Task;

        /// <summary>
        /// Stopping the listener also ends an accept that is still waiting, and the resulting
        /// exception is caught in ServeAsync.
        /// </summary>
        public void Dispose() => _listener.Stop();

        private async Task ServeAsync(int status, string body)
        {
            try
            {
                using var client = await _listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var text = new StringBuilder();
                var buffer = new byte[4096];
                // TCP may deliver headers and body in separate pieces, so reading goes on until
                // the text holds a whole request.
                while (!IsComplete(text.ToString()))
                {
                    var read = await stream.ReadAsync(buffer);
                    // A read of zero bytes means the client has closed its side; whatever has
                    // arrived is kept as the request.
                    if (read == 0) break;
                    text.Append(Encoding.UTF8.GetString(buffer, 0, read));
                }
                _request.TrySetResult(text.ToString());
                // Content-Length counts bytes, not characters, so the body is encoded before the
                // header is written.
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(bytes);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                // Has no effect if the request text was already handed over, for example when the
                // client hangs up during the answer.
                _request.TrySetException(e);
            }
        }

        /// <summary>
        /// A request is complete once the blank line has arrived and at least Content-Length bytes
        /// follow it. For the body {"user_id":"u"} that means 15 bytes after the headers; without
        /// the header the length counts as 0.
        /// </summary>
        private static bool IsComplete(string text)
        {
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0) return false;
            var lengthLine = text[..end].Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            var length = lengthLine is null ? 0 : int.Parse(lengthLine["Content-Length:".Length..].Trim());
            return Encoding.UTF8.GetByteCount(text[(end + 4)..]) >= length;
        }
    }
}

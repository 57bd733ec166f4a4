/*
 * Serves canned HTTP answers on a loopback port, so tests exercise real sockets. The constructor
 * starts the listener and launches the accept loop without awaiting it; every accepted client is
 * then answered on its own task, so a held slow route does not block other requests. Route fills a
 * dictionary that the answering tasks read under the same lock. Disposal cancels the one token
 * that the accept loop, pending reads and held answers all wait on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Spades.Framework.Tests.Players;

/// <summary>
/// An HTTP server on 127.0.0.1 with an ephemeral port that answers by path. A slow route holds its
/// answer until the server is disposed; unknown paths answer 404. It records the paths asked for.
/// </summary>
internal sealed class RoutedLoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, (int Status, byte[] Body, bool Slow)> _routes = new(StringComparer.Ordinal);

    public RoutedLoopbackServer()
    {
        _listener.Start();
        _ = ServeAsync();
    }

    /// <summary>
    /// Port 0 lets the system choose, so the number exists only after the constructor has started
    /// the listener. The trailing slash matters: appending "a.json" requests /bots/a.json, the key
    /// Route stores.
    /// </summary>
    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/bots/";

    public ConcurrentQueue<string> Requested { get; } = new();

    public RoutedLoopbackServer Route(string path, int status, byte[] body, bool slow = false)
    {
        lock (_routes) _routes["/bots/" + path] = (status, body, slow);
        return this;
    }

    public RoutedLoopbackServer Route(string path, int status, string body, bool slow = false) =>
        Route(path, status, Encoding.UTF8.GetBytes(body), slow);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task ServeAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = AnswerAsync(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var request = new StringBuilder();
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    // A request may arrive in pieces, so text accumulates until the blank line
                    // that ends the headers; zero bytes means the client closed early, and it gets
                    // no answer.
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // "GET /bots/a.json HTTP/1.1" splits at spaces, so index 1 is the path, prefix
                // included.
                var path = request.ToString().Split(' ')[1];
                Requested.Enqueue(path);
                (int Status, byte[] Body, bool Slow) route;
                lock (_routes) route = _routes.GetValueOrDefault(path, (404, Encoding.UTF8.GetBytes("not found"), false));
                // The infinite delay can end only by cancellation, which throws, so a slow route
                // sends not even its headers.
                if (route.Slow) await Task.Delay(Timeout.Infinite, _stop.Token);
                var head = $"HTTP/1.1 {route.Status} X\r\nContent-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(route.Body, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
            }
        }
    }
}

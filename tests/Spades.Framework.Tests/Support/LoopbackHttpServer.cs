/*
 * Serves canned HTTP answers over a real local socket. The constructor starts the listener and
 * launches ServeAsync, which gives each connection its own AnswerAsync, so a held-back answer does
 * not block the others. AnswerAsync reads the request head, records the path and picks the routed
 * answer or the fallback. Slow answers all wait on one gate, which Release and Dispose open.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Spades.Framework.Tests.Support;

/// <summary>
/// A minimal HTTP server on 127.0.0.1 with an ephemeral port. Routed paths (below "/bots/") answer
/// as routed; every other path gets the fallback answer. A slow answer is held back until
/// <see cref="Release"/> or disposal. It records the paths asked for.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private const string RoutePrefix = "/bots/";

    /// <summary>
    /// Port 0 lets the system choose a free port; the real number can be read only after Start,
    /// which the constructor calls.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Opening the gate is final, so slow answers asked for after Release go out at once.
    /// Asynchronous continuations keep waiting answers from running inside the caller of Release.
    /// </summary>
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, Answer> _routes = new(StringComparer.Ordinal);
    private readonly Answer _fallback;
    private int _requests;

    /// <summary>A server that answers only its routes; any other path is not found.</summary>
    public LoopbackHttpServer()
        : this(new Answer(404, Encoding.UTF8.GetBytes("not found"), false, null))
    {
    }

    /// <summary>A server that gives every request the same JSON answer.</summary>
    public LoopbackHttpServer(int status, string body, bool slow = false)
        : this(new Answer(status, Encoding.UTF8.GetBytes(body), slow, "application/json"))
    {
    }

    private LoopbackHttpServer(Answer fallback)
    {
        _fallback = fallback;
        _listener.Start();
        // Not awaited: the accept loop runs beside the test until Dispose cancels it.
        _ = ServeAsync();
    }

    private string Root => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public string Address => Root + "/config.json";

    public string BaseAddress => Root + RoutePrefix;

    public int Requests => Volatile.Read(ref _requests);

    public ConcurrentQueue<string> Requested { get; } = new();

    public LoopbackHttpServer Route(string path, int status, byte[] body, bool slow = false)
    {
        // Answer tasks look up routes while a test may still add them, hence the lock. A path
        // "a.json" is stored as "/bots/a.json", and routing it again replaces the earlier answer.
        lock (_routes) _routes[RoutePrefix + path] = new Answer(status, body, slow, null);
        return this;
    }

    public LoopbackHttpServer Route(string path, int status, string body, bool slow = false) =>
        Route(path, status, Encoding.UTF8.GetBytes(body), slow);

    /// <summary>
    /// The Try form makes repeated calls, or Dispose after Release, harmless.
    /// </summary>
    public void Release() => _gate.TrySetResult();

    public void Dispose()
    {
        _stop.Cancel();
        _gate.TrySetResult();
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
                // The head may arrive in several reads, so they are gathered until the blank line
                // that ends it. A client that closes earlier is neither recorded nor answered.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // The request line "GET /bots/a.json HTTP/1.1" split on spaces has the path at
                // index 1.
                var path = request.ToString().Split(' ')[1];
                // Recorded before the gate, so a test can see that a request arrived while its
                // answer is still held.
                Requested.Enqueue(path);
                Interlocked.Increment(ref _requests);
                Answer answer;
                lock (_routes) answer = _routes.GetValueOrDefault(path, _fallback);
                if (answer.Slow) await _gate.Task.WaitAsync(_stop.Token);
                var type = answer.ContentType is null ? "" : $"Content-Type: {answer.ContentType}\r\n";
                var head = $"HTTP/1.1 {answer.Status} X\r\n{type}Content-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(answer.Body, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
            }
        }
    }

    private readonly record struct Answer(int Status, byte[] Body, bool Slow, string? ContentType);
}

/*
 * Serves one fixed status and body over a raw TCP socket, so that an HTTP client can be tested
 * against a live address. The constructor starts the listener and launches ServeAsync, which
 * accepts connections and hands each to an AnswerAsync that it does not await. An answer reads the
 * request headers, counts the request, waits at a shared gate and then writes the response.
 * Dispose cancels the token shared by the loop and the answers, which ends pending accepts, reads
 * and waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Spades.Framework.Tests.Remote;

/// <summary>
/// A minimal HTTP server on 127.0.0.1 with an ephemeral port. Every request gets the same answer,
/// held back until <see cref="Release"/> when the server is created slow.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Continuations run asynchronously so that Release returns to the test at once instead of
    /// running the held answers on its thread.
    /// </summary>
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stop = new();
    private readonly int _status;
    private readonly string _body;
    private int _requests;

    public LoopbackHttpServer(int status, string body, bool slow = false)
    {
        _status = status;
        _body = body;
        if (!slow) _gate.SetResult();
        // Listening has to start before ServeAsync accepts, and the port chosen by the system is
        // known from here on.
        _listener.Start();
        _ = ServeAsync();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// TrySetResult tolerates a gate that is already open, so a repeated call does nothing.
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
                // TCP may deliver the headers in pieces, so reading goes on until the blank line
                // that ends them; a request body is not waited for.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    // Zero bytes mean that the client closed before its headers were complete, and
                    // such a connection is not counted.
                    if (read == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // Counting comes before the gate, so a request that is still held back already
                // shows in Requests.
                Interlocked.Increment(ref _requests);
                await _gate.Task.WaitAsync(_stop.Token);
                var body = Encoding.UTF8.GetBytes(_body);
                // Content-Length takes the UTF-8 byte count, which exceeds the character count for
                // non-ASCII text: "é" is one character but two bytes.
                var head = $"HTTP/1.1 {_status} X\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
            }
        }
    }
}

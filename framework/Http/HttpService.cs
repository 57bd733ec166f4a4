/*
 * Fetches a body over HTTP and reports refusals, bad statuses and network errors as an HttpResult.
 * A request passes the address check, then runs on the thread pool, where one linked token limits
 * its time and a counted read limits its size. OnMain then hands the result to the dispatcher,
 * which completes the caller's task. Early refusals take that same last step, so callers resume in
 * the same way on every path.
 */
using Spades.Framework.Runtime;

namespace Spades.Framework.Http;

/// <summary>
/// The app's one HTTP client. Only HTTPS addresses are fetched; every request has a time-out and
/// a size limit, and its result is handed back on the main thread (the returned task completes
/// in a frame's dispatcher drain).
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>
    /// Applies only to the default handler; a handler passed to the constructor keeps its own
    /// redirect policy. Past this count the last 3xx answer is returned, which FetchAsync reports
    /// as a Status failure.
    /// </summary>
    private const int MaxRedirects = 3;

    private readonly Dispatcher _dispatcher;
    private readonly HttpOptions _options;
    private readonly HttpClient _client;

    public HttpService(Dispatcher dispatcher, HttpOptions? options = null, HttpMessageHandler? handler = null)
    {
        _dispatcher = dispatcher;
        _options = options ?? new HttpOptions();
        // Time-outs are per request (linked to the caller's cancellation), so the client has none of its own.
        _client = new HttpClient(handler ?? new SocketsHttpHandler { MaxAutomaticRedirections = MaxRedirects })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    public HttpOptions Options => _options;

    /// <summary>The one shared client, for callers that speak their own protocol; each sets its own time-out.</summary>
    public HttpClient Client => _client;

    /// <summary>
    /// Absoluteness is tested first because reading Scheme on a relative Uri throws. Plain http
    /// passes only when the loopback option is on and the host is this machine.
    /// </summary>
    public bool IsAllowed(Uri address, out string error)
    {
        if (!address.IsAbsoluteUri)
        {
            error = $"'{address}' is not an absolute address";
            return false;
        }
        if (address.Scheme == Uri.UriSchemeHttps || (_options.AllowLoopbackHttp && address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
        {
            error = "";
            return true;
        }
        error = $"'{address}' is not an HTTPS address";
        return false;
    }

    /// <summary>
    /// An address that can't be parsed becomes a RefusedAddress result, delivered through the
    /// dispatcher like any other, instead of an exception.
    /// </summary>
    public Task<HttpResult> GetAsync(string address, long? maxBytes = null, CancellationToken cancellation = default,
        TimeSpan? timeout = null) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
            ? GetAsync(uri, maxBytes, cancellation, timeout)
            : OnMain(Task.FromResult(HttpResult.Failed(HttpFailure.RefusedAddress, $"'{address}' is not an absolute address")));

    /// <param name="maxBytes">A smaller size limit than the service's own.</param>
    /// <param name="timeout">A shorter time-out than the service's own.</param>
    public Task<HttpResult> GetAsync(Uri address, long? maxBytes = null, CancellationToken cancellation = default,
        TimeSpan? timeout = null)
    {
        if (!IsAllowed(address, out var error))
            return OnMain(Task.FromResult(HttpResult.Failed(HttpFailure.RefusedAddress, error)));
        // The caller can only tighten the limits: with the default 4 MB, asking for 10 MB still
        // gives 4 MB, and a longer time-out falls back to the service's own.
        var limit = Math.Min(maxBytes ?? _options.MaxResponseBytes, _options.MaxResponseBytes);
        var timeLimit = timeout is { } t && t < _options.Timeout ? t : _options.Timeout;
        // Task.Run gets no caller token on purpose: a token that is already cancelled still
        // reaches FetchAsync, which turns it into a Cancelled result instead of a cancelled task.
        return OnMain(Task.Run(() => FetchAsync(address, limit, timeLimit, cancellation), CancellationToken.None));
    }

    /// <summary>
    /// Also disposes the handler given to the constructor, since HttpClient owns its handler by
    /// default.
    /// </summary>
    public void Dispose() => _client.Dispose();

    private async Task<HttpResult> FetchAsync(Uri address, long limit, TimeSpan timeLimit, CancellationToken cancellation)
    {
        // The linked source fires on the caller's cancellation or when the time is up, and its
        // token covers both the headers and the body.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(timeLimit);
        try
        {
            // Returning once the headers are in lets the status and the declared length be checked
            // before the body is read.
            using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return HttpResult.Failed(HttpFailure.Status, $"HTTP {status}", status);
            // ContentLength is null when the server declares no length; the comparison is then
            // false and ReadLimitedAsync enforces the limit.
            if (response.Content.Headers.ContentLength > limit)
                return HttpResult.Failed(HttpFailure.TooLarge, $"the answer is over {limit} bytes", status);
            var body = await ReadLimitedAsync(response.Content, limit, timeout.Token).ConfigureAwait(false);
            return body is null
                ? HttpResult.Failed(HttpFailure.TooLarge, $"the answer is over {limit} bytes", status)
                : HttpResult.Ok(status, body);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // This filtered catch must come before the next one: both causes raise the same
            // exception type, and only the caller's own token tells a cancellation from a
            // time-out.
            return HttpResult.Failed(HttpFailure.Cancelled, "the request was cancelled");
        }
        catch (OperationCanceledException)
        {
            return HttpResult.Failed(HttpFailure.Timeout, "the request timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return HttpResult.Failed(HttpFailure.Network, e.Message);
        }
    }

    /// <summary>
    /// Gives null once the body would pass the limit. The test runs before each write, so the
    /// buffer never holds more than the limit, and a body of exactly that size is accepted.
    /// </summary>
    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, long limit, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    // The caller's continuation runs in the dispatcher's drain, on the main thread.
    private Task<HttpResult> OnMain(Task<HttpResult> work)
    {
        // Continuations run inline in TrySetResult by default, which keeps them in the drain.
        // Blocking the main thread on this task would stop the drain that completes it.
        var completion = new TaskCompletionSource<HttpResult>();
        work.ContinueWith(done =>
        {
            // Exceptions FetchAsync doesn't catch end here as Network failures, so the caller's
            // task never faults.
            var result = done.IsCompletedSuccessfully
                ? done.Result
                : HttpResult.Failed(HttpFailure.Network, done.Exception?.GetBaseException().Message ?? "the request failed");
            _dispatcher.RunOnMain(() => completion.TrySetResult(result));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return completion.Task;
    }
}

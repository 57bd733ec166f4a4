/*
 * Downloads a document of remote values and reports the outcome as a RemoteFetchResult. TryCreate
 * is the way to an instance, because the constructor is private, and it runs IsAllowedAddress
 * first. FetchAsync then sends the request under a deadline, checks the status and declared
 * length, reads the body through ReadLimitedAsync and has RemoteValuesDocument parse the text. The
 * fields never change after construction, and the HttpClient stays the caller's to dispose.
 */
using System.Net;

namespace Spades.Framework.Remote;

/// <summary>
/// Fetches the remote document with one HTTP GET. Only HTTPS addresses are accepted, like every
/// other outside address of the app; plain HTTP to this machine (loopback) only when the caller
/// asks for it, as tests do for their local server.
/// </summary>
public sealed class HttpsRemoteConfigFetcher : IRemoteConfigFetcher
{
    /// <summary>
    /// The limit is 4,194,304 bytes, tested against the declared length and again against the bytes
    /// really read.
    /// </summary>
    public const int MaxDocumentBytes = 4 * 1024 * 1024;

    /// <summary>The shared client has no time-out of its own, so every fetch brings one.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpClient _http;
    private readonly Uri _address;
    private readonly TimeSpan _timeout;

    private HttpsRemoteConfigFetcher(HttpClient http, Uri address, TimeSpan timeout)
    {
        _http = http;
        _address = address;
        _timeout = timeout;
    }

    public Uri Address => _address;

    public static bool TryCreate(HttpClient http, string address, out HttpsRemoteConfigFetcher? fetcher, out string error,
        TimeSpan? timeout = null, bool allowLoopbackHttp = false)
    {
        fetcher = null;
        if (!IsAllowedAddress(address, out var uri, out error, allowLoopbackHttp)) return false;
        fetcher = new HttpsRemoteConfigFetcher(http, uri!, timeout ?? DefaultTimeout);
        return true;
    }

    /// <summary>
    /// On success uri is set and error is empty; on failure uri is null and error gives the reason.
    /// TryCreate relies on this when it uses uri without a null check.
    /// </summary>
    public static bool IsAllowedAddress(string address, out Uri? uri, out string error, bool allowLoopbackHttp = false)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out uri))
        {
            error = $"'{address}' is not an absolute address";
            return false;
        }
        // Uri turns the scheme into lower case, so an address typed with "HTTPS" passes this
        // comparison too.
        if (uri.Scheme == Uri.UriSchemeHttps || (allowLoopbackHttp && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        {
            error = "";
            return true;
        }
        error = $"'{address}' is not an HTTPS address";
        uri = null;
        return false;
    }

    public async Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation)
    {
        // The linked token fires on the caller's cancellation or on the deadline, whichever comes
        // first. It must cover the body read as well, because GetAsync returns here as soon as the
        // headers are in.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(_timeout);
        var token = timeout.Token;
        try
        {
            using var response = await _http.GetAsync(_address, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            // Only status 200 is accepted, so even a 204 becomes a Server failure with the text
            // "HTTP 204".
            if (response.StatusCode != HttpStatusCode.OK)
                return RemoteFetchResult.Failed(RemoteFetchFailureReason.Server, $"HTTP {(int)response.StatusCode}");
            // Without a length header ContentLength is null and the comparison is false, so the
            // counted read below has to enforce the limit.
            if (response.Content.Headers.ContentLength > MaxDocumentBytes)
                return RemoteFetchResult.Failed(RemoteFetchFailureReason.Malformed, "the document is too large");

            var text = await ReadLimitedAsync(response.Content, token).ConfigureAwait(false);
            if (text is null) return RemoteFetchResult.Failed(RemoteFetchFailureReason.Malformed, "the document is too large");
            return RemoteValuesDocument.TryParse(text, out var values, out var error)
                ? RemoteFetchResult.Succeeded(values)
                : RemoteFetchResult.Failed(RemoteFetchFailureReason.Malformed, error);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The filter has ruled out the caller's token, so a time-out ended the request.
            return RemoteFetchResult.Failed(RemoteFetchFailureReason.Timeout, "the request timed out");
        }
        catch (OperationCanceledException)
        {
            // Cancellation by the caller carries the same reason as a time-out; only the error
            // text tells them apart.
            return RemoteFetchResult.Failed(RemoteFetchFailureReason.Timeout, "the request was cancelled");
        }
        catch (HttpRequestException e)
        {
            return RemoteFetchResult.Failed(RemoteFetchFailureReason.Network, e.Message);
        }
        catch (Exception e)
        {
            // Catching the rest keeps the interface's promise that a failed fetch comes back as a
            // result.
            return RemoteFetchResult.Failed(RemoteFetchFailureReason.Unknown, e.Message);
        }
    }

    private static async Task<string?> ReadLimitedAsync(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            // Testing before the write keeps the buffer within the limit: with 4,190,000 bytes
            // held, a read of 4,304 still fits, while 4,305 returns null.
            if (buffer.Length + read > MaxDocumentBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        // GetBuffer exposes the whole backing array, which may be longer than the data, so Length
        // must bound the decoding. The cast to int fits because Length is at most the limit.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}

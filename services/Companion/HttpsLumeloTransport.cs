/*
 * Sends a request as a JSON POST and turns the outcome into a LumeloResponse. PostAsync first
 * checks the address with IsAllowed, then sends under a token that combines the caller's
 * cancellation with the time-out. It reads the body through ReadLimitedAsync only after a success
 * status and an acceptable declared length. Refused addresses, error statuses, oversized bodies
 * and the caught exceptions become failed responses.
 */
using System.Text;

namespace Spades.Services.Companion;

/// <summary>
/// Posts companion requests over HTTPS with a time-out and a cap on the answer's size. The shared
/// HTTP service only fetches, so the companion keeps this small poster of its own.
/// </summary>
public sealed class HttpsLumeloTransport : ILumeloTransport
{
    public const int DefaultMaxResponseBytes = 64 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient _http;
    private readonly TimeSpan _timeout;
    private readonly int _maxResponseBytes;
    private readonly bool _allowLoopbackHttp;

    /// <param name="allowLoopbackHttp">Tests only: also post plain http to this machine.</param>
    public HttpsLumeloTransport(HttpClient http, TimeSpan? timeout = null, int maxResponseBytes = DefaultMaxResponseBytes,
        bool allowLoopbackHttp = false)
    {
        _http = http;
        _timeout = timeout ?? DefaultTimeout;
        _maxResponseBytes = maxResponseBytes;
        _allowLoopbackHttp = allowLoopbackHttp;
    }

    /// <summary>
    /// LumeloClient applies this same rule when it parses its base address. Plain http passes only
    /// when the flag is set and the host is loopback; a relative address fails before its scheme is
    /// read.
    /// </summary>
    public static bool IsAllowed(Uri address, bool allowLoopbackHttp) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (allowLoopbackHttp && address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    public async Task<LumeloResponse> PostAsync(LumeloRequest request, CancellationToken cancellation)
    {
        if (!IsAllowed(request.Address, _allowLoopbackHttp))
            return LumeloResponse.Failed($"'{request.Address}' is not an HTTPS address");

        // The linked token fires on the caller's cancellation or on the time-out, whichever comes
        // first, and covers both the send and the body read.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(_timeout);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, request.Address)
            {
                Content = new StringContent(request.JsonBody, Encoding.UTF8, "application/json"),
            };
            foreach (var (name, value) in request.Headers) message.Headers.TryAddWithoutValidation(name, value);

            // Returning once the headers are in lets the status and declared length be checked
            // before the body is buffered.
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) return LumeloResponse.Failed($"HTTP {status}", status);
            // An undeclared length is null and compares as false here, so such a body goes on to
            // the counted read.
            if (response.Content.Headers.ContentLength > _maxResponseBytes) return LumeloResponse.Failed("the answer is too large", status);
            var body = await ReadLimitedAsync(response.Content, timeout.Token).ConfigureAwait(false);
            return body is null ? LumeloResponse.Failed("the answer is too large", status) : LumeloResponse.Ok(status, body);
        }
        catch (OperationCanceledException)
        {
            // Both causes raise the same exception, so the caller's own token tells them apart.
            return LumeloResponse.Failed(cancellation.IsCancellationRequested ? "cancelled" : "timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return LumeloResponse.Failed(e.Message);
        }
    }

    private async Task<string?> ReadLimitedAsync(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[8 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            // Checked before storing: with the default cap, 65536 bytes pass and one more gives
            // null.
            if (buffer.Length + read > _maxResponseBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        // GetBuffer exposes the whole backing array, including unused room, so decoding stops at
        // the written length.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}

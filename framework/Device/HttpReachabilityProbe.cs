/*
 * Turns one GET through HttpService into a yes or no answer, passing along a size limit of 65,536
 * bytes and a timeout of five seconds unless another is given.
 */
using Spades.Framework.Http;

namespace Spades.Framework.Device;

/// <summary>Asks one address over HTTPS; any successful answer counts as online.</summary>
public sealed class HttpReachabilityProbe : IReachabilityProbe
{
    public const long MaxAnswerBytes = 64 * 1024;

    private readonly HttpService _http;
    private readonly string _link;
    private readonly TimeSpan _timeout;

    public HttpReachabilityProbe(HttpService http, string link, TimeSpan? timeout = null)
    {
        _http = http;
        _link = link;
        _timeout = timeout ?? TimeSpan.FromSeconds(5);
    }

    /// <summary>
    /// Only the Success flag is read, so the content of the answer does not matter.
    /// </summary>
    public async Task<bool> CheckAsync(CancellationToken cancellation) =>
        (await _http.GetAsync(_link, MaxAnswerBytes, cancellation, _timeout)).Success;
}

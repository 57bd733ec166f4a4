namespace Spades.Framework.Http;

public sealed class HttpOptions
{
    public const long DefaultMaxResponseBytes = 4L * 1024 * 1024;

    /// <summary>Real time a request may take, from sending to the last byte.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Larger answers are refused; a request may ask for a smaller limit.</summary>
    public long MaxResponseBytes { get; init; } = DefaultMaxResponseBytes;

    /// <summary>
    /// Tests only: also accept plain http to this machine (127.0.0.1, ::1, localhost), so a
    /// loopback test server can stand in for the real one. The app never sets it.
    /// </summary>
    public bool AllowLoopbackHttp { get; init; }
}

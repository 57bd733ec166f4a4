namespace Spades.Framework.Http;

/// <summary>The outcome of one request: the body on success, else why it failed.</summary>
public sealed class HttpResult
{
    private HttpResult(HttpFailure failure, int statusCode, byte[] body, string error)
    {
        Failure = failure;
        StatusCode = statusCode;
        Body = body;
        Error = error;
    }

    public HttpFailure Failure { get; }
    public bool Success => Failure == HttpFailure.None;

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public int StatusCode { get; }

    public byte[] Body { get; }
    public string Error { get; }

    public static HttpResult Ok(int statusCode, byte[] body) => new(HttpFailure.None, statusCode, body, "");

    public static HttpResult Failed(HttpFailure failure, string error, int statusCode = 0) => new(failure, statusCode, [], error);

    public override string ToString() => Success ? $"HTTP {StatusCode}, {Body.Length} bytes" : $"{Failure}: {Error}";
}

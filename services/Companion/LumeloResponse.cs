namespace Spades.Services.Companion;

/// <summary>What came back: a 2xx status with its body, or the reason it failed.</summary>
public sealed record LumeloResponse(bool Succeeded, int StatusCode, string Body, string Error)
{
    public static LumeloResponse Ok(int statusCode, string body) => new(true, statusCode, body, "");

    public static LumeloResponse Failed(string error, int statusCode = 0) => new(false, statusCode, "", error);
}

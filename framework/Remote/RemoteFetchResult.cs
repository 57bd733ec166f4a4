/*
 * Carries one fetch's outcome; the factories pair status and content, so a failure holds an empty
 * dictionary instead of null, and a success keeps the reason None and an empty message.
 */
namespace Spades.Framework.Remote;

/// <summary>What one fetch brought: the values on success, the reason on failure.</summary>
public sealed record RemoteFetchResult(
    RemoteFetchStatus Status,
    IReadOnlyDictionary<string, string> Values,
    RemoteFetchFailureReason Reason = RemoteFetchFailureReason.None,
    string Message = "")
{
    public static RemoteFetchResult Succeeded(IReadOnlyDictionary<string, string> values) =>
        new(RemoteFetchStatus.Success, values);

    public static RemoteFetchResult Failed(RemoteFetchFailureReason reason, string message) =>
        new(RemoteFetchStatus.Failure, new Dictionary<string, string>(), reason, message);
}

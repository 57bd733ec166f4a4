namespace Spades.Framework.Remote;

/// <summary>The last fetch's outcome; reported in lower case as "success", "failure" or "pending".</summary>
public enum RemoteFetchStatus
{
    Pending = 0,
    Success = 1,
    Failure = 2,
}

namespace Spades.Framework.Remote;

/// <summary>Why a fetch failed; reported by name in lower case.</summary>
public enum RemoteFetchFailureReason
{
    None = 0,
    Network = 1,
    Server = 2,
    Malformed = 3,
    Timeout = 4,
    Unknown = 5,
}

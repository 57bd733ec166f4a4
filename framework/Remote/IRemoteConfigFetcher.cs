namespace Spades.Framework.Remote;

/// <summary>Gets the newest remote values from wherever they are published.</summary>
public interface IRemoteConfigFetcher
{
    /// <summary>Never throws for a failed fetch: failures come back as a result with a reason.</summary>
    Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation);
}

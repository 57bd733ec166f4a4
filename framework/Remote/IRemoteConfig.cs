namespace Spades.Framework.Remote;

/// <summary>
/// The remote-configuration service: active values by key as text, a fetch of newer values, and
/// their activation. Fetched values take effect only when activated.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>False when no address is set: nothing is fetched and start-up never waits.</summary>
    bool CanFetch { get; }

    RemoteFetchStatus LastFetchStatus { get; }
    RemoteFetchFailureReason LastFailureReason { get; }

    /// <summary>The active value of <paramref name="key"/>, or "" when no source has one.</summary>
    string GetString(string key);

    /// <summary>Fetches newer values without activating them; never throws for a failed fetch.</summary>
    Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation = default);

    /// <summary>Makes the last fetched values active and caches them for the next launch; false when none were waiting.</summary>
    bool Activate();
}

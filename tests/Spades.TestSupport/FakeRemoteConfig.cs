/*
 * Serves remote configuration from a dictionary in memory, so a lookup sees the test's latest
 * values at once, while a fetch fails as if offline.
 */
using Spades.Framework.Remote;

namespace Spades.TestSupport;

/// <summary>Active remote values set by the test; nothing is fetched.</summary>
public sealed class FakeRemoteConfig : IRemoteConfig
{
    public Dictionary<string, string> Values { get; } = [];

    public bool CanFetch => false;
    public RemoteFetchStatus LastFetchStatus => RemoteFetchStatus.Pending;
    public RemoteFetchFailureReason LastFailureReason => RemoteFetchFailureReason.None;

    /// <summary>
    /// A key the test has not set reads as an empty string.
    /// </summary>
    public string GetString(string key) => Values.GetValueOrDefault(key, "");

    public Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation = default) =>
        Task.FromResult(RemoteFetchResult.Failed(RemoteFetchFailureReason.Network, "offline"));

    public bool Activate() => false;
}

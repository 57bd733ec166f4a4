/*
 * Serves remote values from a dictionary while each fetch fails at once as offline and activation
 * reports false, so only Values decides what is read.
 */
using Spades.Framework.Remote;

namespace Spades.Events.Tests.Support;

/// <summary>Active remote values set by the test.</summary>
internal sealed class TestRemoteConfig : IRemoteConfig
{
    public Dictionary<string, string> Values { get; } = [];

    public bool CanFetch => false;
    public RemoteFetchStatus LastFetchStatus => RemoteFetchStatus.Pending;
    public RemoteFetchFailureReason LastFailureReason => RemoteFetchFailureReason.None;

    /// <summary>
    /// A key the test has not set reads as an empty string, not as null or an exception.
    /// </summary>
    public string GetString(string key) => Values.TryGetValue(key, out var text) ? text : "";

    public Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation = default) =>
        Task.FromResult(RemoteFetchResult.Failed(RemoteFetchFailureReason.Network, "offline"));

    public bool Activate() => false;
}

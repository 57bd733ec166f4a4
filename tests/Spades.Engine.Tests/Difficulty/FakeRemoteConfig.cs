/*
 * Answers remote config lookups from the Values dictionary that a test fills, giving an empty
 * string for an unset key, while FetchAsync completes at once with a failed result and Activate
 * reports that nothing changed.
 */
using Spades.Framework.Remote;

namespace Spades.Engine.Tests.Difficulty;

/// <summary>Remote values held in memory; nothing is fetched.</summary>
internal sealed class FakeRemoteConfig : IRemoteConfig
{
    public Dictionary<string, string> Values { get; } = [];

    public bool CanFetch => false;
    public RemoteFetchStatus LastFetchStatus => RemoteFetchStatus.Pending;
    public RemoteFetchFailureReason LastFailureReason => default;

    public string GetString(string key) => Values.GetValueOrDefault(key, "");

    public Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation = default) =>
        Task.FromResult(RemoteFetchResult.Failed(default, "no fetch in tests"));

    public bool Activate() => false;
}

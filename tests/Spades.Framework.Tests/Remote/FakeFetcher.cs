/*
 * Hands the same pending task to every caller, so a fetch may begin before or after its outcome is
 * set. An instance can be completed once only, since a second SetResult throws.
 */
using Spades.Framework.Remote;

namespace Spades.Framework.Tests.Remote;

/// <summary>A fetch that completes when the test says so.</summary>
internal sealed class FakeFetcher : IRemoteConfigFetcher
{
    private TaskCompletionSource<RemoteFetchResult> _next = new();

    public int Calls { get; private set; }

    public Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation)
    {
        Calls++;
        return _next.Task;
    }

    public void Succeed(params (string Key, string Value)[] values) =>
        _next.SetResult(RemoteFetchResult.Succeeded(values.ToDictionary(v => v.Key, v => v.Value)));

    public void Fail(RemoteFetchFailureReason reason) => _next.SetResult(RemoteFetchResult.Failed(reason, "test"));
}

/*
 * Adds each posted request to a list and returns the current Answer in an already completed task,
 * without any network.
 */
using Spades.Services.Companion;

namespace Spades.Services.Tests.Support;

/// <summary>Records companion requests and answers each with the given response.</summary>
public sealed class RecordingTransport : ILumeloTransport
{
    private readonly List<LumeloRequest> _requests = [];

    public LumeloResponse Answer { get; set; } = LumeloResponse.Ok(200, "{}");

    public IReadOnlyList<LumeloRequest> Requests
    {
        // Copies under the same lock that PostAsync takes, so a caller can enumerate the result
        // while further requests arrive.
        get { lock (_requests) return [.. _requests]; }
    }

    public Task<LumeloResponse> PostAsync(LumeloRequest request, CancellationToken cancellation)
    {
        lock (_requests) _requests.Add(request);
        return Task.FromResult(Answer);
    }
}

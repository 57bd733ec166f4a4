using Spades.Framework.Events;

namespace Spades.Framework.Remote;

/// <summary>
/// What every configurable variable reads: the active remote values, and the service's fetched
/// event (true when fetched values were activated, false on a fetch time-out).
/// </summary>
public sealed class RemoteConfigFeed
{
    public RemoteConfigFeed(IRemoteConfig values, BoolEvent? onFetch = null)
    {
        Values = values;
        OnFetch = onFetch ?? new BoolEvent();
    }

    public IRemoteConfig Values { get; }
    public BoolEvent OnFetch { get; }
}

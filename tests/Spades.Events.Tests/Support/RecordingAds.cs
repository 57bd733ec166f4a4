using Spades.Events.Common;

namespace Spades.Events.Tests.Support;

/// <summary>Records rewarded-ad requests; the test decides how each one ends.</summary>
internal sealed class RecordingAds : IRewardedAds
{
    private Action? _onRewarded;

    public List<string> Placements { get; } = [];

    public void ShowRewarded(string placement, Action? onRewarded, Action? onNotRewarded = null, Action? onNotLoaded = null)
    {
        Placements.Add(placement);
        _onRewarded = onRewarded;
    }

    public void Reward() => _onRewarded?.Invoke();
}

namespace Spades.Events.Common;

/// <summary>
/// What the live events need of the ad policy: a rewarded ad under a placement. The reward action
/// runs only when the ad paid out; the others when it was closed early or none could be shown.
/// </summary>
public interface IRewardedAds
{
    void ShowRewarded(string placement, Action? onRewarded, Action? onNotRewarded = null, Action? onNotLoaded = null);
}

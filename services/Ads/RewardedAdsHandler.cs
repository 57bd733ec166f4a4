using Spades.Framework.Processes;

namespace Spades.Services.Ads;

/// <summary>
/// A feature's rewarded ad: the global input is held while the ad shows, so no tap reaches the
/// screen behind it, and the feature hears only of a reward.
/// </summary>
public sealed class RewardedAdsHandler(IAdsDisplay ads, ProcessesVariable globalInputBlock)
{
    public const string Process = "rewarded ad";

    public void ShowRewardAd(string placement, Action onReward)
    {
        globalInputBlock.AddProcess(Process);
        var ended = false;

        void End()
        {
            if (ended) return;
            ended = true;
            globalInputBlock.RemoveProcess(Process);
        }

        ads.ShowRewarded(placement, () =>
        {
            End();
            onReward();
        }, End, End);
    }
}

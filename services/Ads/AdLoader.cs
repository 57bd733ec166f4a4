using Spades.Platform.Ads;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Services.Ads;

/// <summary>
/// Keeps every tracked unit loaded: loads it at once, again a unit's retry time after a load that
/// did not fill, and again when its ad has been shown.
/// </summary>
public sealed class AdLoader
{
    private readonly IAdMediation _mediation;
    private readonly Scheduler _scheduler;
    private readonly Dictionary<string, (KR_Ad Ad, Action<KR_Ad> OnLoaded)> _tracked = [];

    public AdLoader(IAdMediation mediation, Scheduler scheduler)
    {
        _mediation = mediation;
        _scheduler = scheduler;
        mediation.LoadFinished += OnLoadFinished;
    }

    public void Track(KR_Ad ad, Action<KR_Ad> onLoaded)
    {
        _tracked[ad.Id] = (ad, onLoaded);
        Load(ad);
    }

    /// <summary>The ad is on screen: its slot is empty until the next load fills it.</summary>
    public void MarkShown(KR_Ad ad)
    {
        ad.IsLoaded = false;
        ad.Value = 0;
        ad.Network = "";
    }

    public void Load(KR_Ad ad)
    {
        if (ad.IsLoaded || ad.IsLoading) return;
        ad.IsLoading = true;
        ad.LoadAttempt++;
        ad.LastLoadCallAt = _scheduler.Clock.RealTime;
        _mediation.Load(ad.Id, ad.Format, ad.Unit.PriceFloor);
    }

    private void OnLoadFinished(string unitId, bool filled)
    {
        if (!_tracked.TryGetValue(unitId, out var entry)) return;
        var ad = entry.Ad;
        ad.IsLoading = false;
        ad.LastLoadFailed = !filled;
        if (!filled)
        {
            ad.FailedLoads++;
            AdsLogger.Log(() => $"{unitId} did not fill (failure {ad.FailedLoads}); retrying in {ad.Unit.RetrySeconds} s", LogSeverity.Debug, ad.Format.ToString());
            _scheduler.CallAfter(ad.Unit.RetrySeconds, () => Load(ad), realTime: true);
            return;
        }
        ad.IsLoaded = true;
        ad.Value = _mediation.GetValue(unitId);
        ad.Network = _mediation.GetNetwork(unitId);
        entry.OnLoaded(ad);
    }
}

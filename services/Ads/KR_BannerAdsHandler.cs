using Spades.Framework.Bus;
using Spades.Platform.Ads;
using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>
/// The banner: shown when asked and a banner is loaded (the best-paying one), hidden when asked.
/// A banner that loads while one is wanted and none shows appears at once.
/// </summary>
public sealed class KR_BannerAdsHandler
{
    /// <summary>The room a banner may take when the caller sets no limit.</summary>
    public const float UnlimitedSize = 9999;

    private readonly AdsRuntime _runtime;
    private KR_Ad? _current;
    private bool _shouldShow;
    private bool _wasShowing;

    public KR_BannerAdsHandler(KorimboGameConfig_Ads config, AdsRuntime runtime)
    {
        _runtime = runtime;
        Ads = config.AdUnits.Banner.Select(u => new KR_Ad(u, AdFormat.Banner)).ToList();
    }

    public IReadOnlyList<KR_Ad> Ads { get; }

    public bool Initialized { get; private set; }

    /// <summary>Whether the banner is wanted on screen.</summary>
    public bool ShouldShow => _shouldShow;

    /// <summary>Raised with the new state when the banner appears or goes.</summary>
    public event Action<bool>? OnBannerVisibilityChanged;

    public void Initialize()
    {
        if (Initialized || Ads.Count == 0) return;
        Initialized = true;
        foreach (var ad in Ads) _runtime.Loader.Track(ad, OnBannerLoaded);
    }

    public void Show() => Show(UnlimitedSize, _runtime.Screen.Height);

    public void Show(float availableSize, float canvasHeight)
    {
        if (!Initialized || AdsRuntime.IsRestricted(_runtime.CompanionStatus())) return;
        TryShowBanner(availableSize, canvasHeight);
    }

    public void Hide()
    {
        foreach (var ad in Ads) _runtime.Mediation.HideBanner(ad.Id);
        _current = null;
        _shouldShow = false;
        AnnounceVisibility();
    }

    public bool IsShowing() => _current != null && _runtime.Mediation.IsBannerDisplayed(_current.Id);

    /// <summary>
    /// The banner's height in the units of a canvas of that height: the adaptive height in
    /// density-independent units, in pixels, scaled from the screen to the canvas.
    /// </summary>
    public float GetBannerHeight(float canvasHeight)
    {
        var mediation = _runtime.Mediation;
        var screenHeight = (float)_runtime.Screen.Height;
        // A minimised window has no height to scale from.
        if (screenHeight <= 0) return 0;
        var density = mediation.Density > 0 ? mediation.Density : mediation.ScreenDpi / 160f;
        return mediation.AdaptiveBannerHeight * density * canvasHeight / screenHeight * ResolutionScale();
    }

    private void TryShowBanner(float availableSize, float canvasHeight)
    {
        if (availableSize <= canvasHeight && GetBannerHeight(canvasHeight) > availableSize)
        {
            _shouldShow = false;
            AdsLogger.Log(() => $"No room for the banner: {GetBannerHeight(canvasHeight)} needed, {availableSize} free", LogSeverity.Info, "banner");
            return;
        }
        _shouldShow = true;
        KR_Ad? best = null;
        foreach (var ad in Ads)
            if (ad.IsLoaded && (best == null || ad.Value > best.Value)) best = ad;
        if (best == null) return;
        if (_current != null && _current.Id != best.Id) _runtime.Mediation.HideBanner(_current.Id);
        _current = best;
        _runtime.Mediation.ShowBanner(best.Id);
        AnnounceVisibility();
    }

    private void OnBannerLoaded(KR_Ad ad)
    {
        _runtime.Facade.Notify(AdsEvents.BannerLoad, ad.Id);
        if (_shouldShow && _current == null) Show();
    }

    private void AnnounceVisibility()
    {
        var showing = IsShowing();
        if (showing == _wasShowing) return;
        _wasShowing = showing;
        OnBannerVisibilityChanged?.Invoke(showing);
        _runtime.Facade.Notify(AdsEvents.BannerVisibilityChanged, showing);
    }

    private float ResolutionScale()
    {
        var facade = _runtime.Facade;
        if (!facade.HasHandler(ResolutionControlCommands.GetScale)) return 1f;
        var scale = facade.Execute<float>(ResolutionControlCommands.GetScale);
        return scale > 0 && float.IsFinite(scale) ? scale : 1f;
    }
}

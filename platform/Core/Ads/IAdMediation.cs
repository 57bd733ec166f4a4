namespace Spades.Platform.Ads;

/// <summary>
/// The ad-mediation service: loads one ad per unit, tells whether it is loaded, what it is worth
/// and which network filled it, shows full-screen ads and the banner. Callbacks and events arrive
/// on the main thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Density-independent height of the adaptive banner.</summary>
    float AdaptiveBannerHeight { get; }

    /// <summary>Screen pixels per density-independent unit; 0 when the display does not say.</summary>
    float Density { get; }

    /// <summary>Dots per inch of the screen, for when <see cref="Density"/> is 0.</summary>
    float ScreenDpi { get; }

    /// <summary>True while a full-screen ad covers the game.</summary>
    bool IsShowingFullScreen { get; }

    /// <summary>Raised when a load asked by <see cref="Load"/> ends: the unit and whether it filled.</summary>
    event Action<string, bool>? LoadFinished;

    /// <summary>Starts loading an ad for the unit; a unit that is loaded or loading is left alone.</summary>
    void Load(string unitId, AdFormat format, double priceFloor);

    bool IsLoaded(string unitId);

    /// <summary>The expected revenue of the unit's loaded ad; 0 when none is loaded.</summary>
    double GetValue(string unitId);

    /// <summary>The network that filled the unit's loaded ad; empty when none is loaded.</summary>
    string GetNetwork(string unitId);

    /// <summary>
    /// Shows the unit's loaded ad, as a rewarded ad when <paramref name="presentAs"/> says so (an
    /// interstitial may stand in for one). <paramref name="onEnded"/> runs once: at once with
    /// <see cref="AdShowOutcome.Refused"/> when the ad cannot be shown, else when it closes.
    /// </summary>
    void Show(string unitId, string placement, AdFormat presentAs, Action<AdShowOutcome> onEnded);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    bool IsBannerDisplayed(string unitId);
}

namespace Spades.Frontend.UiKit;

/// <summary>What the UI kit reads of the ads layer's banner.</summary>
public interface IBannerAds
{
    bool IsShowing { get; }

    /// <summary>The banner's height for a screen of the given height, in the same units.</summary>
    float GetBannerHeight(float screenHeight);

    /// <summary>Raised with the new visibility whenever the banner shows or hides.</summary>
    event Action<bool>? OnBannerVisibilityChanged;
}

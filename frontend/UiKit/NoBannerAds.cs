namespace Spades.Frontend.UiKit;

/// <summary>No banner is ever shown: the stand-in until the ads layer gives its banner.</summary>
public sealed class NoBannerAds : IBannerAds
{
    public bool IsShowing => false;

    public float GetBannerHeight(float screenHeight) => 0f;

    public event Action<bool>? OnBannerVisibilityChanged
    {
        add { }
        remove { }
    }
}

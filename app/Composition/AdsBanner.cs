using Spades.Debug.Menu.Actions;
using Spades.Frontend.UiKit;
using Spades.Services.Ads;

namespace Spades.App.Composition;

/// <summary>The ads layer's banner as the UI kit's spacers and the debug menu's banner switch see it.</summary>
public sealed class AdsBanner : IBannerAds, IAdsBannerControl
{
    private readonly KR_BannerAdsHandler _banner;

    public AdsBanner(KR_BannerAdsHandler banner)
    {
        _banner = banner;
        banner.OnBannerVisibilityChanged += shown => OnBannerVisibilityChanged?.Invoke(shown);
    }

    public bool IsShowing => _banner.IsShowing();

    public event Action<bool>? OnBannerVisibilityChanged;

    public float GetBannerHeight(float screenHeight) => _banner.GetBannerHeight(screenHeight);

    public void ShowOrHideBanner(bool show)
    {
        if (show) _banner.Show();
        else _banner.Hide();
    }
}

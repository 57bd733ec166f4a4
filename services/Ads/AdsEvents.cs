using Spades.Framework.Bus;

namespace Spades.Services.Ads;

/// <summary>The ads layer's bus notifications.</summary>
public static class AdsEvents
{
    /// <summary>A banner ad finished loading; payload: its unit id.</summary>
    public static readonly NotificationKey BannerLoad = new("AdsEvents.BannerLoad");

    /// <summary>The banner appeared or went away; payload: true when it shows.</summary>
    public static readonly NotificationKey BannerVisibilityChanged = new("AdsEvents.BannerVisibilityChanged");
}

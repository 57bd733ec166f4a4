using Spades.Framework.Bus;

namespace Spades.Services.Ads;

/// <summary>
/// The ads layer on the bus. GetAdsDisabledReason: no payload, answers the text of why ads are off;
/// LogAdEvent: (string name, Parameter[] parameters), kept in the local ads log; ShowBanner: bool, shows or hides the banner.
/// </summary>
public static class AdsCommands
{
    public static readonly Command GetAdsDisabledReason = new("AdsCommands.GetAdsDisabledReason");
    public static readonly Command LogAdEvent = new("AdsCommands.LogAdEvent");
    public static readonly Command ShowBanner = new("AdsCommands.ShowBanner");
}

using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Features;

/// <summary>The remote special ad offers record; its remote key is its storage key.</summary>
public sealed class SpecialAdOffersDataVariable_Configurable : JSONVariable_Configurable<SpecialAdOffersData>
{
    public const string DefaultKey = "special_ad_offers_data";
    public const string DefaultFile = "special_ad_offers_data.json";

    public SpecialAdOffersDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, SpecialAdOffersData defaultValue,
        string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}

using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Table.PowerUp;

/// <summary>The remote rule of when a bid-raise or change-hand use is paid by a rewarded ad.</summary>
public sealed class PowerUpRewardedAdDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, PowerUpRewardedAdData defaultValue, string key = PowerUpRewardedAdDataVariable_Configurable.DefaultKey)
    : JSONVariable_Configurable<PowerUpRewardedAdData>(dispatcher, feed, key, defaultValue)
{
    public const string DefaultKey = "power_up_rewarded_ad_data";
}

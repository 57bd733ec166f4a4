/*
 * Ties the power-hand rule to a remote config key, power_hand_data unless the caller names
 * another, and passes the caller's default to the base variable.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Table.PowerUp;

/// <summary>The remote rule of the power-hand offer.</summary>
public sealed class PowerHandDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, PowerHandData defaultValue, string key = PowerHandDataVariable_Configurable.DefaultKey)
    : JSONVariable_Configurable<PowerHandData>(dispatcher, feed, key, defaultValue)
{
    public const string DefaultKey = "power_hand_data";
}

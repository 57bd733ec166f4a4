using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Table.PowerUp;

/// <summary>The remote power-up table; its remote key is its storage key. Entries that cannot be offered are dropped as it loads.</summary>
public sealed class PowerUpsVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, PowerUpsData defaultValue, string key = PowerUpsVariable_Configurable.DefaultKey)
    : JSONVariable_Configurable<PowerUpsData>(dispatcher, feed, key, defaultValue)
{
    public const string DefaultKey = "power_ups_data";

    public override void Serialized_Load(string text)
    {
        base.Serialized_Load(text);
        Value.PowerUps = Value.WithoutRefusedEntries(Key).PowerUps;
    }
}

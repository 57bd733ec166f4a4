using Spades.Framework.Inventory;
using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable single reward: an amount of an item, or a special item by id.</summary>
public sealed class RewardVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, ItemEntry? defaultValue = null)
    : JSONVariable_Configurable<ItemEntry>(dispatcher, feed, key, defaultValue);

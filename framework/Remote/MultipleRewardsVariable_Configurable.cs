using Spades.Framework.Inventory;
using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of rewards, written as a plain JSON array of entries.</summary>
public sealed class MultipleRewardsVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, ItemEntryArray? defaultValue = null)
    : JSONVariable_Configurable<ItemEntryArray>(dispatcher, feed, key, defaultValue);

using Spades.Framework.Device;
using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of local notifications.</summary>
public sealed class LocalNotifsVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, LocalNotifsData? defaultValue = null)
    : JSONVariable_Configurable<LocalNotifsData>(dispatcher, feed, key, defaultValue);

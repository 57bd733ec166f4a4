using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable level table.</summary>
public sealed class LevelsJSONVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, LevelsData? defaultValue = null)
    : JSONVariable_Configurable<LevelsData>(dispatcher, feed, key, defaultValue);

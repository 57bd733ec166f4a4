using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Frontend.Settings;

/// <summary>The remote first-run settings record; its remote key is its storage key.</summary>
public sealed class SettingsDefaultsVariable_Configurable : JSONVariable_Configurable<SettingsDefaults>
{
    public const string DefaultKey = "settings_defaults";
    public const string DefaultFile = "settings_defaults.json";

    public SettingsDefaultsVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, SettingsDefaults? defaultValue = null,
        string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}

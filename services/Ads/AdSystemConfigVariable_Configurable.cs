/*
 * Loads an ads record from remote text and checks it with IsUsable, replacing a rejected one with
 * the default given to the constructor.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>A remote ads configuration record; one with values out of range falls back whole to its built-in default.</summary>
public sealed class AdSystemConfigVariable_Configurable : JSONVariable_Configurable<AdSystemConfig>
{
    public const string MainKey = "ad_system_config";
    public const string OldP2eKey = "ad_system_config_old_p2e";
    public const string OverridesKey = "ad_system_config_overrides";

    public AdSystemConfigVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, AdSystemConfig defaultValue)
        : base(dispatcher, feed, key, defaultValue)
    {
    }

    public override void Serialized_Load(string text)
    {
        // The base load must come first, since it sets the Value tested below.
        base.Serialized_Load(text);
        if (Value.IsUsable) return;
        AdsLogger.Log(() => $"{Key}: negative or non-numeric start levels, counts or times; using the built-in record", LogSeverity.Warning);
        // Valid fields are dropped too: a cooldown of -1 also discards a good start level.
        SetDefaultValue();
    }
}

/*
 * Reads the built-in defaults once, at construction, and hands each part to its own configurable
 * variable together with the shared dispatcher and feed. Load is static and keeps no state, so it
 * can also be called alone. It returns non-null records even when the file fails to load or leaves
 * parts out.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;

namespace Spades.Table.PowerUp;

/// <summary>
/// The three remote records of the power-ups, with their built-in defaults read from
/// assets/match/power_ups.json. A missing or unreadable file offers no power-up, with one log line.
/// </summary>
public sealed class PowerUpsConfig
{
    public const string Folder = "match";
    public const string FileName = "power_ups.json";

    public PowerUpsConfig(Dispatcher dispatcher, RemoteConfigFeed feed, string assetsFolder)
    {
        var defaults = Load(assetsFolder);
        PowerUps = new PowerUpsVariable_Configurable(dispatcher, feed, defaults.PowerUps);
        PowerHand = new PowerHandDataVariable_Configurable(dispatcher, feed, defaults.PowerHand);
        RewardedAd = new PowerUpRewardedAdDataVariable_Configurable(dispatcher, feed, defaults.RewardedAd);
    }

    public PowerUpsVariable_Configurable PowerUps { get; }
    public PowerHandDataVariable_Configurable PowerHand { get; }
    public PowerUpRewardedAdDataVariable_Configurable RewardedAd { get; }

    public IEnumerable<IConfigurableVariable> All => [PowerUps, PowerHand, RewardedAd];

    public static Defaults Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, Folder, FileName);
        Defaults? read = null;
        try
        {
            // A file holding only the JSON literal null yields null without throwing, so it ends
            // in the same empty defaults but logs nothing.
            read = JsonSerializer.Deserialize<Defaults>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error(LogChannels.RemoteConfig, $"{path} could not be read ({e.Message}); no power-up is offered");
        }
        read ??= new Defaults();
        // An explicit null in the JSON overrides a property's initializer, so each part is checked
        // again: "power_ups_data": null becomes an empty table.
        return new Defaults
        {
            PowerUps = new PowerUpsData { PowerUps = read.PowerUps?.PowerUps ?? [] }.WithoutRefusedEntries(path),
            PowerHand = read.PowerHand ?? new PowerHandData(),
            RewardedAd = read.RewardedAd ?? new PowerUpRewardedAdData(),
        };
    }

    /// <summary>The file's shape: the power-up table, then the two offer rules.</summary>
    public sealed class Defaults
    {
        [JsonPropertyName("power_ups_data")] public PowerUpsData PowerUps { get; set; } = new();
        [JsonPropertyName("power_hand_data")] public PowerHandData PowerHand { get; set; } = new();
        /// <summary>
        /// With its fields left at zero this rule asks for no ad, since the counted ads, at least
        /// 0, are not below 0.
        /// </summary>
        [JsonPropertyName("power_up_rewarded_ad_data")] public PowerUpRewardedAdData RewardedAd { get; set; } = new();
    }
}

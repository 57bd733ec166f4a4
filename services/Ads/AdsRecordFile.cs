/*
 * Loads the ad units and the ads configuration from JSON, giving either a complete usable record
 * or the complete built-in one, never a mix. LoadUnits and LoadConfig supply the path, fallback
 * and check; Load does the reading and logging.
 */
using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>
/// Reads the ads layer's design data from assets/services. A file that is missing, unreadable or
/// out of range gives the built-in value whole, with one log line.
/// </summary>
public static class AdsRecordFile
{
    public const string Folder = "services";
    public const string UnitsFile = "ad_units.json";
    public const string ConfigFile = "ad_system_config.json";

    public static string PathOf(string assetsFolder, string fileName) => Path.Combine(assetsFolder, Folder, fileName);

    public static AdUnitsData LoadUnits(string assetsFolder) =>
        Load(PathOf(assetsFolder, UnitsFile), AdUnitsData.BuiltIn, u => u.IsUsable);

    public static AdSystemConfig LoadConfig(string assetsFolder) =>
        Load(PathOf(assetsFolder, ConfigFile), () => new AdSystemConfig(), c => c.IsUsable);

    /// <summary>
    /// The fallback is a factory, called only when the file gives no usable record.
    /// </summary>
    public static T Load<T>(string path, Func<T> builtIn, Func<T, bool> isUsable) where T : class
    {
        var name = Path.GetFileName(path);
        try
        {
            var record = JsonSerializer.Deserialize<T>(File.ReadAllText(path));
            // A file holding just the JSON word null deserializes to null and is treated like one
            // out of range.
            if (record is not null && isUsable(record)) return record;
            AdsLogger.Log(() => $"{name} holds values out of range; using the built-in {typeof(T).Name}", LogSeverity.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // A missing file lands here too, as an IOException; exception types outside the filter
            // reach the caller.
            AdsLogger.Log(() => $"{name} could not be read ({e.Message}); using the built-in {typeof(T).Name}", LogSeverity.Error);
        }
        return builtIn();
    }
}

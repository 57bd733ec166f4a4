/*
 * Turns the settings file into an endpoints record and answers the expected failures with a record
 * of empty addresses. Load reads the file anew on each call.
 */
using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Framework.Remote;

/// <summary>Reads <see cref="EndpointsConfig"/> from "settings.json"; a missing or broken file means no endpoints.</summary>
public static class EndpointsConfigFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static EndpointsConfig Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        // An absent file is a normal case and is not logged.
        if (!File.Exists(path)) return new EndpointsConfig();
        try
        {
            // The JSON text null deserializes to null, which the fallback replaces with an empty
            // record.
            return JsonSerializer.Deserialize<EndpointsConfig>(File.ReadAllText(path), Options) ?? new EndpointsConfig();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Only bad JSON, I/O and access failures end here; other exceptions reach the caller.
            Log.Warning(LogChannels.RemoteConfig, $"Settings file {path} is unreadable, using no endpoints: {e.Message}");
            return new EndpointsConfig();
        }
    }
}

/*
 * Turns JSON into a usable LocalizationConfig. Load reads the file and hands its text to Parse;
 * each catches its own kind of failure, and both end in Fail, which logs the reason and returns
 * the shared fallback.
 */
using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Framework.Localization;

/// <summary>Reads <see cref="LocalizationConfig"/> from JSON; a missing or broken file gives the fallback.</summary>
public static class LocalizationConfigLoader
{
    public static LocalizationConfig Parse(string json)
    {
        try
        {
            var config = JsonSerializer.Deserialize<LocalizationConfig>(json);
            // The JSON literal null deserializes to null without throwing.
            if (config is null) return Fail("it is empty");
            // The deserializer leaves an absent property null despite its non-nullable type, so
            // missing lists become empty and incomplete entries are dropped; the fallback is not
            // used here.
            return config with
            {
                SupportedLanguages = config.SupportedLanguages?.Where(e => e?.Cultures is not null).ToArray() ?? [],
                Fonts = config.Fonts?.Where(f => f?.BaseFont is not null && f.Font is not null).ToArray() ?? [],
            };
        }
        catch (JsonException e)
        {
            return Fail(e.Message);
        }
    }

    public static LocalizationConfig Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(e.Message);
        }
    }

    private static LocalizationConfig Fail(string reason)
    {
        Log.Error(LogChannels.Localization, $"Could not read the localization configuration ({reason}); only English is offered.");
        return LocalizationConfig.Fallback;
    }
}

using Spades.Platform.Logging;

namespace Spades.Framework.Localization;

/// <summary>Finds the supported language of a device culture, English when none lists it.</summary>
public static class LanguageMatcher
{
    public static SystemLanguage Match(string cultureName, IReadOnlyList<LanguageEntry> entries)
    {
        // "fr-CA" falls back to "fr" so that the table need not list every region.
        var dash = cultureName.IndexOf('-');
        string[] candidates = dash > 0 ? [cultureName, cultureName[..dash]] : [cultureName];
        foreach (var candidate in candidates)
        {
            foreach (var entry in entries)
            {
                if (entry.Cultures.Any(c => string.Equals(c, candidate, StringComparison.OrdinalIgnoreCase)))
                {
                    Log.Info(LogChannels.Localization, $"Lang {cultureName} matched to {entry.Language}");
                    return entry.Language;
                }
            }
        }
        Log.Info(LogChannels.Localization, "Lang " + cultureName + " didn't match any language. Using English as default.");
        return SystemLanguage.English;
    }
}

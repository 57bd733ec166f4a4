using System.Globalization;
using System.Text.Json;
using Spades.Framework.Localization;
using Spades.Framework.Variables.Serializers;
using Spades.Platform.Logging;

namespace Spades.Framework.Storage;

/// <summary>The readers of the old store format, one per value kind.</summary>
public static class PreferenceMigrators
{
    /// <summary>An old integer; non-zero is true.</summary>
    public static _ReactiveVariableMigrator_Preferences<bool> MigrateBool(IKeyValueStore store) =>
        new(store, text => ReadInt(text) != 0);

    public static _ReactiveVariableMigrator_Preferences<int> MigrateInt(IKeyValueStore store) =>
        new(store, ReadInt);

    public static _ReactiveVariableMigrator_Preferences<float> MigrateFloat(IKeyValueStore store) =>
        new(store, text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f);

    public static _ReactiveVariableMigrator_Preferences<string> MigrateString(IKeyValueStore store) =>
        new(store, text => text);

    /// <summary>An old date; when unreadable, the current local time.</summary>
    public static _ReactiveVariableMigrator_Preferences<DateTime> MigrateDateTime(IKeyValueStore store, Func<DateTime> now) =>
        new(store, text => DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value) ? value : now());

    public static _ReactiveVariableMigrator_Preferences<int[]> MigrateIntArray(IKeyValueStore store) =>
        new(store, new CustomSerializer_IntArray().Deserialize);

    public static _ReactiveVariableMigrator_Preferences<string[]> MigrateStringArray(IKeyValueStore store) =>
        new(store, new CustomSerializer_StringArray().Deserialize);

    /// <summary>An old language name; an unknown name reads as <see cref="SystemLanguage.Unknown"/>.</summary>
    public static _ReactiveVariableMigrator_Preferences<SystemLanguage> MigrateSystemLanguage(IKeyValueStore store) =>
        new(store, text => Enum.TryParse<SystemLanguage>(text, ignoreCase: false, out var language) && Enum.IsDefined(language) ? language : SystemLanguage.Unknown);

    /// <summary>An old JSON object keyed by the numbers' text; unreadable JSON imports an empty map.</summary>
    public static _ReactiveVariableMigrator_Preferences<Dictionary<int, int>> MigrateDictionaryIntInt(IKeyValueStore store) =>
        new(store, ReadJsonMap<int, int>);

    public static _ReactiveVariableMigrator_Preferences<Dictionary<int, bool>> MigrateDictionaryIntBool(IKeyValueStore store) =>
        new(store, ReadJsonMap<int, bool>);

    /// <summary>One old integer per language.</summary>
    public static PerLanguageMigrator<int> MigrateDictionaryLangInt(IKeyValueStore store) => new(store, ReadInt);

    /// <summary>One old integer per language; non-zero is true.</summary>
    public static PerLanguageMigrator<bool> MigrateDictionaryLangBool(IKeyValueStore store) => new(store, text => ReadInt(text) != 0);

    public static PerLanguageMigrator<string> MigrateDictionaryLangString(IKeyValueStore store) => new(store, text => text);

    /// <summary>One old comma list of integers per language.</summary>
    public static PerLanguageMigrator<List<int>> MigrateDictionaryLangIntArray(IKeyValueStore store) =>
        new(store, text => [.. new CustomSerializer_IntArray().Deserialize(text)]);

    /// <summary>One old comma list of texts per language.</summary>
    public static PerLanguageMigrator<List<string>> MigrateDictionaryLangStringArray(IKeyValueStore store) =>
        new(store, text => [.. new CustomSerializer_StringArray().Deserialize(text)]);

    private static Dictionary<K, V> ReadJsonMap<K, V>(string text) where K : notnull
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<K, V>>(text) ?? [];
        }
        catch (JsonException e)
        {
            // The old value is gone once read: an empty map beats failing the whole import.
            Log.Warning(LogChannels.Storage, $"An old map could not be read and imports empty: {e.Message}");
            return [];
        }
    }

    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

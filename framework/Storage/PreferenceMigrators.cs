using System.Globalization;
using Spades.Framework.Variables.Serializers;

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

    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

using Spades.Platform.Logging;

namespace Spades.Framework.Localization;

/// <summary>
/// Writes a time span such as "1d 4h" from the four unit formats of "time_format"
/// (days;hours;minutes;seconds, each with a "{0}").
/// </summary>
public static class LocalizedTime
{
    public const string FormatKey = "time_format";
    private const string BuiltInFormats = "{0}d;{0}h;{0}m;{0}s";
    private const int UnitCount = 4;

    /// <summary>
    /// The unit formats of a language: its own text when it splits at ";", else the English one;
    /// missing units are taken from English, then from a built-in set.
    /// </summary>
    public static string[] UnitFormats(string localized, string english)
    {
        var own = localized.Split(';');
        var fallback = english.Split(';');
        var builtIn = BuiltInFormats.Split(';');
        if (own.Length < 2) own = fallback;

        var formats = new string[UnitCount];
        for (var i = 0; i < UnitCount; i++)
            formats[i] = i < own.Length ? own[i] : i < fallback.Length && fallback.Length >= 2 ? fallback[i] : builtIn[i];
        if (own.Length < UnitCount)
            Log.Warning(LogChannels.Localization, $"\"{FormatKey}\" gives {own.Length} unit formats instead of {UnitCount}; the missing ones are filled in.");
        return formats;
    }

    /// <summary>
    /// At most <paramref name="parts"/> units, largest first, each after the one used before it;
    /// zero units are skipped except in the last part once something was written.
    /// </summary>
    public static string Write(IReadOnlyList<string> unitFormats, int parts, int days, int hours, int minutes, int seconds)
    {
        int[] values = [days, hours, minutes, seconds];
        var written = "";
        var next = 0;
        for (var part = 0; part < parts && next < UnitCount; part++)
        {
            var last = part == parts - 1;
            var unit = next;
            while (unit < UnitCount && values[unit] <= 0 && !(last && written.Length > 0)) unit++;
            if (unit == UnitCount) break;
            written += LocalizationFormatter.Format(unitFormats[unit], Math.Max(values[unit], 0)) + " ";
            next = unit + 1;
        }
        written = written.TrimEnd();
        return written.Length > 0 ? written : LocalizationFormatter.Format(unitFormats[UnitCount - 1], 0);
    }
}

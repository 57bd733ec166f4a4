/*
 * Parse takes the first non-blank line as the header and maps each column to a language, or to
 * none when the name is unusable. It then reads each later line into a list of texts in that
 * language order, which is the order LanguageDataMap.Set expects. Bad columns and lines cost a
 * warning, not the whole table. Load wraps Parse with the file access.
 */
using Spades.Platform.Logging;

namespace Spades.Framework.Localization;

/// <summary>
/// Reads the language table from its sheet export: comma-separated lines, the first one "key"
/// followed by language names, then one line per text key. A comma inside a text is written
/// "#COMMA#", a line break as backslash-n, so a line never needs quoting.
/// </summary>
public static class LanguageDataMapParser
{
    private const string Channel = LogChannels.Localization;

    public static LanguageDataMap Parse(string content)
    {
        // Windows line ends are replaced first; otherwise each would count as two breaks and the
        // line numbers in the warnings would be wrong.
        var lines = content.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        var headerIndex = Array.FindIndex(lines, l => l.Trim().Length > 0);
        if (headerIndex < 0)
        {
            Log.Warning(Channel, "The language table is empty.");
            return LanguageDataMap.Empty;
        }

        var header = lines[headerIndex].Split(',');
        // Indexed like the header. Null marks a column whose texts are dropped, including the key
        // column at 0.
        var columnLanguages = new SystemLanguage?[header.Length];
        var languages = new List<SystemLanguage>();
        for (var i = 1; i < header.Length; i++)
        {
            var name = header[i].Trim();
            // Enum.TryParse also accepts numbers, so a column headed "10" has to be refused
            // separately.
            if (!Enum.TryParse<SystemLanguage>(name, ignoreCase: false, out var language)
                || !Enum.IsDefined(language) || int.TryParse(name, out _))
            {
                Log.Warning(Channel, $"Language table column {i + 1} names no language (\"{name}\"); its texts are ignored.");
                continue;
            }
            // LanguageDataMap's constructor throws on a repeated language, so repeats are dropped
            // here.
            if (languages.Contains(language))
            {
                Log.Warning(Channel, $"Language table column {i + 1} repeats {language}; its texts are ignored.");
                continue;
            }
            columnLanguages[i] = language;
            languages.Add(language);
        }

        var map = new LanguageDataMap(languages);
        for (var lineIndex = headerIndex + 1; lineIndex < lines.Length; lineIndex++)
        {
            var line = lines[lineIndex];
            if (line.Trim().Length == 0) continue;
            var fields = line.Split(',');
            var key = fields[0].Trim();
            if (key.Length == 0)
            {
                Log.Warning(Channel, $"Language table line {lineIndex + 1} has no key; skipped.");
                continue;
            }
            if (fields.Length > header.Length)
                Log.Warning(Channel, $"Language table line {lineIndex + 1} (\"{key}\") has {fields.Length} fields for {header.Length} columns; the extra ones are ignored. Write commas as #COMMA#.");
            if (map.ContainsKey(key))
                Log.Warning(Channel, $"Language table key \"{key}\" appears again on line {lineIndex + 1}; the later texts are used.");

            var values = new List<string>(languages.Count);
            for (var column = 1; column < header.Length; column++)
            {
                // Skipping ignored columns keeps values aligned with languages: under the header
                // "key,Foo,English" the line "hi,x,Hello" gives just "Hello". Short lines are
                // filled with empty texts, and texts, unlike keys, are not trimmed.
                if (columnLanguages[column] is null) continue;
                values.Add(column < fields.Length ? fields[column] : "");
            }
            map.Set(key, values);
        }
        return map;
    }

    /// <summary>Reads the table file; a missing or unreadable file gives an empty table and a log line.</summary>
    public static LanguageDataMap Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error(Channel, $"Could not read the language table \"{path}\": {e.Message}. Texts will show their keys.");
            return LanguageDataMap.Empty;
        }
    }
}

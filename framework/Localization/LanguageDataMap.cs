namespace Spades.Framework.Localization;

/// <summary>
/// The language table: one row per text key, one column per language. Texts are kept as stored
/// (with "#COMMA#" and backslash-n still in them); the localization service unescapes them.
/// </summary>
public sealed class LanguageDataMap
{
    private readonly Dictionary<SystemLanguage, int> _columns = [];
    private readonly Dictionary<string, string[]> _rows = new(StringComparer.Ordinal);
    private readonly List<string> _keys = [];

    public LanguageDataMap(IEnumerable<SystemLanguage> languages)
    {
        foreach (var language in languages)
        {
            if (_columns.ContainsKey(language))
                throw new ArgumentException($"Language {language} appears twice in the table.", nameof(languages));
            _columns[language] = _columns.Count;
        }
        Languages = [.. _columns.Keys];
    }

    public static LanguageDataMap Empty { get; } = new([]);

    /// <summary>The table's languages in column order.</summary>
    public IReadOnlyList<SystemLanguage> Languages { get; }

    /// <summary>The text keys in the order they were added.</summary>
    public IReadOnlyList<string> Keys => _keys;

    public bool HasLanguage(SystemLanguage language) => _columns.ContainsKey(language);

    public bool ContainsKey(string key) => _rows.ContainsKey(key);

    /// <summary>
    /// Adds or replaces a key's texts, one per language in column order; missing texts are empty.
    /// </summary>
    public void Set(string key, IReadOnlyList<string> values)
    {
        var row = new string[_columns.Count];
        for (var i = 0; i < row.Length; i++)
            row[i] = i < values.Count ? values[i] : "";
        if (!_rows.ContainsKey(key)) _keys.Add(key);
        _rows[key] = row;
    }

    /// <summary>The stored text of a key in a language; empty when the language has no text for it.</summary>
    public bool TryGetValue(string key, SystemLanguage language, out string value)
    {
        value = "";
        if (!_rows.TryGetValue(key, out var row)) return false;
        if (_columns.TryGetValue(language, out var column)) value = row[column];
        return true;
    }
}

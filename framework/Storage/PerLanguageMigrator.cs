using Spades.Framework.Localization;
using Spades.Framework.Variables;

namespace Spades.Framework.Storage;

/// <summary>
/// Imports a per-language map an old app version kept as one key per language: the migration key
/// followed by the language's name ("BestScoreEnglish"). Each old key found is read with the kind's
/// reader and deleted; languages without a key are left out of the map.
/// </summary>
public sealed class PerLanguageMigrator<V> : IVariableMigrator<Dictionary<SystemLanguage, V>>
{
    private static readonly SystemLanguage[] Languages = Enum.GetValues<SystemLanguage>();

    private readonly IKeyValueStore _store;
    private readonly Func<string, V> _read;

    public PerLanguageMigrator(IKeyValueStore store, Func<string, V> read)
    {
        _store = store;
        _read = read;
    }

    public bool NeedsMigration(string migrationKey, bool langSpecific) =>
        !string.IsNullOrEmpty(migrationKey) && Languages.Any(language => _store.HasKey(KeyOf(migrationKey, language)));

    public Dictionary<SystemLanguage, V> Migrate(string migrationKey, bool langSpecific)
    {
        var map = new Dictionary<SystemLanguage, V>();
        foreach (var language in Languages)
        {
            var key = KeyOf(migrationKey, language);
            if (!_store.HasKey(key)) continue;
            var text = _store.GetString(key);
            _store.DeleteKey(key);
            map[language] = _read(text);
        }
        return map;
    }

    public static string KeyOf(string migrationKey, SystemLanguage language) => migrationKey + language;
}

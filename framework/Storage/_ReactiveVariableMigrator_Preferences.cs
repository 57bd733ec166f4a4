using Spades.Framework.Variables;

namespace Spades.Framework.Storage;

/// <summary>
/// Imports a value the old app version kept in the preference store under another key: reads it
/// with the reader of its kind, then deletes the old key so the import happens once.
/// </summary>
public sealed class _ReactiveVariableMigrator_Preferences<T> : IVariableMigrator<T>
{
    private readonly IKeyValueStore _store;
    private readonly Func<string, T> _read;

    public _ReactiveVariableMigrator_Preferences(IKeyValueStore store, Func<string, T> read)
    {
        _store = store;
        _read = read;
    }

    public bool NeedsMigration(string migrationKey, bool langSpecific) =>
        !string.IsNullOrEmpty(migrationKey) && _store.HasKey(migrationKey);

    public T Migrate(string migrationKey, bool langSpecific)
    {
        var text = _store.GetString(migrationKey);
        _store.DeleteKey(migrationKey);
        return _read(text);
    }
}

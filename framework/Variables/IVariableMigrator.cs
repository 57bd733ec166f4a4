namespace Spades.Framework.Variables;

/// <summary>Reads a value that an older version of the app kept under another key.</summary>
public interface IVariableMigrator<T>
{
    /// <summary>The old value exists under <paramref name="migrationKey"/>.</summary>
    bool NeedsMigration(string migrationKey, bool langSpecific);

    /// <summary>Reads the old value and deletes it from the old store.</summary>
    T Migrate(string migrationKey, bool langSpecific);
}

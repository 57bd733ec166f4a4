namespace Spades.Framework.Storage;

/// <summary>
/// The preference store the persisted variables read and write: string values under string keys.
/// Writes may stay in memory until <see cref="Save"/> flushes them.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent.</summary>
    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>A copy of every key and value held now, pending writes included.</summary>
    IReadOnlyDictionary<string, string> Snapshot();

    /// <summary>Flushes pending writes to the backing medium.</summary>
    void Save();
}

/*
 * Keeps string pairs in one dictionary with ordinal keys, so "Key" and "key" are separate entries,
 * and counts Save calls instead of writing anything.
 */
namespace Spades.Framework.Storage;

/// <summary>A store held in memory only: for tests and for runs where the disk is unavailable.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, string> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var value) ? value : fallback;

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Copies the pairs, so later writes don't show in the result; Values is a live view of the
    /// same dictionary.
    /// </summary>
    public IReadOnlyDictionary<string, string> Snapshot() => new Dictionary<string, string>(_values, StringComparer.Ordinal);

    public void Save() => SaveCount++;
}

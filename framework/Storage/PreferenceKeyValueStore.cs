using Spades.Platform.Storage;

namespace Spades.Framework.Storage;

/// <summary>The file-backed preference store as the variables see it. <see cref="Save"/> writes at the end of the frame.</summary>
public sealed class PreferenceKeyValueStore : IKeyValueStore
{
    private readonly PreferenceStore _store;

    public PreferenceKeyValueStore(PreferenceStore store) => _store = store;

    public bool HasKey(string key) => _store.HasKey(key);

    public string GetString(string key, string fallback = "") => _store.GetString(key, fallback);

    public void SetString(string key, string value) => _store.SetString(key, value);

    public void DeleteKey(string key) => _store.DeleteKey(key);

    public IReadOnlyDictionary<string, string> Snapshot() => _store.Snapshot();

    public void Save() => _store.Save();
}

namespace Spades.Framework.Assets;

/// <summary>A loaded asset and the owners that hold it.</summary>
public sealed class AssetInMemory
{
    public AssetInMemory(string path, int cacheTime)
    {
        Path = path;
        CacheTime = cacheTime;
    }

    public string Path { get; }
    public object? Asset { get; internal set; }
    public object? Handle { get; internal set; }
    public HashSet<object> References { get; } = new(ReferenceEqualityComparer.Instance);
    public int CacheTime { get; }
    public float CacheTimeLeft { get; internal set; }

    /// <summary>Raised when the asset is released (or replaced by a forced load).</summary>
    public event Action? ObjectChanged;

    internal void RaiseObjectChanged() => ObjectChanged?.Invoke();
}

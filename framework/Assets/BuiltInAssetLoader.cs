/*
 * Maps addresses to factories and runs the matching factory on each load, so it caches nothing and
 * loading an address twice makes the asset twice. The tasks it returns are already completed.
 */
namespace Spades.Framework.Assets;

/// <summary>
/// The desktop loader: every asset is built into the app (made in code or read from the assets
/// folder by its factory), so nothing is ever downloaded.
/// </summary>
public sealed class BuiltInAssetLoader : IAssetLoader
{
    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);

    public int LoadCount { get; private set; }
    public int ReleaseCount { get; private set; }

    public BuiltInAssetLoader Add(string address, Func<object?> factory)
    {
        // Adding an address again replaces its earlier factory.
        _factories[address] = factory;
        return this;
    }

    public Task<long> GetDownloadSizeAsync(string address) => Task.FromResult(0L);

    public Task DownloadAsync(string address, IProgress<float>? progress, CancellationToken cancellation)
    {
        progress?.Report(1f);
        return Task.CompletedTask;
    }

    public Task<AssetLoadResult> LoadAsync(string address)
    {
        if (!_factories.TryGetValue(address, out var factory))
            return Task.FromResult(new AssetLoadResult(null, null, $"no asset at \"{address}\""));
        try
        {
            // Counted before the factory runs, so a load that then fails is included.
            LoadCount++;
            var asset = factory();
            // The address doubles as the handle, which gives the caller something non-null to pass
            // back to Release.
            return Task.FromResult(asset is null
                ? new AssetLoadResult(null, null, $"the asset at \"{address}\" could not be made")
                : new AssetLoadResult(asset, address));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Only file, access and data errors become a failed result; other exceptions reach the
            // caller directly.
            return Task.FromResult(new AssetLoadResult(null, null, e.Message));
        }
    }

    public void Release(object handle) => ReleaseCount++;
}

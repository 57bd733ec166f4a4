using Spades.Framework.Conditions;

namespace Spades.Framework.Assets;

/// <summary>A loader for one asset address: makes sure its content is at hand, then loads it per owner.</summary>
public sealed class AssetInjector
{
    private AssetInjector(AssetManagementSystem system, string address, bool autoRelease)
    {
        System = system;
        Address = address;
        AutoRelease = autoRelease;
    }

    public AssetManagementSystem System { get; }

    /// <summary>The configuration's path prefix followed by the given address.</summary>
    public string Address { get; }

    /// <summary>Whether the caller lets the asset go when its owner is done with it.</summary>
    public bool AutoRelease { get; }

    public AssetInMemory? AssetInMemory { get; private set; }

    /// <param name="condition">When given and not holding, no download is attempted.</param>
    /// <param name="downloadNeeded">Asked with the size when content must be downloaded; false skips the download.</param>
    public static async Task<AssetInjector> Create(AssetManagementSystem system, string address, Condition? condition = null,
        IProgress<float>? progress = null, CancellationToken cancellation = default,
        Func<long, Task<bool>>? downloadNeeded = null, bool autoRelease = true)
    {
        var injector = new AssetInjector(system, system.Config.PathPrefix + address, autoRelease);
        if (condition is { IsValid: false }) return injector;
        var size = await system.Loader.GetDownloadSizeAsync(injector.Address);
        if (size > 0 && (downloadNeeded == null || await downloadNeeded(size)))
            await system.Loader.DownloadAsync(injector.Address, progress, cancellation);
        else progress?.Report(1f);
        return injector;
    }

    public async Task<AssetInMemory?> LoadAsset(object owner, bool forced = false)
    {
        AssetInMemory = await System.LoadAsset(Address, owner, forced);
        return AssetInMemory;
    }
}

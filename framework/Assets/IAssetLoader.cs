namespace Spades.Framework.Assets;

public interface IAssetLoader
{
    /// <summary>Bytes still to download before the address can load; 0 when it is at hand.</summary>
    Task<long> GetDownloadSizeAsync(string address);

    Task DownloadAsync(string address, IProgress<float>? progress, CancellationToken cancellation);

    Task<AssetLoadResult> LoadAsync(string address);

    void Release(object handle);
}

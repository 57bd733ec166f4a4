namespace Spades.Framework.Assets;

public sealed class GameConfig_AssetManagement
{
    /// <summary>Whole seconds an asset without owners stays loaded before it is released.</summary>
    public int DefaultCacheTime { get; init; } = 10;

    public string PathPrefix { get; init; } = "";

    /// <summary>Addresses served from the app's own resources; their loads are never released to a loader.</summary>
    public List<string> AssetsInResources { get; init; } = [];
}

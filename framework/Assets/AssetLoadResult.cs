namespace Spades.Framework.Assets;

/// <summary>A loader's answer: the asset and the handle to release it by, or why it failed.</summary>
public sealed record AssetLoadResult(object? Asset, object? Handle, string Error = "")
{
    public bool Success => Asset != null;
}

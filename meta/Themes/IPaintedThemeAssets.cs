namespace Spades.Meta.Themes;

/// <summary>Theme assets made in two steps: painted on any thread, then uploaded on the main one.</summary>
public interface IPaintedThemeAssets
{
    /// <summary>The asset when it is on the GPU already.</summary>
    bool TryGetLoaded(string address, out object? asset);

    /// <summary>The asset's pixels, or null when the address has no art. Safe on any thread.</summary>
    PaintedThemeArt? Paint(string address);

    /// <summary>Makes the asset's one texture; main thread only.</summary>
    object Upload(PaintedThemeArt art);

    void Unload(string address);
}

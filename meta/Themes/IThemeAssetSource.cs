namespace Spades.Meta.Themes;

/// <summary>
/// Where the themes' assets come from by address: the preview atlas, a background or card face
/// atlas, a card back sprite.
/// </summary>
public interface IThemeAssetSource
{
    /// <summary>Calls back on the main thread, at once or in a later frame, with the asset or null when there is none.</summary>
    void Load(string address, Action<object?> loaded);

    /// <summary>Releases the asset; loading it again makes it anew.</summary>
    void Unload(string address);
}

using Spades.Meta.Themes;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Tests.Themes;

/// <summary>
/// Theme assets by address: previews for the given ids, and for any item address an atlas (or a
/// sprite for card backs) named after the item. Loads can be held back to arrive in a later frame.
/// </summary>
internal sealed class FakeThemeAssets(IEnumerable<string> previewIds) : IThemeAssetSource
{
    private static readonly ITexture Texture = new RecordingRenderer().CreateTexture(1, 1, new byte[4]);
    private readonly Queue<Action> _held = [];

    public HashSet<string> PreviewIds { get; } = [.. previewIds];

    /// <summary>Card face names the atlases leave out.</summary>
    public HashSet<string> MissingFaces { get; } = [];

    public bool HoldLoads { get; set; }
    public bool PreviewsFail { get; set; }

    /// <summary>Addresses whose painting throws.</summary>
    public HashSet<string> Broken { get; } = [];
    public List<string> Loads { get; } = [];
    public List<string> Unloads { get; } = [];

    public void Load(string address, Action<object?> loaded)
    {
        Loads.Add(address);
        if (Broken.Contains(address)) throw new InvalidOperationException("paint failed");
        var asset = Create(address);
        if (HoldLoads) _held.Enqueue(() => loaded(asset));
        else loaded(asset);
    }

    public void Unload(string address) => Unloads.Add(address);

    public void Release()
    {
        while (_held.Count > 0) _held.Dequeue()();
    }

    private object? Create(string address)
    {
        if (address == ThemesHandler.PreviewsAddress) return PreviewsFail ? null : Atlas(address, PreviewIds);
        var id = address[(address.LastIndexOf('/') + 1)..];
        if (address.StartsWith(ThemeAddresses.CardBacks, StringComparison.Ordinal)) return Sprite(id);
        if (address.StartsWith(ThemeAddresses.CardFaces, StringComparison.Ordinal))
            return Atlas(address, CardFaceKey.AllKeys.Where(k => !MissingFaces.Contains(k)));
        return Atlas(address, ThemesHandler.MainThemeKeys.Select(suffix => id + suffix));
    }

    private static SpriteAtlas Atlas(string name, IEnumerable<string> sprites) => new(name, sprites.Select(Sprite));

    private static Sprite Sprite(string name) => new(Texture, new Rect(0, 0, 1, 1), default, name);
}

using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// A face rasterised into one RGBA atlas at a fixed base size. The atlas is uploaded to the
/// renderer the first time it is drawn, so fonts can be read before the window exists.
/// </summary>
public sealed class BitmapFont : IFont, IDisposable
{
    private readonly IReadOnlyDictionary<int, Glyph> _glyphs;
    private byte[]? _atlasPixels;
    private ITexture? _atlas;

    public BitmapFont(
        string name, float baseSize, float ascent, float lineHeight,
        IReadOnlyDictionary<int, Glyph> glyphs, int atlasWidth, int atlasHeight, byte[] atlasRgba)
    {
        if (atlasRgba.Length != atlasWidth * atlasHeight * 4) throw new ArgumentException("Atlas size does not match its pixels", nameof(atlasRgba));
        Name = name;
        BaseSize = baseSize;
        Ascent = ascent;
        LineHeight = lineHeight;
        _glyphs = glyphs;
        AtlasWidth = atlasWidth;
        AtlasHeight = atlasHeight;
        _atlasPixels = atlasRgba;
    }

    public string Name { get; }
    public float BaseSize { get; }
    public float Ascent { get; }
    public float LineHeight { get; }
    public int AtlasWidth { get; }
    public int AtlasHeight { get; }
    public int GlyphCount => _glyphs.Count;

    public bool TryGetGlyph(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    public ITexture? GetAtlas(IRenderer renderer)
    {
        if (_atlas is null && _atlasPixels is not null)
        {
            _atlas = renderer.CreateTexture(AtlasWidth, AtlasHeight, _atlasPixels);
            // The pixels live on the GPU from now on.
            _atlasPixels = null;
        }
        return _atlas;
    }

    public void Dispose() => _atlas?.Dispose();
}

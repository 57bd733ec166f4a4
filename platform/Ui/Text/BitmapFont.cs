using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// A face rasterised into one atlas at a fixed base size: RGBA pixels, or one coverage byte a
/// pixel for white glyphs (a quarter of the memory, and mipmapped by the window). The atlas is
/// uploaded to the renderer the first time it is drawn, so fonts can be read before the window exists.
/// </summary>
public sealed class BitmapFont : IFont, IDisposable
{
    private readonly IReadOnlyDictionary<int, Glyph> _glyphs;
    private byte[]? _atlasPixels;
    private GlyphMipmaps? _coverage;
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

    private BitmapFont(string name, float baseSize, float ascent, float lineHeight, IReadOnlyDictionary<int, Glyph> glyphs, int atlasWidth, int atlasHeight)
    {
        Name = name;
        BaseSize = baseSize;
        Ascent = ascent;
        LineHeight = lineHeight;
        _glyphs = glyphs;
        AtlasWidth = atlasWidth;
        AtlasHeight = atlasHeight;
    }

    /// <summary>
    /// A face of white glyphs whose atlas is given as coverage, one byte a pixel; its smaller
    /// copies are made here, on the loading thread, so the upload is a copy.
    /// </summary>
    public static BitmapFont FromCoverage(
        string name, float baseSize, float ascent, float lineHeight,
        IReadOnlyDictionary<int, Glyph> glyphs, int atlasWidth, int atlasHeight, byte[] coverage)
    {
        if (coverage.Length != atlasWidth * atlasHeight) throw new ArgumentException("Atlas size does not match its pixels", nameof(coverage));
        return new BitmapFont(name, baseSize, ascent, lineHeight, glyphs, atlasWidth, atlasHeight)
        {
            _coverage = GlyphMipmaps.Build(coverage, atlasWidth, atlasHeight),
        };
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
        if (_atlas is not null) return _atlas;
        if (_coverage is not null) _atlas = renderer.CreateGlyphTexture(AtlasWidth, AtlasHeight, _coverage);
        else if (_atlasPixels is not null) _atlas = renderer.CreateTexture(AtlasWidth, AtlasHeight, _atlasPixels);
        // The pixels live on the GPU from now on.
        _atlasPixels = null;
        _coverage = null;
        return _atlas;
    }

    public void Dispose() => _atlas?.Dispose();
}

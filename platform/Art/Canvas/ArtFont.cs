using System.Numerics;
using SkiaSharp;
using Spades.Platform.Logging;

namespace Spades.Platform.Art.Canvas;

/// <summary>
/// A TrueType face whose glyph outlines letter the cards and icons. Measures are in font units
/// with y pointing up. Safe to use from several painting threads at once.
/// </summary>
public sealed class ArtFont : IDisposable
{
    private readonly SKTypeface _typeface;
    private readonly SKFont _font;
    private readonly object _gate = new();
    private readonly Dictionary<char, (ushort Glyph, float Advance, Vector4 Ink)> _metrics = [];
    private float? _capHeight;

    private ArtFont(SKTypeface typeface)
    {
        _typeface = typeface;
        UnitsPerEm = Math.Max(1, typeface.UnitsPerEm);
        // Sized to the em, so Skia's measures come out in font units.
        _font = new SKFont(typeface, UnitsPerEm) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    public int UnitsPerEm { get; }

    /// <summary>Reads the font file; null with one log line when it is missing or unreadable.</summary>
    public static ArtFont? Load(string path, string logChannel)
    {
        try
        {
            var font = Parse(File.ReadAllBytes(path), out var error);
            if (font is null) Log.Error(logChannel, $"Font {path} is unreadable ({error}); cards are drawn without lettering");
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(logChannel, $"Font {path} could not be read ({e.Message}); cards are drawn without lettering");
            return null;
        }
    }

    public static ArtFont? Parse(byte[] data, out string? error)
    {
        using var bytes = SKData.CreateCopy(data);
        var typeface = SKTypeface.FromData(bytes);
        if (typeface is null || typeface.GlyphCount == 0)
        {
            typeface?.Dispose();
            error = "not a font file";
            return null;
        }
        error = null;
        return new ArtFont(typeface);
    }

    public bool HasGlyph(char c) => Metrics(c).Glyph != 0;

    /// <summary>The pen advance of the text in font units, with <paramref name="tracking"/> added between letters.</summary>
    public float Advance(string text, float tracking = 0)
    {
        var total = 0f;
        for (var i = 0; i < text.Length; i++) total += Metrics(text[i]).Advance + (i < text.Length - 1 ? tracking : 0);
        return total;
    }

    /// <summary>The ink box of the text set from pen position 0: (min x, min y, max x, max y) in font units.</summary>
    public Vector4 InkBounds(string text, float tracking = 0)
    {
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var pen = 0f;
        foreach (var c in text)
        {
            var (_, advance, ink) = Metrics(c);
            if (ink.Z > ink.X)
                box = new Vector4(MathF.Min(box.X, pen + ink.X), MathF.Min(box.Y, ink.Y), MathF.Max(box.Z, pen + ink.Z), MathF.Max(box.W, ink.W));
            pen += advance + tracking;
        }
        return box.X > box.Z ? Vector4.Zero : box;
    }

    /// <summary>Adds the text's outlines; <paramref name="fontToPath"/> maps font units (pen from 0, y up) into the path's coordinates.</summary>
    public void AddText(ArtPath path, string text, Matrix3x2 fontToPath, float tracking = 0)
    {
        var pen = 0f;
        // Skia's outlines have y down from the baseline; font units have it up.
        var flip = Matrix3x2.CreateScale(1, -1);
        foreach (var c in text)
        {
            var (glyph, advance, _) = Metrics(c);
            SKPath? outline;
            lock (_gate) outline = _font.GetGlyphPath(glyph);
            if (outline is not null)
            {
                using (outline) path.Add(outline, flip * Matrix3x2.CreateTranslation(pen, 0) * fontToPath);
            }
            pen += advance + tracking;
        }
    }

    /// <summary>
    /// Adds the text with its ink box centred on (cx, cy) and <paramref name="height"/> pixels tall,
    /// narrowed by <paramref name="condense"/> and squeezed further when wider than <paramref name="maxWidth"/>.
    /// </summary>
    public void AddCentered(ArtPath path, string text, float cx, float cy, float height, float maxWidth = float.MaxValue, float condense = 1f, float tracking = 0)
    {
        var ink = InkBounds(text, tracking);
        var inkHeight = ink.W - ink.Y;
        if (inkHeight <= 0) return;
        var scale = height / inkHeight;
        var scaleX = scale * condense;
        var width = (ink.Z - ink.X) * scaleX;
        if (width > maxWidth) scaleX *= maxWidth / width;
        var transform = Matrix3x2.CreateTranslation(-(ink.X + ink.Z) / 2, -(ink.Y + ink.W) / 2)
            * Matrix3x2.CreateScale(scaleX, -scale)
            * Matrix3x2.CreateTranslation(cx, cy);
        AddText(path, text, transform, tracking);
    }

    /// <summary>The ink height of "H" in font units: the scale that makes every index the same height.</summary>
    public float CapHeight => _capHeight ??= InkBounds("H").W;

    /// <summary>
    /// Adds the text on a baseline, centred on <paramref name="cx"/>, with capitals
    /// <paramref name="capHeight"/> pixels tall; narrowed by <paramref name="condense"/> and further
    /// when wider than <paramref name="maxWidth"/>.
    /// </summary>
    public void AddOnBaseline(ArtPath path, string text, float cx, float baseline, float capHeight, float maxWidth = float.MaxValue, float condense = 1f, float tracking = 0)
    {
        if (CapHeight <= 0) return;
        var ink = InkBounds(text, tracking);
        var scale = capHeight / CapHeight;
        var scaleX = scale * condense;
        var width = (ink.Z - ink.X) * scaleX;
        if (width > maxWidth) scaleX *= maxWidth / width;
        var transform = Matrix3x2.CreateTranslation(-(ink.X + ink.Z) / 2, 0)
            * Matrix3x2.CreateScale(scaleX, -scale)
            * Matrix3x2.CreateTranslation(cx, baseline);
        AddText(path, text, transform, tracking);
    }

    public void Dispose()
    {
        _font.Dispose();
        _typeface.Dispose();
    }

    private (ushort Glyph, float Advance, Vector4 Ink) Metrics(char c)
    {
        lock (_gate)
        {
            if (_metrics.TryGetValue(c, out var known)) return known;
            var glyph = _font.GetGlyphs(c.ToString())[0];
            var widths = new float[1];
            var bounds = new SKRect[1];
            _font.GetGlyphWidths([glyph], widths, bounds);
            var b = bounds[0];
            var ink = b.IsEmpty ? Vector4.Zero : new Vector4(b.Left, -b.Bottom, b.Right, -b.Top);
            var metrics = (glyph, widths[0], ink);
            _metrics[c] = metrics;
            return metrics;
        }
    }
}

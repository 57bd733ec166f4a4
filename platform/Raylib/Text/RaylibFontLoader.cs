using Raylib_cs;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Text;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Text;

/// <summary>
/// Rasterises TrueType fonts with Raylib into <see cref="BitmapFont"/>s: only the codepoints the
/// game needs and the file actually has are rendered. Reading and packing happen on the CPU, so
/// this works before the window opens; the atlas reaches the GPU on first draw. A missing or
/// unreadable file is logged and replaced by Raylib's built-in font (which needs the window).
/// </summary>
public sealed class RaylibFontLoader
{
    public const int DefaultBaseSize = 64;
    private const string Channel = LogChannels.UI;
    // Room around each glyph, so the smaller copies of the atlas do not blend neighbours in.
    private const int AtlasPadding = 4;
    private const int QuadMargin = 2;

    /// <summary>The regular and bold faces, rasterised side by side.</summary>
    public FontFamily LoadFamily(string regularPath, string? boldPath, int baseSize = DefaultBaseSize, IReadOnlyList<int>? codepoints = null)
    {
        var bold = boldPath is null ? null : Task.Run(() => Load(boldPath, baseSize, codepoints));
        var regular = Load(regularPath, baseSize, codepoints);
        return new FontFamily(regular, bold?.GetAwaiter().GetResult());
    }

    public IFont Load(string path, int baseSize = DefaultBaseSize, IReadOnlyList<int>? codepoints = null)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Font {Path.GetFullPath(path)} could not be read ({e.Message}); using the built-in font");
            return BuiltIn(Path.GetFileNameWithoutExtension(path));
        }
        var info = TrueTypeInfo.TryRead(data, out var error);
        if (info is null)
        {
            Log.Error(Channel, $"Font {Path.GetFullPath(path)} is unreadable ({error}); using the built-in font");
            return BuiltIn(Path.GetFileNameWithoutExtension(path));
        }
        var wanted = (codepoints ?? FontCharset.GameCodepoints).Where(info.HasCodepoint).Distinct().ToArray();
        var font = Rasterise(Path.GetFileNameWithoutExtension(path), data, baseSize, wanted, info.AscentRatio);
        if (font is null)
        {
            Log.Error(Channel, $"Font {Path.GetFullPath(path)} could not be rasterised; using the built-in font");
            return BuiltIn(Path.GetFileNameWithoutExtension(path));
        }
        Log.Info(Channel, $"Font {font.Name} loaded: {font.GlyphCount} glyphs at {baseSize}px on a {font.AtlasWidth}x{font.AtlasHeight} atlas");
        return font;
    }

    private static unsafe BitmapFont? Rasterise(string name, byte[] data, int baseSize, int[] codepoints, float ascentRatio)
    {
        if (codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Rl.LoadFontData(file, data.Length, baseSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null) return null;
        Rectangle* recs = null;
        try
        {
            var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, AtlasPadding, 0);
            try
            {
                if (recs is null || atlas.Width <= 0) return null;
                // The packer sizes its atlas generously: rows below the last glyph are dropped.
                var used = 1;
                for (var i = 0; i < codepoints.Length; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + AtlasPadding);
                var height = Math.Min(atlas.Height, used);
                if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Rl.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
                var coverage = Coverage(atlas, height);
                var table = new Dictionary<int, Glyph>(codepoints.Length);
                for (var i = 0; i < codepoints.Length; i++)
                {
                    var g = glyphs[i];
                    var r = recs[i];
                    // A drawn glyph takes in some of its clear padding: far below the base size a thin
                    // letter's quad would otherwise fall between pixel centres and not be drawn at all.
                    var m = r.Width > 0 && r.Height > 0 ? QuadMargin : 0;
                    var (x, y, w, h) = (r.X - m, r.Y - m, r.Width + 2 * m, r.Height + 2 * m);
                    table[g.Value] = new Glyph(
                        g.AdvanceX, g.OffsetX - m, g.OffsetY - m, w, h,
                        x / atlas.Width, y / height, (x + w) / atlas.Width, (y + h) / height);
                }
                return BitmapFont.FromCoverage(name, baseSize, baseSize * ascentRatio, baseSize, table, atlas.Width, height, coverage);
            }
            finally
            {
                Rl.UnloadImage(atlas);
            }
        }
        finally
        {
            if (recs is not null) Rl.MemFree(recs);
            Rl.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>Raylib's own small font, copied into a bitmap font; without a window, the headless metrics.</summary>
    private static unsafe IFont BuiltIn(string name)
    {
        var font = Rl.GetFontDefault();
        if (font.Texture.Id == 0 || font.GlyphCount <= 0)
        {
            Log.Error(Channel, "The built-in font is not available before the window opens; text will not show");
            return new HeadlessFont(name);
        }
        var atlas = Rl.LoadImageFromTexture(font.Texture);
        try
        {
            var pixels = ToRgba(ref atlas);
            var table = new Dictionary<int, Glyph>(font.GlyphCount);
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                var r = font.Recs[i];
                var advance = g.AdvanceX > 0 ? g.AdvanceX : r.Width;
                table[g.Value] = new Glyph(
                    advance + 1, g.OffsetX, g.OffsetY, r.Width, r.Height,
                    r.X / atlas.Width, r.Y / atlas.Height, (r.X + r.Width) / atlas.Width, (r.Y + r.Height) / atlas.Height);
            }
            return new BitmapFont("raylib-default", font.BaseSize, font.BaseSize * 0.8f, font.BaseSize, table, atlas.Width, atlas.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(atlas);
        }
    }

    /// <summary>The alpha of the packer's grey-and-alpha atlas (its grey is always white), top rows only.</summary>
    private static unsafe byte[] Coverage(Image atlas, int height)
    {
        var pixels = atlas.Width * height;
        var coverage = new byte[pixels];
        var source = new ReadOnlySpan<byte>(atlas.Data, pixels * 2);
        for (var i = 0; i < pixels; i++) coverage[i] = source[i * 2 + 1];
        return coverage;
    }

    private static unsafe byte[] ToRgba(ref Image image)
    {
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        return pixels;
    }
}

using System.Buffers.Binary;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// The few facts read straight from a TrueType file: which codepoints it maps (so only those are
/// rasterised) and its vertical metrics. Reads the cmap (formats 4 and 12), head and hhea tables.
/// </summary>
public sealed class TrueTypeInfo
{
    private readonly HashSet<int> _codepoints;

    private TrueTypeInfo(HashSet<int> codepoints, int unitsPerEm, int ascender, int descender)
    {
        _codepoints = codepoints;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }

    /// <summary>Below the baseline, so usually negative.</summary>
    public int Descender { get; }

    public int CodepointCount => _codepoints.Count;

    /// <summary>Where the baseline lies as a share of a pixel-height line (the scale rasterisers use).</summary>
    public float AscentRatio => Ascender - Descender == 0 ? 0.8f : (float)Ascender / (Ascender - Descender);

    public bool HasCodepoint(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Reads the font, or null with <paramref name="error"/> when it is not a TrueType file we can read.</summary>
    public static TrueTypeInfo? TryRead(ReadOnlySpan<byte> data, out string? error)
    {
        try
        {
            error = null;
            return Read(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or FormatException)
        {
            error = e is FormatException ? e.Message : "truncated font file";
            return null;
        }
    }

    private static TrueTypeInfo Read(ReadOnlySpan<byte> data)
    {
        var version = U32(data, 0);
        if (version != 0x00010000 && version != 0x74727565) throw new FormatException("not a TrueType font");
        var tableCount = U16(data, 4);
        int cmap = -1, head = -1, hhea = -1;
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + i * 16;
            var tag = U32(data, record);
            var offset = (int)U32(data, record + 8);
            switch (tag)
            {
                case 0x636D6170: cmap = offset; break; // "cmap"
                case 0x68656164: head = offset; break; // "head"
                case 0x68686561: hhea = offset; break; // "hhea"
            }
        }
        if (cmap < 0 || head < 0 || hhea < 0) throw new FormatException("font lacks a cmap, head or hhea table");
        var unitsPerEm = U16(data, head + 18);
        var ascender = (short)U16(data, hhea + 4);
        var descender = (short)U16(data, hhea + 6);
        return new TrueTypeInfo(ReadCodepoints(data, cmap), unitsPerEm, ascender, descender);
    }

    private static HashSet<int> ReadCodepoints(ReadOnlySpan<byte> data, int cmap)
    {
        var count = U16(data, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            var format = U16(data, offset);
            // Format 12 covers everything format 4 does and more.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0) throw new FormatException("font has no Unicode character map");
        return bestFormat == 12 ? ReadFormat12(data, best) : ReadFormat4(data, best);
    }

    private static HashSet<int> ReadFormat4(ReadOnlySpan<byte> data, int table)
    {
        var result = new HashSet<int>();
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            var delta = (short)U16(data, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(data, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    glyph = U16(data, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
        return result;
    }

    private static HashSet<int> ReadFormat12(ReadOnlySpan<byte> data, int table)
    {
        var result = new HashSet<int>();
        var groups = U32(data, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var start = U32(data, group);
            var end = Math.Min(U32(data, group + 4), 0x10FFFF);
            var glyph = U32(data, group + 8);
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0) result.Add((int)c);
            }
        }
        return result;
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}

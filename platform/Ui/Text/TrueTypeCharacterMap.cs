/*
 * Turns the bytes of a font's cmap table into a dictionary from codepoint to glyph index. Read
 * scans the encoding records, picks one Unicode subtable and hands it to the reader for its
 * format. Numbers are big-endian and go through U16 and U32, whose slices throw
 * ArgumentOutOfRangeException past the end of the data; TrueTypeInfo.TryRead catches that and
 * reports a truncated file.
 */
using System.Buffers.Binary;

namespace Spades.Platform.Ui.Text;

/// <summary>Reads a TrueType font's Unicode character map (formats 4 and 12).</summary>
public static class TrueTypeCharacterMap
{
    /// <summary>The Unicode character map of the table at <paramref name="cmap"/>: codepoint to glyph index, glyph 0 left out.</summary>
    public static Dictionary<int, int> Read(ReadOnlySpan<byte> data, int cmap)
    {
        var count = U16(data, cmap + 2);
        // The first format 12 table wins wherever it stands, and a format 4 table is taken only
        // while nothing is held: records of formats 4, 12, 4 end on the 12.
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 is the basic plane
            // and 10 the full range.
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

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> data, int table)
    {
        var result = new Dictionary<int, int>();
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            var delta = (short)U16(data, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(data, rangeOffsetAt);
            // The closing segment ends at 0xFFFF, which is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: c 65 with delta -29 gives 36, c 3 with delta -5
                // gives 65534.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position, not from the start of
                    // the table.
                    var at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    glyph = U16(data, at);
                    // Glyph 0 means missing, so adding the delta would turn it into a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result[c] = glyph;
            }
        }
        return result;
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> data, int table)
    {
        var result = new Dictionary<int, int>();
        var groups = U32(data, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var start = U32(data, group);
            // The cap also ends the loop: with an end of 0xFFFFFFFF, c would wrap to 0 and never
            // pass it.
            var end = Math.Min(U32(data, group + 4), 0x10FFFF);
            var glyph = U32(data, group + 8);
            for (var c = start; c <= end; c++, glyph++)
            {
                // The glyph number advances even when skipped, so a group starting at codepoint 32
                // with glyph 0 maps 33 to 1.
                if (glyph != 0) result[(int)c] = (int)glyph;
            }
        }
        return result;
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}

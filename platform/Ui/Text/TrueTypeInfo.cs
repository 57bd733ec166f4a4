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
        return new TrueTypeInfo([.. TrueTypeCharacterMap.Read(data, cmap).Keys], unitsPerEm, ascender, descender);
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}

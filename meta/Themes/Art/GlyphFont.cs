/*
 * Turns text into outlines on an ArtPath. Load reads the file and goes through Parse to Read,
 * which finds the tables and the character map; glyph outlines are decoded from the kept bytes on
 * first use and cached. AddCentered and AddOnBaseline measure the text with InkBounds, build a
 * transform and call AddText, which walks a pen along the letters and hands each contour to
 * AddContour. Measuring and drawing share the same glyph lookup, advance and cache, so they agree
 * on positions.
 */
using System.Buffers.Binary;
using System.Numerics;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Text;

namespace Spades.Meta.Themes.Art;

/// <summary>
/// Glyph outlines read from a TrueType file (cmap format 4, simple and composite glyphs), for the
/// indices and lettering painted on cards and icons. Font units have y pointing up.
/// </summary>
public sealed class GlyphFont
{
    private readonly byte[] _data;
    private readonly int _glyf;
    private readonly int _loca;
    /// <summary>
    /// Tells which of two offset sizes the loca table uses; see ReadOutline.
    /// </summary>
    private readonly bool _longLoca;
    private readonly int _hmtx;
    /// <summary>
    /// How many glyphs have their own advance in hmtx, at least 1.
    /// </summary>
    private readonly int _metricCount;
    private readonly int _glyphCount;
    private readonly Dictionary<int, int> _cmap;
    /// <summary>
    /// Filled by OutlineOf under the glyph index, so even measuring text changes this object.
    /// </summary>
    private readonly Dictionary<int, Outline> _cache = [];

    /// <summary>
    /// On marks points that lie on the curve; the others are quadratic control points. Box is (min
    /// x, min y, max x, max y) as stored in the glyph's header, not computed from the points.
    /// </summary>
    private sealed record Outline(List<List<(Vector2 P, bool On)>> Contours, Vector4 Box);

    private GlyphFont(byte[] data, int glyf, int loca, bool longLoca, int hmtx, int metricCount, int glyphCount, int unitsPerEm, Dictionary<int, int> cmap)
    {
        _data = data;
        _glyf = glyf;
        _loca = loca;
        _longLoca = longLoca;
        _hmtx = hmtx;
        _metricCount = metricCount;
        _glyphCount = glyphCount;
        UnitsPerEm = unitsPerEm;
        _cmap = cmap;
    }

    public int UnitsPerEm { get; }

    /// <summary>Reads the font file; null with one log line when it is missing or unreadable.</summary>
    public static GlyphFont? Load(string path, string logChannel)
    {
        try
        {
            var font = Parse(File.ReadAllBytes(path), out var error);
            if (font is null) Log.Error(logChannel, $"Font {path} is unreadable ({error}); cards are drawn without lettering");
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only file access failures end here; damaged contents are reported by Parse through
            // the error text above.
            Log.Error(logChannel, $"Font {path} could not be read ({e.Message}); cards are drawn without lettering");
            return null;
        }
    }

    /// <summary>
    /// Returns null with a reason when the header, table directory or character map cannot be read.
    /// Outlines are not decoded at this stage.
    /// </summary>
    public static GlyphFont? Parse(byte[] data, out string? error)
    {
        try
        {
            error = null;
            return Read(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or FormatException)
        {
            // Offsets past the end of the data surface as range exceptions, so they are reported
            // as truncation, while a FormatException already carries its own reason.
            error = e is FormatException ? e.Message : "truncated font file";
            return null;
        }
    }

    /// <summary>
    /// Worth asking before drawing, because an unmapped character is drawn as glyph 0 instead of
    /// being left out.
    /// </summary>
    public bool HasGlyph(char c) => _cmap.ContainsKey(c);

    /// <summary>The pen advance of the text in font units, with <paramref name="tracking"/> added between letters.</summary>
    public float Advance(string text, float tracking = 0)
    {
        var total = 0f;
        // No tracking follows the last letter: three letters with a tracking of 50 gain 100.
        for (var i = 0; i < text.Length; i++) total += AdvanceOf(GlyphOf(text[i])) + (i < text.Length - 1 ? tracking : 0);
        return total;
    }

    /// <summary>The ink box of the text set from pen position 0: (min x, min y, max x, max y) in font units.</summary>
    public Vector4 InkBounds(string text, float tracking = 0)
    {
        // Starts inside out so the first glyph with ink sets it. A space moves the pen but leaves
        // the box alone.
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var pen = 0f;
        foreach (var c in text)
        {
            var glyph = GlyphOf(c);
            var outline = OutlineOf(glyph, 0);
            if (outline.Contours.Count > 0)
                box = new Vector4(MathF.Min(box.X, pen + outline.Box.X), MathF.Min(box.Y, outline.Box.Y),
                    MathF.Max(box.Z, pen + outline.Box.Z), MathF.Max(box.W, outline.Box.W));
            pen += AdvanceOf(glyph) + tracking;
        }
        // Text without ink still has the inside-out box, and becomes a zero box that callers can
        // test by its height.
        return box.X > box.Z ? Vector4.Zero : box;
    }

    /// <summary>Adds the text's outlines; <paramref name="fontToPath"/> maps font units (pen from 0, y up) into the path's coordinates.</summary>
    public void AddText(ArtPath path, string text, Matrix3x2 fontToPath, float tracking = 0)
    {
        // The path's transform is borrowed for each letter and put back at the end, so the
        // caller's later shapes are not affected.
        var saved = path.Transform;
        var pen = 0f;
        foreach (var c in text)
        {
            var glyph = GlyphOf(c);
            // The leftmost matrix applies first: the pen shift in font units, then the caller's
            // mapping, then the transform the path already had.
            path.Transform = Matrix3x2.CreateTranslation(pen, 0) * fontToPath * saved;
            foreach (var contour in OutlineOf(glyph, 0).Contours) AddContour(path, contour);
            pen += AdvanceOf(glyph) + tracking;
        }
        path.Transform = saved;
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
        // Ink 1400 units tall drawn at 70 pixels gives a scale of 0.05.
        var scale = height / inkHeight;
        var scaleX = scale * condense;
        var width = (ink.Z - ink.X) * scaleX;
        // Only the horizontal scale shrinks: a width of 120 against a limit of 90 multiplies it by
        // 0.75 and the height stays as asked.
        if (width > maxWidth) scaleX *= maxWidth / width;
        // Moves the ink's centre to the origin, scales it, then moves it to the target. The
        // negative y scale turns the font's upward axis into the canvas's downward one.
        var transform = Matrix3x2.CreateTranslation(-(ink.X + ink.Z) / 2, -(ink.Y + ink.W) / 2)
            * Matrix3x2.CreateScale(scaleX, -scale)
            * Matrix3x2.CreateTranslation(cx, cy);
        AddText(path, text, transform, tracking);
    }

    /// <summary>The ink height of "H" in font units: the scale that makes every index the same height.</summary>
    public float CapHeight => _capHeight ??= InkBounds("H").W;

    /// <summary>
    /// Null until CapHeight is first read. The value is the top of "H" above the baseline, and
    /// stays 0 if that glyph has no ink.
    /// </summary>
    private float? _capHeight;

    /// <summary>
    /// Adds the text on a baseline, centred on <paramref name="cx"/>, with capitals
    /// <paramref name="capHeight"/> pixels tall; narrowed by <paramref name="condense"/> and further
    /// when wider than <paramref name="maxWidth"/>.
    /// </summary>
    public void AddOnBaseline(ArtPath path, string text, float cx, float baseline, float capHeight, float maxWidth = float.MaxValue, float condense = 1f, float tracking = 0)
    {
        if (CapHeight <= 0) return;
        var ink = InkBounds(text, tracking);
        // The scale comes from "H" and not from the text itself, so strings with tails or low
        // letters keep the same size as the others.
        var scale = capHeight / CapHeight;
        var scaleX = scale * condense;
        var width = (ink.Z - ink.X) * scaleX;
        if (width > maxWidth) scaleX *= maxWidth / width;
        // Only x is centred. The font's y = 0 stays in place and lands on the baseline, so tails
        // hang below it.
        var transform = Matrix3x2.CreateTranslation(-(ink.X + ink.Z) / 2, 0)
            * Matrix3x2.CreateScale(scaleX, -scale)
            * Matrix3x2.CreateTranslation(cx, baseline);
        AddText(path, text, transform, tracking);
    }

    private static void AddContour(ArtPath path, List<(Vector2 P, bool On)> points)
    {
        var n = points.Count;
        if (n < 2) return;
        // Drawing has to begin at a point on the curve, which need not be the first one stored.
        var start = points.FindIndex(p => p.On);
        Vector2 first;
        if (start < 0)
        {
            // With control points only, the midpoint of the first two lies on the curve and serves
            // as the start.
            first = (points[0].P + points[1].P) / 2;
            start = 0;
        }
        else first = points[start].P;
        path.MoveTo(first.X, first.Y);
        Vector2? control = null;
        // Runs up to n so that the starting point is visited again, which draws the closing piece,
        // curved if a control point is waiting.
        for (var k = 1; k <= n; k++)
        {
            var (p, on) = points[(start + k) % n];
            if (k == n && points[start].On) on = true;
            if (on)
            {
                if (control is { } c) path.QuadTo(c.X, c.Y, p.X, p.Y);
                else path.LineTo(p.X, p.Y);
                control = null;
            }
            else
            {
                // Two control points in a row imply a curve point halfway between them: (0, 10)
                // and (10, 10) meet at (5, 10).
                if (control is { } c)
                {
                    var mid = (c + p) / 2;
                    path.QuadTo(c.X, c.Y, mid.X, mid.Y);
                }
                control = p;
            }
        }
        // A control point is left over only when the contour has no point on the curve; this piece
        // leads back to the computed start.
        if (control is { } last) path.QuadTo(last.X, last.Y, first.X, first.Y);
        path.Close();
    }

    /// <summary>
    /// Unmapped characters give 0, the font's missing-glyph shape.
    /// </summary>
    private int GlyphOf(char c) => _cmap.GetValueOrDefault(c);

    private float AdvanceOf(int glyph)
    {
        // Glyphs past the last metric share its advance: with 3 metrics, glyph 10 reads record 2.
        // Each record is four bytes and begins with the advance.
        var index = Math.Min(glyph, _metricCount - 1);
        return U16(_data, _hmtx + index * 4);
    }

    private Outline OutlineOf(int glyph, int depth)
    {
        // Only glyphs asked for directly are cached. Parts of composites go straight to
        // ReadOutline, so a result cut short by the depth limit is not stored for later use.
        if (_cache.TryGetValue(glyph, out var cached)) return cached;
        var outline = ReadOutline(glyph, depth);
        _cache[glyph] = outline;
        return outline;
    }

    private Outline ReadOutline(int glyph, int depth)
    {
        var empty = new Outline([], Vector4.Zero);
        // The depth limit ends composites that refer to themselves, and glyph numbers out of range
        // give an empty outline.
        if (glyph < 0 || glyph >= _glyphCount || depth > 8) return empty;
        // The long table stores byte offsets, the short one half of them, so a stored 50 means
        // byte 100. A glyph ends where the next one starts.
        var start = _longLoca ? (int)U32(_data, _loca + glyph * 4) : U16(_data, _loca + glyph * 2) * 2;
        var end = _longLoca ? (int)U32(_data, _loca + glyph * 4 + 4) : U16(_data, _loca + glyph * 2 + 2) * 2;
        // Equal offsets mean a glyph without an outline, such as a space.
        if (end <= start) return empty;
        var at = _glyf + start;
        var contourCount = I16(_data, at);
        var box = new Vector4(I16(_data, at + 2), I16(_data, at + 4), I16(_data, at + 6), I16(_data, at + 8));
        at += 10;
        // The ten header bytes are passed by now. A negative contour count marks a composite
        // glyph.
        return contourCount >= 0 ? new Outline(ReadSimple(at, contourCount), box) : new Outline(ReadComposite(at, depth), box);
    }

    private List<List<(Vector2, bool)>> ReadSimple(int at, int contourCount)
    {
        var ends = new int[contourCount];
        // Each entry is the index of a contour's last point, so the final entry plus one is the
        // number of points: ends 3 and 7 mean 8 points.
        for (var i = 0; i < contourCount; i++) ends[i] = U16(_data, at + i * 2);
        at += contourCount * 2;
        var pointCount = contourCount == 0 ? 0 : ends[^1] + 1;
        // Skips the hinting instructions and their two-byte length.
        at += 2 + U16(_data, at);
        var flags = new byte[pointCount];
        // Flags are packed: bit 8 says the next byte tells how often to repeat, so a flag followed
        // by 3 covers four points. The index moves inside the loop, and the bound stops a repeat
        // from running past the array.
        for (var i = 0; i < pointCount;)
        {
            var flag = _data[at++];
            flags[i++] = flag;
            if ((flag & 8) == 0) continue;
            var repeat = _data[at++];
            for (var r = 0; r < repeat && i < pointCount; r++) flags[i++] = flag;
        }
        // All x values are stored before the y values, so this call must come first and leave the
        // position where the y values begin.
        var xs = ReadCoordinates(flags, ref at, shortBit: 2, sameBit: 16);
        var ys = ReadCoordinates(flags, ref at, shortBit: 4, sameBit: 32);
        var contours = new List<List<(Vector2, bool)>>();
        var first = 0;
        foreach (var last in ends)
        {
            var contour = new List<(Vector2, bool)>();
            for (var i = first; i <= last && i < pointCount; i++) contour.Add((new Vector2(xs[i], ys[i]), (flags[i] & 1) != 0));
            contours.Add(contour);
            first = last + 1;
        }
        return contours;
    }

    private int[] ReadCoordinates(byte[] flags, ref int at, int shortBit, int sameBit)
    {
        var values = new int[flags.Length];
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var flag = flags[i];
            // Values are stored as steps from the previous point. In the one-byte form sameBit
            // holds the sign; in the other form it means the value is unchanged and takes no
            // bytes. Steps of 100 and -30 give 100 and 70.
            if ((flag & shortBit) != 0)
            {
                var delta = _data[at++];
                value += (flag & sameBit) != 0 ? delta : -delta;
            }
            else if ((flag & sameBit) == 0)
            {
                value += I16(_data, at);
                at += 2;
            }
            values[i] = value;
        }
        return values;
    }

    private List<List<(Vector2, bool)>> ReadComposite(int at, int depth)
    {
        var contours = new List<List<(Vector2, bool)>>();
        // Reads one component per turn until the 0x20 flag, which announces another, is clear.
        while (true)
        {
            var flags = U16(_data, at);
            var component = U16(_data, at + 2);
            at += 4;
            float dx, dy;
            // Bit 1 tells whether the two offsets are 16-bit numbers or signed bytes.
            if ((flags & 1) != 0)
            {
                dx = I16(_data, at);
                dy = I16(_data, at + 2);
                at += 4;
            }
            else
            {
                dx = (sbyte)_data[at];
                dy = (sbyte)_data[at + 1];
                at += 2;
            }
            var m = Matrix3x2.Identity;
            // At most one of the three scale forms follows: one factor, separate x and y factors,
            // or a full 2 by 2 matrix. Each branch must move past exactly its own bytes, or the
            // next component is misread.
            if ((flags & 8) != 0)
            {
                var s = F2Dot14(at);
                m = Matrix3x2.CreateScale(s);
                at += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                m = Matrix3x2.CreateScale(F2Dot14(at), F2Dot14(at + 2));
                at += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                m = new Matrix3x2(F2Dot14(at), F2Dot14(at + 2), F2Dot14(at + 4), F2Dot14(at + 6), 0, 0);
                at += 8;
            }
            // Point-matching placement (args not x/y) is not used by the glyphs we draw.
            if ((flags & 2) == 0) dx = dy = 0;
            // Set after the scale, so the offset itself is not scaled.
            m.Translation = new Vector2(dx, dy);
            // A component may be a composite too, so the depth grows with each level.
            foreach (var contour in ReadOutline(component, depth + 1).Contours)
                contours.Add(contour.Select(p => (Vector2.Transform(p.P, m), p.On)).ToList());
            if ((flags & 0x20) == 0) break;
        }
        return contours;
    }

    /// <summary>
    /// Fixed-point numbers with 14 fraction bits: 16384 is 1 and 8192 is 0.5.
    /// </summary>
    private float F2Dot14(int at) => I16(_data, at) / 16384f;

    private static GlyphFont Read(byte[] data)
    {
        var version = U32(data, 0);
        if (version != 0x00010000 && version != 0x74727565) throw new FormatException("not a TrueType font");
        var tables = new Dictionary<string, int>();
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            // The directory follows a 12-byte header with 16 bytes per table: the tag comes first
            // and the offset is at byte 8.
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(data, record + 8);
        }
        // Checked up front so that the lookups below cannot miss and the message names the absent
        // table.
        foreach (var tag in new[] { "cmap", "head", "loca", "glyf", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(tag)) throw new FormatException($"no {tag} table");
        var head = tables["head"];
        // The fixed offsets pick out the loca format, metric count, glyph count and units per em.
        // The minimum of 1 keeps AdvanceOf from computing a negative index.
        return new GlyphFont(data, tables["glyf"], tables["loca"], I16(data, head + 50) != 0, tables["hmtx"],
            Math.Max(1, (int)U16(data, tables["hhea"] + 34)), U16(data, tables["maxp"] + 4), U16(data, head + 18), TrueTypeCharacterMap.Read(data, tables["cmap"]));
    }

    /// <summary>
    /// TrueType numbers are big-endian. AsSpan throws when the range leaves the array, which Parse
    /// relies on to detect a short file.
    /// </summary>
    private static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    private static short I16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}

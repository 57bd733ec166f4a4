namespace Spades.Platform.Ui.Text;

/// <summary>
/// A glyph atlas ready for the GPU: its coverage as white-and-alpha pairs (two bytes a pixel),
/// followed by its smaller copies, each half the size of the one before (a 2x2 average), down to
/// one pixel. A window samples between them when text is drawn far below its base size, so thin
/// strokes fade instead of vanishing.
/// </summary>
public sealed class GlyphMipmaps
{
    private GlyphMipmaps(byte[] whiteAlpha, int levels)
    {
        WhiteAlpha = whiteAlpha;
        Levels = levels;
    }

    /// <summary>Every level, level 0 first, one after the other.</summary>
    public byte[] WhiteAlpha { get; }
    public int Levels { get; }

    public static GlyphMipmaps Build(byte[] coverage, int width, int height)
    {
        var levels = new List<byte[]> { coverage };
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            var source = levels[^1];
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var level = new byte[nw * nh];
            for (var y = 0; y < nh; y++)
            {
                var y0 = Math.Min(2 * y, h - 1) * w;
                var y1 = Math.Min(2 * y + 1, h - 1) * w;
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1);
                    var x1 = Math.Min(2 * x + 1, w - 1);
                    level[y * nw + x] = (byte)((source[y0 + x0] + source[y0 + x1] + source[y1 + x0] + source[y1 + x1] + 2) / 4);
                }
            }
            levels.Add(level);
            (w, h) = (nw, nh);
        }
        var pairs = new byte[levels.Sum(l => l.Length) * 2];
        var at = 0;
        foreach (var level in levels)
            foreach (var alpha in level)
            {
                pairs[at++] = 255;
                pairs[at++] = alpha;
            }
        return new GlyphMipmaps(pairs, levels.Count);
    }

    /// <summary>Level 0 alone as straight RGBA: for renderers without mipmaps.</summary>
    public byte[] ToRgba(int width, int height)
    {
        var rgba = new byte[checked(width * height * 4)];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = WhiteAlpha[i * 2 + 1];
        }
        return rgba;
    }
}

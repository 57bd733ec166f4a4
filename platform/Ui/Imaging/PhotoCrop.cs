namespace Spades.Platform.Ui.Imaging;

/// <summary>
/// Makes a square picture of a photo on the CPU: the photo is scaled so that its shorter side
/// becomes the square's side (integer sizes, rounded down), and the centred square of the scaled
/// photo is kept. Shrinking averages the covered source pixels; enlarging blends the nearest four.
/// </summary>
public static class PhotoCrop
{
    /// <summary>The photo's size once its shorter side is <paramref name="side"/>.</summary>
    public static (int Width, int Height) ScaledSize(int width, int height, int side)
    {
        var shorter = Math.Min(width, height);
        return ((int)((long)width * side / shorter), (int)((long)height * side / shorter));
    }

    /// <summary>Where the centred square starts in the scaled photo.</summary>
    public static (int X, int Y) CropOrigin(int scaledWidth, int scaledHeight, int side) => ((scaledWidth - side) / 2, (scaledHeight - side) / 2);

    public static RgbaImage ScaleAndCropCentre(RgbaImage photo, int side)
    {
        var (scaledWidth, scaledHeight) = ScaledSize(photo.Width, photo.Height, side);
        var (x0, y0) = CropOrigin(scaledWidth, scaledHeight, side);
        var columns = Taps(photo.Width, scaledWidth, x0, side);
        var rows = Taps(photo.Height, scaledHeight, y0, side);
        var source = photo.Pixels;
        var result = new byte[side * side * 4];
        // One source row filtered across, kept as premultiplied colour so clear pixels do not darken their neighbours.
        var line = new float[side * 4];
        var sum = new float[side * 4];
        for (var y = 0; y < side; y++)
        {
            Array.Clear(sum);
            foreach (var (sourceY, rowWeight) in rows[y])
            {
                FilterRow(source, photo.Width, sourceY, columns, line);
                for (var i = 0; i < sum.Length; i++) sum[i] += line[i] * rowWeight;
            }
            for (var x = 0; x < side; x++)
            {
                var o = x * 4;
                var alpha = sum[o + 3];
                var target = (y * side + x) * 4;
                for (var c = 0; c < 3; c++) result[target + c] = ToByte(alpha > 0 ? sum[o + c] / alpha : 0f);
                result[target + 3] = ToByte(alpha);
            }
        }
        return new RgbaImage(side, side, result);
    }

    private static void FilterRow(byte[] source, int width, int sourceY, List<(int Index, float Weight)>[] columns, float[] line)
    {
        var rowStart = sourceY * width * 4;
        for (var x = 0; x < columns.Length; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            foreach (var (sourceX, weight) in columns[x])
            {
                var i = rowStart + sourceX * 4;
                var alpha = source[i + 3] / 255f * weight;
                r += source[i] / 255f * alpha;
                g += source[i + 1] / 255f * alpha;
                b += source[i + 2] / 255f * alpha;
                a += alpha;
            }
            var o = x * 4;
            line[o] = r;
            line[o + 1] = g;
            line[o + 2] = b;
            line[o + 3] = a;
        }
    }

    // For each of count target pixels from offset on, the source pixels it takes and their weights (summing to 1).
    private static List<(int Index, float Weight)>[] Taps(int sourceLength, int scaledLength, int offset, int count)
    {
        var step = sourceLength / (double)scaledLength;
        var taps = new List<(int, float)>[count];
        for (var o = 0; o < count; o++)
        {
            var list = new List<(int, float)>();
            var t = o + offset;
            if (step >= 1)
            {
                var from = t * step;
                var to = Math.Min(sourceLength, (t + 1) * step);
                for (var s = (int)Math.Floor(from); s < Math.Ceiling(to); s++)
                {
                    var weight = Math.Min(to, s + 1) - Math.Max(from, s);
                    if (weight > 1e-9) list.Add((s, (float)(weight / (to - from))));
                }
            }
            else
            {
                var centre = (t + 0.5) * step - 0.5;
                var s0 = (int)Math.Floor(centre);
                var f = (float)(centre - s0);
                list.Add((Math.Clamp(s0, 0, sourceLength - 1), 1f - f));
                list.Add((Math.Clamp(s0 + 1, 0, sourceLength - 1), f));
            }
            taps[o] = list;
        }
        return taps;
    }

    private static byte ToByte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);
}

/*
 * Turns image rows into differences from predicted bytes and back again. Apply and Undo share
 * Predict, which guesses a byte from its left, upper and upper-left neighbours, taking zero for a
 * neighbour outside the image. Undo works in place and needs the row above already restored, so
 * rows must be undone from the top down.
 */
namespace Spades.Platform.Ui.Imaging;

/// <summary>The five PNG row filters, forwards (encoding) and backwards (decoding).</summary>
internal static class PngFilters
{
    /// <summary>Filters a row into <paramref name="output"/>; returns the sum of magnitudes for choosing a filter.</summary>
    public static long Apply(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int step, Span<byte> output)
    {
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= step ? row[i - step] : 0, b = above.IsEmpty ? 0 : above[i], c = i >= step && !above.IsEmpty ? above[i - step] : 0;
            var value = (byte)(row[i] - Predict(filter, a, b, c));
            output[i] = value;
            // Reads the byte as a signed difference: 255 means -1 and adds 1, while 128 adds 128.
            score += value < 128 ? value : 256 - value;
        }
        return score;
    }

    public static void Undo(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        if (filter > 4) throw new InvalidDataException($"unknown row filter {filter}");
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= step ? row[i - step] : 0, b = above.IsEmpty ? 0 : above[i], c = i >= step && !above.IsEmpty ? above[i - step] : 0;
            // Runs left to right because a must be a byte this loop has already restored.
            row[i] = (byte)(row[i] + Predict(filter, a, b, c));
        }
    }

    private static int Predict(byte filter, int a, int b, int c) => filter switch
    {
        1 => a,
        2 => b,
        3 => (a + b) / 2,
        4 => Paeth(a, b, c),
        _ => 0,
    };

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20 and c = 10, p is 20 and the distances are 10, 0 and 10, so b wins;
        // ties go to a, then b.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

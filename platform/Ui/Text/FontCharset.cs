namespace Spades.Platform.Ui.Text;

/// <summary>
/// The codepoints the game loads into its fonts: the Latin, Greek, Cyrillic, Hebrew and Arabic
/// scripts of the offered languages (Arabic also in its shaped presentation forms), Vietnamese
/// letters, punctuation, currency signs and the four card suits.
/// </summary>
public static class FontCharset
{
    public const int ReplacementCharacter = '?';

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1
        (0x0100, 0x024F), // Latin Extended-A and -B (Central European, Turkish, Romanian)
        (0x0300, 0x036F), // combining marks
        (0x0370, 0x03FF), // Greek
        (0x0400, 0x04FF), // Cyrillic
        (0x0590, 0x05FF), // Hebrew
        (0x0600, 0x06FF), // Arabic
        (0x1E00, 0x1EFF), // Latin Extended Additional (Vietnamese)
        (0x2000, 0x206F), // General Punctuation
        (0x20A0, 0x20BF), // currency signs
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2193), // arrows
        (0x2605, 0x2606), // stars
        (0x2660, 0x2667), // card suits
        (0x2713, 0x2717), // check and cross marks
        (0xFB50, 0xFDFF), // Arabic Presentation Forms-A
        (0xFE70, 0xFEFF), // Arabic Presentation Forms-B
        (0xFFFD, 0xFFFD), // replacement character
    ];

    public static IReadOnlyList<int> GameCodepoints { get; } = Ranges
        .SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))
        .ToArray();

    public const int Spade = 0x2660;
    public const int Heart = 0x2665;
    public const int Diamond = 0x2666;
    public const int Club = 0x2663;
}

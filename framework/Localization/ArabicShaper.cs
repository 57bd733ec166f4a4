namespace Spades.Framework.Localization;

/// <summary>
/// Makes Arabic text drawable by a plain left-to-right glyph renderer: logical text in,
/// presentation-form text in visual order out, line by line. Western digits stay as they are.
/// </summary>
public static class ArabicShaper
{
    public static string Shape(string text)
    {
        if (!BidiReorderer.HasRightToLeft(text)) return text;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            lines[i] = BidiReorderer.Reorder(ArabicJoiner.Join(lines[i]));
        return string.Join('\n', lines);
    }
}

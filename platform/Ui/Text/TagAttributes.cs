/*
 * Splits a tag such as sprite="a" name="x" into ordered pairs, the tag's own name being the first
 * key. Keys are lower-cased and values kept as written; malformed input gives an empty list, which
 * the parser takes as no tag.
 */
namespace Spades.Platform.Ui.Text;

/// <summary>Splits the inside of a tag into key[=value] pairs; values may be quoted.</summary>
internal static class TagAttributes
{
    public static IReadOnlyList<(string Key, string? Value)> Parse(ReadOnlySpan<char> inner)
    {
        var result = new List<(string, string?)>();
        var i = 0;
        while (i < inner.Length)
        {
            while (i < inner.Length && char.IsWhiteSpace(inner[i])) i++;
            if (i >= inner.Length) break;
            var keyStart = i;
            while (i < inner.Length && inner[i] != '=' && !char.IsWhiteSpace(inner[i])) i++;
            var key = inner[keyStart..i].ToString().ToLowerInvariant();
            if (key.Length == 0) return [];
            // Null means no '=' was written, while "size=" gives an empty string.
            string? value = null;
            if (i < inner.Length && inner[i] == '=')
            {
                i++;
                if (i < inner.Length && (inner[i] == '"' || inner[i] == '\''))
                {
                    var quote = inner[i];
                    var close = inner[(i + 1)..].IndexOf(quote);
                    if (close < 0) return [];
                    value = inner.Slice(i + 1, close).ToString();
                    // close counts from after the opening quote, so 2 more steps pass both quotes:
                    // for "x" close is 1 and i moves by 3.
                    i += close + 2;
                }
                else
                {
                    var valueStart = i;
                    while (i < inner.Length && !char.IsWhiteSpace(inner[i])) i++;
                    value = inner[valueStart..i].ToString();
                }
            }
            result.Add((key, value));
        }
        return result;
    }
}

/*
 * Changes the case of a text by the rules of the culture passed in. Apply picks the conversion;
 * the smart cases run the same conversions through KeepingSpriteTags, which hides sprite tags
 * behind placeholder characters and puts them back afterwards.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Spades.Framework.Localization;

/// <summary>Puts a text into a <see cref="TextCase"/>.</summary>
public static partial class TextCaseConverter
{
    // One tag at a time: a greedy match would also freeze the words between two tags.
    [GeneratedRegex("<sprite[^>]*>")]
    private static partial Regex SpriteTag();

    public static string Apply(string text, TextCase textCase, CultureInfo culture)
    {
        if (text.Length == 0) return text;
        // The culture matters: Turkish turns "i" into "İ". ToTitleCase leaves words written wholly
        // in capitals as they are.
        return textCase switch
        {
            TextCase.UPPERCASE => text.ToUpper(culture),
            TextCase.lowercase => text.ToLower(culture),
            TextCase.Capitalized => Capitalize(text, culture),
            TextCase.TitleCase => culture.TextInfo.ToTitleCase(text),
            TextCase.SMART_UPPERCASE => KeepingSpriteTags(text, t => t.ToUpper(culture)),
            TextCase.smart_lowercase => KeepingSpriteTags(text, t => t.ToLower(culture)),
            TextCase.Smart_Capitalized => KeepingSpriteTags(text, t => Capitalize(t, culture)),
            TextCase.Smart_TitleCase => KeepingSpriteTags(text, culture.TextInfo.ToTitleCase),
            _ => text,
        };
    }

    private static string Capitalize(string text, CultureInfo culture) =>
        text.Length == 0 ? text : char.ToUpper(text[0], culture) + text[1..];

    // Tags are swapped for private-use characters (which have no case) while the case changes.
    private static string KeepingSpriteTags(string text, Func<string, string> change)
    {
        var tags = new List<string>();
        var masked = SpriteTag().Replace(text, m =>
        {
            tags.Add(m.Value);
            // The first tag becomes U+E000, the second U+E001, so the character itself carries the
            // index into tags.
            return ((char)(0xE000 + tags.Count - 1)).ToString();
        });
        // The private-use block from U+E000 to U+F8FF holds 0x1900 characters; with more tags than
        // that, the whole text is converted, tags included.
        if (tags.Count == 0 || tags.Count > 0x1900) return change(text);

        var changed = change(masked);
        var result = new StringBuilder(changed.Length + text.Length);
        foreach (var c in changed)
        {
            // Ordinary letters lie below U+E000 and give a negative index.
            var index = c - 0xE000;
            if (index >= 0 && index < tags.Count) result.Append(tags[index]);
            else result.Append(c);
        }
        return result.ToString();
    }
}

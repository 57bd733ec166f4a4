using System.Text.RegularExpressions;

namespace Spades.Framework.Players;

/// <summary>
/// Downloaded names reach rich-text labels and "{0}" formats: tags and braces are stripped so a
/// name can neither restyle the screen nor break a format.
/// </summary>
public static partial class PlayerNameSanitizer
{
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var text = RichTextTag().Replace(name, "");
        text = StrayMarkup().Replace(text, "");
        return text.Trim();
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex RichTextTag();

    [GeneratedRegex("[<>{}]")]
    private static partial Regex StrayMarkup();
}

using System.Globalization;
using System.Text;
using Spades.Framework.Localization;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Settings.Screens;

/// <summary>
/// The languages the player may choose: those the localization table holds whose own names the
/// game's font can draw, in the table's order.
/// </summary>
public static class LanguageOffer
{
    /// <param name="ownName">A language's name as it is shown, in its own script.</param>
    public static IReadOnlyList<SystemLanguage> Offered(IReadOnlyList<SystemLanguage> tableLanguages, Func<SystemLanguage, string> ownName, IFont font)
    {
        var offered = new List<SystemLanguage>();
        foreach (var language in tableLanguages)
        {
            var name = ownName(language);
            if (name.Length > 0 && Drawable(name, font)) offered.Add(language);
            else Log.Warning(LogChannels.Localization, $"{language} is not offered: the font cannot draw its name \"{name}\"");
        }
        return offered;
    }

    private static bool Drawable(string text, IFont font)
    {
        var runes = text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && Rune.GetUnicodeCategory(r) != UnicodeCategory.Format);
        return runes.All(r => font.TryGetGlyph(r.Value, out _));
    }
}

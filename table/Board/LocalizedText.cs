using System.Globalization;
using Spades.Framework.Localization;

namespace Spades.Table.Board;

/// <summary>Fills a localized text through the localization's formatter, so plural fragments read right; a broken translation shows its debug text rather than failing.</summary>
public static class LocalizedText
{
    public static string Format(Func<string, string> localize, string key, params object[] args) =>
        LocalizationFormatter.Format(localize(key), args);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

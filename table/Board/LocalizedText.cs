using System.Globalization;
using Spades.Platform.Logging;

namespace Spades.Table.Board;

/// <summary>Fills a localized text's "{0}"-style placeholders; a broken translation shows unfilled rather than failing.</summary>
public static class LocalizedText
{
    public static string Format(Func<string, string> localize, string key, params object[] args)
    {
        var template = localize(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, args);
        }
        catch (FormatException)
        {
            Log.Warning(LogChannels.Localization, $"Text \"{key}\" does not take {args.Length} values: \"{template}\"");
            return template;
        }
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

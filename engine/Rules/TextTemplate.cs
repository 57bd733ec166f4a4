using System.Globalization;

namespace Spades.Engine.Rules;

/// <summary>Fills "{0}"-style placeholders by plain replacement, so a malformed translated text cannot throw.</summary>
public static class TextTemplate
{
    public static string Format(string template, params int[] args)
    {
        var text = template;
        for (var i = 0; i < args.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", args[i].ToString(CultureInfo.InvariantCulture));
        return text;
    }
}

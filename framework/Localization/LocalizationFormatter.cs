using System.Globalization;
using System.Text;
using Spades.Platform.Logging;

namespace Spades.Framework.Localization;

/// <summary>
/// Fills localised texts: "{N}" takes data item N, and "{Function(N):text}" keeps its text only
/// when the function holds for data item N (IsPlural, IsNotPlural, IsPair). A fragment's text may
/// hold further braces. A text the formatter cannot read comes back as a debug text, never as an
/// exception, so a bad translation cannot take a screen down.
/// </summary>
public static class LocalizationFormatter
{
    public const string ErrorPath = "LogExceptionParameters.Format";
    private const int MaxDepth = 10;

    public static string Format(string text, string datum, Action<Exception, string>? reportError = null) =>
        Format(text, [datum], reportError);

    public static string Format(string text, int datum, Action<Exception, string>? reportError = null) =>
        Format(text, [datum], reportError);

    /// <param name="reportError">Receives a formatting failure and <see cref="ErrorPath"/>; the
    /// localization service sends it on as an analytics exception.</param>
    public static string Format(string text, IReadOnlyList<object?> data, Action<Exception, string>? reportError = null)
    {
        var texts = data.Select(ToText).ToArray();
        try
        {
            return RecursiveFormat(text, texts, 0);
        }
        catch (Exception e) when (e is LocalizationFormatException or ArgumentOutOfRangeException)
        {
            var joined = string.Join(", ", texts);
            Log.Warning(LogChannels.Localization, $"Could not format \"{text}\" with data [{joined}]: {e.Message}");
            reportError?.Invoke(e, ErrorPath);
            return "key: " + text + ", data: " + joined;
        }
    }

    private static string ToText(object? datum) => datum switch
    {
        null => "null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => datum.ToString() ?? "null",
    };

    // Values go in as they are; only a fragment's own text is formatted again, so a datum that
    // happens to hold braces (a player's name) is shown, not read as format.
    private static string RecursiveFormat(string text, IReadOnlyList<string> data, int depth)
    {
        if (depth == MaxDepth)
            throw new LocalizationFormatException("Max iteration number reached. Recursive call in the format string is too deep.");
        if (!text.Contains('{')) return text;

        var result = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c != '{')
            {
                result.Append(c);
                i++;
                continue;
            }
            var close = FindClosingBrace(text, i);
            var inner = text.Substring(i + 1, close - i - 1);
            result.Append(FormatInner(inner, data, depth));
            i = close + 1;
        }
        return result.ToString();
    }

    private static int FindClosingBrace(string text, int open)
    {
        var nesting = 0;
        for (var i = open; i < text.Length; i++)
        {
            if (text[i] == '{') nesting++;
            else if (text[i] == '}' && --nesting == 0) return i;
        }
        throw new LocalizationFormatException("Unclosed bracket");
    }

    private static string FormatInner(string inner, IReadOnlyList<string> data, int depth)
    {
        if (ReplaceValue(inner, data) is { } value) return value;
        if (ConditionalString(inner, data) is { } fragment) return RecursiveFormat(fragment, data, depth + 1);
        throw new LocalizationFormatException("Unknown format");
    }

    /// <summary>"{N}": data item N.</summary>
    private static string? ReplaceValue(string inner, IReadOnlyList<string> data)
    {
        if (!int.TryParse(inner, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return null;
        if (index < 0 || index >= data.Count)
            throw new ArgumentOutOfRangeException(nameof(data), $"Placeholder {{{index}}} has no data item ({data.Count} given).");
        return data[index];
    }

    /// <summary>"{Function(N):text}": the text (without one pair of enclosing quotes) or nothing.</summary>
    private static string? ConditionalString(string inner, IReadOnlyList<string> data)
    {
        var colon = inner.IndexOf(':');
        if (colon < 0) return null;
        var call = inner[..colon];
        var open = call.IndexOf('(');
        var close = call.LastIndexOf(')');
        if (open < 0 || close < open) return null;

        var name = call[..open].Trim();
        var arguments = new string(call[(open + 1)..close].Where(ch => !char.IsWhiteSpace(ch)).ToArray()).Split(',');
        if (!Evaluate(name, arguments, data)) return "";

        var fragment = inner[(colon + 1)..];
        if (fragment.Length >= 2 && fragment[0] == '"' && fragment[^1] == '"') fragment = fragment[1..^1];
        return fragment;
    }

    private static bool Evaluate(string name, string[] arguments, IReadOnlyList<string> data)
    {
        Func<int, bool> function = name switch
        {
            "IsPlural" => v => v > 1,
            "IsNotPlural" => v => v < 2,
            "IsPair" => v => v == 2,
            _ => throw new LocalizationFormatException("Unknown function " + name),
        };
        if (arguments.Length != 1)
            throw new LocalizationFormatException($"Function {name} takes one argument, {arguments.Length} given.");
        if (!int.TryParse(arguments[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            throw new LocalizationFormatException("Argument is not an integer.");
        if (index < 0 || index >= data.Count)
            throw new ArgumentOutOfRangeException(nameof(data), $"Function {name} reads data item {index} ({data.Count} given).");
        if (!int.TryParse(data[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            throw new LocalizationFormatException("Argument is not an integer.");
        return function(value);
    }
}

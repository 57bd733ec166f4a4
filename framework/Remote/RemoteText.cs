using System.Globalization;
using System.Text.Json;

namespace Spades.Framework.Remote;

/// <summary>How remote texts read as the framework's scalar and array kinds.</summary>
public static class RemoteText
{
    /// <summary>The integer reading: a whole number, or a real number cut to its whole part; 0 when neither.</summary>
    public static int ToInt(string text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real))
            return (int)Math.Clamp(Math.Truncate(real), int.MinValue, int.MaxValue);
        return 0;
    }

    /// <summary>A JSON array of texts ("[\"a\",\"b\"]") when the text is one; null otherwise.</summary>
    public static string[]? ToStringArrayFromJson(string text)
    {
        if (!text.TrimStart().StartsWith('[')) return null;
        try
        {
            return JsonSerializer.Deserialize<string[]>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

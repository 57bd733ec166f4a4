using System.Globalization;

namespace Spades.Framework.Text;

public static class ExtensionsSpades
{
    private const long FullUpTo = 9_999;

    /// <summary>
    /// The one formatter of currency amounts: in full up to 9,999, then K, M or B with two decimals
    /// below 10 units, one below 100 and none above, trailing zeros dropped. Written in the given
    /// culture (the current one by default).
    /// </summary>
    public static string ConvertSpadesToString(long amount, CultureInfo? culture = null)
    {
        culture ??= CultureInfo.CurrentCulture;
        if (amount <= FullUpTo) return amount.ToString(culture);

        var (divisor, suffix) = amount switch
        {
            < 1_000_000 => (1_000L, "K"),
            < 1_000_000_000 => (1_000_000L, "M"),
            _ => (1_000_000_000L, "B"),
        };
        var quotient = (float)amount / divisor;
        var format = divisor * 10 > amount ? "F2" : divisor * 100 > amount ? "F1" : "F0";
        var number = quotient.ToString(format, culture);

        // Trim on the separator the culture actually wrote, so "10,0K" cannot appear.
        var separator = culture.NumberFormat.NumberDecimalSeparator;
        if (number.Contains(separator, StringComparison.Ordinal))
        {
            number = number.TrimEnd('0');
            if (number.EndsWith(separator, StringComparison.Ordinal)) number = number[..^separator.Length];
        }
        return number + suffix;
    }
}

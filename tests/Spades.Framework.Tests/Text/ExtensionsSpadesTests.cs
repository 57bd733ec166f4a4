/*
 * Pins the exact text made from amounts and sprite tags. Amounts are converted with a given
 * culture or, when none is passed, the current one, which decides the decimal separator.
 */
using System.Globalization;
using Spades.Framework.Text;

namespace Spades.Framework.Tests.Text;

public class ExtensionsSpadesTests
{
    /// <summary>
    /// Amounts below 10,000 stay whole; larger ones keep about three digits, so 12,345 gives 12.3K
    /// and 1,234,567 gives 1.23M. 999,999 rounds to 1000K because the amount is still below the
    /// million step.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(100_000, "100K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(10_500_000, "10.5M")]
    [InlineData(2_000_000_000, "2B")]
    [InlineData(12_340_000_000, "12.3B")]
    [InlineData(250_000_000_000, "250B")]
    public void Amounts_are_shortened_with_trailing_zeros_dropped(long amount, string expected) =>
        Assert.Equal(expected, ExtensionsSpades.ConvertSpadesToString(amount, CultureInfo.InvariantCulture));

    /// <summary>
    /// Trimming must look for the culture's own separator: 10,000 has to end as "10K" with no zero
    /// or comma left over.
    /// </summary>
    [Theory]
    [InlineData(10_000, "10K")]
    [InlineData(12_345, "12,3K")]
    [InlineData(1_500_000, "1,5M")]
    [InlineData(1_000_000_000, "1B")]
    [InlineData(9_999, "9999")]
    public void A_comma_decimal_culture_writes_its_separator_and_trims_on_it(long amount, string expected) =>
        Assert.Equal(expected, ExtensionsSpades.ConvertSpadesToString(amount, new CultureInfo("de-DE")));

    [Fact]
    public void The_current_culture_is_used_by_default()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            Assert.Equal("10K", ExtensionsSpades.ConvertSpadesToString(10_000));
            Assert.Equal("12,3K", ExtensionsSpades.ConvertSpadesToString(12_345));
        }
        finally
        {
            // Restored even when an assertion fails, so the French culture does not leak into
            // later work.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Suit_tags_name_the_suit_sprite()
    {
        // Any enum value works as a suit: its name follows "s_", and null leaves the prefix alone.
        Assert.Equal("<sprite name=\"s_Friday\">", FontAssets.Suit<DayOfWeek>(DayOfWeek.Friday));
        Assert.Equal("<sprite name=\"s_\">", FontAssets.Suit<DayOfWeek>(null));
        Assert.Equal("<sprite name=\"ticket\">", FontAssets.Ticket);
    }
}

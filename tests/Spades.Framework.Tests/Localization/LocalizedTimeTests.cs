/*
 * Tests the two steps of writing a time span: UnitFormats splits a text at ";" into formats for
 * days, hours, minutes and seconds, and Write prints the largest units first, up to a given number
 * of parts.
 */
using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class LocalizedTimeTests
{
    private static readonly string[] English = LocalizedTime.UnitFormats("{0}d;{0}h;{0}m;{0}s", "");

    /// <summary>
    /// Zeros are kept in "3h 0m" and "1d 0h" but dropped in "2d 7m" and "5m", so check these rows
    /// together when changing the rule. A negative amount counts as nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, 0, 10, "3h 0m")]
    [InlineData(2, 1, 4, 0, 0, "1d 4h")]
    [InlineData(2, 1, 0, 0, 9, "1d 0h")]
    [InlineData(3, 0, 0, 5, 0, "5m")]
    [InlineData(1, 0, 0, 0, 30, "30s")]
    [InlineData(4, 2, 0, 7, 0, "2d 7m")]
    [InlineData(2, 0, 0, 0, 0, "0s")]
    [InlineData(2, 0, -1, 0, 0, "0s")]
    public void Writes_the_largest_units_first(int parts, int days, int hours, int minutes, int seconds, string expected)
    {
        Assert.Equal(expected, LocalizedTime.Write(English, parts, days, hours, minutes, seconds));
    }

    [Fact]
    public void A_format_text_without_separator_uses_the_english_units()
    {
        var formats = LocalizedTime.UnitFormats("{0} Tage", "{0}d;{0}h;{0}m;{0}s");

        Assert.Equal(["{0}d", "{0}h", "{0}m", "{0}s"], formats);
    }

    [Fact]
    public void Missing_units_are_filled_in_so_every_span_can_be_written()
    {
        // The second text has no separator either, so the missing minutes come from built-in
        // defaults and give "5m".
        var formats = LocalizedTime.UnitFormats("{0} j;{0} h", "time_format");

        Assert.Equal("2 h 5m", LocalizedTime.Write(formats, 2, 0, 2, 5, 0));
    }
}

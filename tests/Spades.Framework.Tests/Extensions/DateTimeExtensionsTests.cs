/*
 * Pins the conversions between dates, Unix seconds and text, above all what they return at the
 * extremes and on text that cannot be read.
 */
using Spades.Framework.Extensions;

namespace Spades.Framework.Tests.Extensions;

public class DateTimeExtensionsTests
{
    /// <summary>
    /// The result is 10 for each kind, so no time zone shift is applied, not even to a local date.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void Timestamps_count_the_dates_own_fields_whatever_its_kind(DateTimeKind kind) =>
        Assert.Equal(10, new DateTime(1970, 1, 1, 0, 0, 10, kind).ToTimestamp());

    [Fact]
    public void The_extreme_dates_give_zero_and_seconds_map_back_to_dates()
    {
        // MinValue lies before 1970 and would otherwise count as a large negative number.
        Assert.Equal(0, DateTime.MinValue.ToTimestamp());
        Assert.Equal(0, DateTime.MaxValue.ToTimestamp());
        Assert.Equal(new DateTime(2024, 1, 2, 3, 4, 5), new DateTime(2024, 1, 2, 3, 4, 5).ToTimestamp().ToDateTime());
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    public void Int_parse_falls_back_to_zero(string text, int expected) => Assert.Equal(expected, text.IntParse());

    [Fact]
    public void Optional_parses_are_empty_on_bad_text()
    {
        // The comma is taken neither as a decimal sign nor as a group separator, so the result is
        // null rather than 1.5 or 15.
        Assert.Null("1,5".TryDoubleParse());
        Assert.Equal(1.5, "1.5".TryDoubleParse());
        Assert.Null("maybe".TryBoolParse());
        Assert.Equal("Hello", "hello".FirstLetterToUpperCase());
    }
}

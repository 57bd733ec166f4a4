/*
 * Tests the formatter that fills {0}-style placeholders and keeps or drops conditional fragments
 * such as {IsPlural(0):text}. A malformed text does not throw: the result is a debug text with the
 * raw text and its data, and the error goes to the optional callback.
 */
using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class LocalizationFormatterTests
{
    /// <summary>
    /// The two conditions are opposites, so one noun remains: 3 gives "3 cards", 1 gives "1 card",
    /// and 0 counts as not plural.
    /// </summary>
    private const string Cards = "{0} {IsPlural(0):cards}{IsNotPlural(0):card}";

    /// <summary>
    /// Quotes around a fragment are removed but keep its trailing space, so "both " and 2 give
    /// "both 2". A fragment may itself hold placeholders, and a null datum is written as "null".
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}", new object[] { 3, 13 }, "3 of 13")]
    [InlineData("{1}{0}{1}", new object[] { "a", "b" }, "bab")]
    [InlineData(Cards, new object[] { 1 }, "1 card")]
    [InlineData(Cards, new object[] { 3 }, "3 cards")]
    [InlineData(Cards, new object[] { 0 }, "0 card")]
    [InlineData("{IsPair(0):\"both \"}{0}", new object[] { 2 }, "both 2")]
    [InlineData("{IsPair(0):\"both \"}{0}", new object[] { 3 }, "3")]
    [InlineData("{IsPlural( 1 ):{1} {0}s}", new object[] { "bag", 4 }, "4 bags")]
    [InlineData("no braces", new object[] { }, "no braces")]
    [InlineData("{0}", new object?[] { null }, "null")]
    [InlineData("{0} points", new object[] { 2.5 }, "2.5 points")]
    public void FillsPlaceholdersAndConditionalFragments(string text, object?[] data, string expected)
    {
        Assert.Equal(expected, LocalizationFormatter.Format(text, data));
    }

    [Fact]
    public void A_datum_holding_braces_is_shown_as_written()
    {
        // Inserted data is not scanned again; otherwise "{1}" would be read as a placeholder
        // without a datum and fail.
        Assert.Equal("Hi {1}!", LocalizationFormatter.Format("Hi {0}!", "{1}"));
    }

    /// <summary>
    /// The only datum is "seven", so index 0 exists while 1 and 3 are out of range. Each text must
    /// give exactly one report.
    /// </summary>
    [Theory]
    [InlineData("You have {0", "Unclosed bracket")]
    [InlineData("{name}", "Unknown format")]
    [InlineData("{IsMany(0):x}", "Unknown function IsMany")]
    [InlineData("{IsPlural(first):x}", "Argument is not an integer.")]
    [InlineData("{IsPlural(1):x}", "data item 1")]
    [InlineData("{3}", "Placeholder {3}")]
    public void A_malformed_text_gives_the_debug_text_and_reports_the_error(string text, string message)
    {
        var reported = new List<(Exception Error, string Path)>();

        var result = LocalizationFormatter.Format(text, ["seven"], (e, path) => reported.Add((e, path)));

        Assert.Equal("key: " + text + ", data: seven", result);
        var (error, path) = Assert.Single(reported);
        Assert.Contains(message, error.Message);
        Assert.Equal("LogExceptionParameters.Format", path);
    }

    [Fact]
    public void A_conditional_whose_datum_is_no_integer_fails()
    {
        Assert.Equal("key: {IsPlural(0):s}, data: many", LocalizationFormatter.Format("{IsPlural(0):s}", "many"));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void Nesting_stops_at_ten_levels(int depth, bool formats)
    {
        var text = "x";
        // Wraps the text once more per pass. As 5 is plural, each level keeps its content: nine
        // levels unwrap to "x", the tenth hits the limit.
        for (var i = 0; i < depth; i++) text = "{IsPlural(0):" + text + "}";
        Exception? reported = null;

        var result = LocalizationFormatter.Format(text, 5, (e, _) => reported = e);

        if (formats) Assert.Equal("x", result);
        else Assert.Contains("Max iteration number reached", reported?.Message);
    }
}

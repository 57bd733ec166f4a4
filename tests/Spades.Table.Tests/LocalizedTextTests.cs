/*
 * Runs LocalizedText.Format over a two-pattern lookup, one with plural fragments that depend on
 * argument 0 and one whose placeholder is never closed.
 */
using Spades.Table.Board;

namespace Spades.Table.Tests;

public class LocalizedTextTests
{
    private static string Localize(string key) => key switch
    {
        "took" => "took {0} {IsPlural(0):tricks}{IsNotPlural(0):trick} for {1}",
        "broken" => "You have {0",
        _ => key,
    };

    [Theory]
    [InlineData(1, "took 1 trick for 10")]
    [InlineData(3, "took 3 tricks for 10")]
    public void Plural_fragments_follow_their_number(int tricks, string expected) =>
        Assert.Equal(expected, LocalizedText.Format(Localize, "took", tricks, 10));

    /// <summary>
    /// The unclosed brace cannot be formatted, so the expected text lists key, pattern and
    /// argument.
    /// </summary>
    [Fact]
    public void A_broken_translation_shows_its_debug_text_instead_of_failing() =>
        Assert.Equal("key: You have {0, data: 2", LocalizedText.Format(Localize, "broken", 2));
}

/*
 * Tests each letter case on plain text and several on text with sprite tags. The plain cases
 * change tags like other text, while the smart ones leave them as written. The invariant culture
 * keeps results independent of the machine's settings.
 */
using System.Globalization;
using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class TextCaseConverterTests
{
    /// <summary>
    /// Two tags with a word between them: a rule that skipped from the first "&lt;" to the last
    /// "&gt;" would leave "now" unchanged and fail.
    /// </summary>
    private const string Tagged = "win 5 <sprite name=\"spade\"> now <sprite name=\"ticket\"> free";

    /// <summary>
    /// Smart_Capitalized leaves "gained" in lowercase, because the text starts with a tag and the
    /// next word does not count as the first.
    /// </summary>
    [Theory]
    [InlineData(TextCase.AsIs, "play the GAME", "play the GAME")]
    [InlineData(TextCase.UPPERCASE, "play the game", "PLAY THE GAME")]
    [InlineData(TextCase.lowercase, "Play The GAME", "play the game")]
    [InlineData(TextCase.Capitalized, "play the game", "Play the game")]
    [InlineData(TextCase.TitleCase, "play the game", "Play The Game")]
    [InlineData(TextCase.UPPERCASE, Tagged, "WIN 5 <SPRITE NAME=\"SPADE\"> NOW <SPRITE NAME=\"TICKET\"> FREE")]
    [InlineData(TextCase.SMART_UPPERCASE, Tagged, "WIN 5 <sprite name=\"spade\"> NOW <sprite name=\"ticket\"> FREE")]
    [InlineData(TextCase.smart_lowercase, "WIN <sprite name=\"XP\">", "win <sprite name=\"XP\">")]
    [InlineData(TextCase.Smart_Capitalized, "<sprite name=\"xp\"> gained", "<sprite name=\"xp\"> gained")]
    [InlineData(TextCase.Smart_TitleCase, Tagged, "Win 5 <sprite name=\"spade\"> Now <sprite name=\"ticket\"> Free")]
    [InlineData(TextCase.UPPERCASE, "", "")]
    public void Applies_the_case(TextCase textCase, string text, string expected)
    {
        Assert.Equal(expected, TextCaseConverter.Apply(text, textCase, CultureInfo.InvariantCulture));
    }
}

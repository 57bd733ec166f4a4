/*
 * Checks how a device culture name picks one of the offered languages: case is ignored, the bare
 * language part is tried too, and English answers when nothing fits.
 */
using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class LanguageMatcherTests
{
    private static readonly LanguageEntry[] Entries =
    [
        new(SystemLanguage.English, ["en", "en-US"]),
        new(SystemLanguage.French, ["fr", "fr-FR"]),
        new(SystemLanguage.Arabic, ["ar-SA"]),
    ];

    /// <summary>
    /// fr-CA gives French because "fr" is listed; ar-EG gives English because "ar-SA" is not taken
    /// to cover other regions.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("FR-fr", SystemLanguage.French)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("ar-SA", SystemLanguage.Arabic)]
    [InlineData("ar-EG", SystemLanguage.English)]
    [InlineData("xx-YY", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    public void Matches_the_device_culture(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, LanguageMatcher.Match(culture, Entries));
    }
}

/*
 * Feeds JSON text to the configuration parser and checks both what it reads and what it falls back
 * to when the text cannot be used.
 */
using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class LocalizationConfigLoaderTests
{
    [Fact]
    public void Reads_languages_and_fonts()
    {
        var config = LocalizationConfigLoader.Parse("""
            { "supported_languages": [ { "language": "French", "cultures": ["fr", "fr-FR"] } ],
              "fonts": [ { "language": "Arabic", "base_font": "Sans", "font": "SansArabic" } ] }
            """);

        var entry = Assert.Single(config.SupportedLanguages);
        Assert.Equal(SystemLanguage.French, entry.Language);
        Assert.Equal(["fr", "fr-FR"], entry.Cultures);
        Assert.Equal(new FontMapping(SystemLanguage.Arabic, "Sans", "SansArabic"), Assert.Single(config.Fonts));
    }

    /// <summary>
    /// Parsing does not throw for these inputs but returns the shared Fallback instance, hence
    /// Assert.Same. One unknown language name is enough to reject the whole text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{ \"supported_languages\": [ { \"language\": \"Klingon\", \"cultures\": [] } ] }")]
    public void A_broken_file_offers_english_only(string json)
    {
        Assert.Same(LocalizationConfig.Fallback, LocalizationConfigLoader.Parse(json));
    }

    [Fact]
    public void Missing_lists_read_as_empty()
    {
        // The German entry has no cultures, so it is dropped instead of being kept with an empty
        // list; the absent font list simply reads as empty.
        var config = LocalizationConfigLoader.Parse("{ \"supported_languages\": [ { \"language\": \"German\" } ] }");

        Assert.Empty(config.SupportedLanguages);
        Assert.Empty(config.Fonts);
    }
}

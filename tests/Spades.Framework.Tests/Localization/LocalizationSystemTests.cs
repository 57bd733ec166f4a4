/*
 * Tests the localization service as a whole over the fixture's table: choice of language, fallback
 * to English, letter case, data, Arabic joining, time spans and fonts. Most tests build a
 * LocalizationFixture, which initializes the service, and compare the text it returns. The
 * language variable holds the stored choice and DisplayLanguage the one shown; they differ when
 * the table lacks the stored one. Tests drain the dispatcher before they look at change
 * announcements.
 */
using Spades.Framework.Bus;
using Spades.Framework.Localization;
using Spades.Platform.Logging;
using Spades.TestSupport;

namespace Spades.Framework.Tests.Localization;

public class LocalizationSystemTests
{
    /// <summary>
    /// fr-CA reaches French through "fr", and ja-JP matches no entry. For de-DE the stored value
    /// itself becomes English, not just the text shown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English, "Hello")]
    [InlineData("fr-CA", SystemLanguage.French, "Bonjour")]
    [InlineData("ja-JP", SystemLanguage.English, "Hello")]
    [InlineData("de-DE", SystemLanguage.English, "Hello")] // offered, but the table has no German texts
    public void Takes_the_device_language_on_a_first_start(string culture, SystemLanguage language, string hello)
    {
        var fixture = new LocalizationFixture(culture);

        Assert.Equal(language, fixture.Language.Value);
        Assert.Equal(hello, fixture.System.Localize("hello"));
    }

    [Fact]
    public void Keeps_the_language_the_player_chose()
    {
        // The device culture alone would give English, so "Bonjour" can only come from the stored
        // value.
        var fixture = new LocalizationFixture("en-US", stored: SystemLanguage.French);

        Assert.Equal("Bonjour", fixture.System.Localize("hello"));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData((SystemLanguage)57)]
    public void A_stored_language_the_table_lacks_shows_english_once_logged_and_stays_stored(SystemLanguage stored)
    {
        var log = new ThreadLogSink();
        // Added before the language changes, so that the fallback message is caught.
        Log.AddSink(log);
        var fixture = new LocalizationFixture("fr-FR");
        // Set on the variable directly, without SetCurrentLanguage and after initialization, so
        // the service meets a language it cannot show.
        fixture.Language.Value = stored;

        Assert.Equal("Hello", fixture.System.Localize("hello"));
        Assert.Equal("Hello", fixture.System.Localize("hello"));
        Assert.Equal(SystemLanguage.English, fixture.System.DisplayLanguage);
        Assert.Equal(stored, fixture.Language.Value);
        // Two lookups but one message: the fallback is not logged anew for each text.
        Assert.Single(log.Entries, e => e.Channel == LogChannels.Localization && e.Message.Contains(stored.ToString()));

        fixture.System.SetCurrentLanguage(SystemLanguage.French);
        Assert.Equal("Bonjour", fixture.System.Localize("hello"));
    }

    /// <summary>
    /// only_english has an empty French cell and shows the English text. In score #COMMA# becomes a
    /// comma, and in two_lines the written \n becomes a line break. An unknown key comes back
    /// untouched, without the requested case.
    /// </summary>
    [Theory]
    [InlineData("hello", TextCase.UPPERCASE, "BONJOUR")]
    [InlineData("only_english", TextCase.AsIs, "Only English")]
    [InlineData("score", TextCase.AsIs, "Score : 1,250")]
    [InlineData("two_lines", TextCase.lowercase, "premier\nsecond")]
    [InlineData("no_such_key", TextCase.UPPERCASE, "no_such_key")]
    public void Localizes_a_key(string key, TextCase textCase, string expected)
    {
        var fixture = new LocalizationFixture("fr-FR");

        Assert.Equal(expected, fixture.System.Localize(key, textCase));
    }

    [Theory]
    [InlineData(1, "1 carte")]
    [InlineData(3, "3 cartes")]
    public void Fills_the_data_in(int count, string expected)
    {
        var fixture = new LocalizationFixture("fr-FR");

        Assert.Equal(expected, fixture.System.Localize("cards", TextCase.AsIs, [count]));
    }

    [Fact]
    public void An_unknown_key_is_shown_unformatted()
    {
        var fixture = new LocalizationFixture();

        // The formatter would reject this open bracket, so the empty report list proves that a
        // missing key skips formatting even when data is given.
        Assert.Equal("missing {0", fixture.System.Localize("missing {0", TextCase.AsIs, [1]));
        Assert.Empty(fixture.Exceptions.Reported);
    }

    [Fact]
    public void A_malformed_text_shows_the_debug_text_and_is_reported()
    {
        var fixture = new LocalizationFixture();

        var text = fixture.System.Localize("broken", TextCase.AsIs, ["7"]);

        Assert.Equal("key: You have {0, data: 7", text);
        // The formatter's error travels over the bus as a LogException command and ends in the
        // fixture's recorder.
        var report = Assert.Single(fixture.Exceptions.Reported);
        Assert.Equal("Unclosed bracket", report.Exception.Message);
        Assert.Equal("LogExceptionParameters.Format", report.Path);
    }

    /// <summary>
    /// Localize applies the case to the finished text, so the name becomes "ANN"; LocalizeFormatted
    /// applies it to the pattern and leaves the data as given.
    /// </summary>
    [Fact]
    public void Formatted_texts_take_the_case_before_the_data()
    {
        var fixture = new LocalizationFixture();

        Assert.Equal("HELLO ANN", fixture.System.Localize("hello_name", TextCase.UPPERCASE, ["Ann"]));
        Assert.Equal("HELLO Ann", fixture.System.LocalizeFormatted("hello_name", TextCase.UPPERCASE, ["Ann"]));
    }

    [Fact]
    public void Arabic_comes_out_joined_in_reading_order_with_the_data_in_place()
    {
        var fixture = new LocalizationFixture("ar");

        var text = fixture.System.LocalizeFormatted("hello_name", TextCase.AsIs, ["12"]);

        // Joining must see the whole sentence with its data, so the result equals the joined
        // finished text, and "12" keeps its digit order.
        Assert.Equal(ArabicJoiner.Join("مرحبا 12"), text);
        // Spells out the exact letter forms, which catches a change in ArabicJoiner itself; the
        // comparison with Join cannot.
        Assert.Equal("\uFEE3\uFEAE\uFea3\uFE92\uFE8E 12", text);
        Assert.Equal("Only English", fixture.System.Localize("only_english"));
    }

    /// <summary>
    /// With two parts, 3 hours 0 minutes 10 seconds stops after the minutes and drops the seconds.
    /// An empty span still gives "0s", not an empty text.
    /// </summary>
    [Theory]
    [InlineData("en-US", 2, 0, 3, 0, 10, "3h 0m")]
    [InlineData("en-US", 2, 0, 0, 0, 0, "0s")]
    [InlineData("fr-FR", 2, 1, 4, 0, 0, "1d 4h")] // the French text has no ";": English units
    public void Writes_time_spans(string culture, int parts, int days, int hours, int minutes, int seconds, string expected)
    {
        var fixture = new LocalizationFixture(culture);

        Assert.Equal(expected, fixture.System.GetLocalizedTime(parts, days, hours, minutes, seconds));
    }

    [Fact]
    public void Arabic_time_spans_come_out_joined()
    {
        var fixture = new LocalizationFixture("ar");

        Assert.Equal(ArabicJoiner.Join("1ي 4س"), fixture.System.GetLocalizedTime(2, 1, 4, 0, 0));
    }

    [Fact]
    public void A_language_change_is_announced_on_the_bus_and_used_at_once()
    {
        var fixture = new LocalizationFixture();
        var announced = new List<object?>();
        fixture.Facade.AddSubscriber(LocalizationEvents.LanguageChanged, announced.Add);
        // Draining and clearing discards whatever start-up queued, so that only the change below
        // is counted.
        fixture.Dispatcher.Drain();
        announced.Clear();

        fixture.System.SetCurrentLanguage(SystemLanguage.French);

        // Read before the next Drain: the new language applies to lookups without waiting for the
        // announcement to be delivered.
        Assert.Equal("Bonjour", fixture.System.Localize("hello"));
        fixture.Dispatcher.Drain();
        Assert.Equal([SystemLanguage.French], announced);
        Assert.Equal("French", fixture.Language.Serialized_Save());
    }

    /// <summary>
    /// A mapping applies only if both the language and the exact base font name match; otherwise
    /// the name passed in comes back, as for the bold font.
    /// </summary>
    [Theory]
    [InlineData("ar", "DejaVuSans", "DejaVuSans-Arabic")]
    [InlineData("ar", "DejaVuSans-Bold", "DejaVuSans-Bold")]
    [InlineData("fr-FR", "DejaVuSans", "DejaVuSans")]
    public void Maps_fonts_per_language(string culture, string baseFont, string expected)
    {
        Assert.Equal(expected, new LocalizationFixture(culture).System.GetFont(baseFont));
    }

    /// <summary>
    /// German is configured but has no column, so it is absent here; the order is that of the
    /// columns.
    /// </summary>
    [Fact]
    public void Supported_languages_are_the_table_columns()
    {
        Assert.Equal([SystemLanguage.English, SystemLanguage.French, SystemLanguage.Arabic],
            new LocalizationFixture().System.SupportedLanguages);
    }

    /// <summary>
    /// Without even an English text the key itself is shown, and the time units come from the
    /// code's own defaults.
    /// </summary>
    [Fact]
    public void An_empty_table_shows_keys()
    {
        var fixture = new LocalizationFixture(table: "");

        Assert.Equal("hello", fixture.System.Localize("hello"));
        Assert.Equal("0s", fixture.System.GetLocalizedTime(2, 0, 0, 0, 0));
    }
}

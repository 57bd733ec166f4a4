/*
 * Checks the record behind the support form: whether the form is active, its languages and its
 * topics. Each topic holds one text per language, in the order of the language list, and ColumnOf
 * finds the place for a language. Remote values come through the FrontendFixture, and Sync applies
 * them.
 */
using Spades.Framework.Localization;
using Spades.Frontend.Settings;
using Spades.Frontend.Support;
using Spades.Frontend.Tests.Support;

namespace Spades.Frontend.Tests.SupportForm;

public class SupportMessageRecordTests
{
    /// <summary>
    /// Uses a small record in place of the shipped file, with a text that is easy to recognise once
    /// it is restored.
    /// </summary>
    private static SupportMessageConfigurable Record(FrontendFixture fixture) =>
        new(fixture.Dispatcher, fixture.Feed, new SupportMessageData { IsActive = true, Languages = [SystemLanguage.English], Topics = [new() { Message = ["Shipped"] }] });

    [Fact]
    public void A_remote_record_replaces_the_shipped_one_and_an_empty_value_puts_the_shipped_one_back()
    {
        var fixture = new FrontendFixture();
        var record = Record(fixture);
        record.Enable();
        fixture.Remote.Values[SupportMessageConfigurable.DefaultKey] =
            """{"isActive":false,"languages":["French",10,"Klingon"],"topics":[{"message":["Un","One","?"]}]}""";
        record.Sync(true);

        Assert.False(record.Value.IsActive);
        // Languages may be given by name or by number, here 10 for English. An unknown name
        // becomes Unknown and is not dropped, which keeps later columns in line with the texts.
        Assert.Equal([SystemLanguage.French, SystemLanguage.English, SystemLanguage.Unknown], record.Value.Languages);
        Assert.Equal(1, record.Value.ColumnOf(SystemLanguage.English));
        // German is not in the list and falls back to column 0.
        Assert.Equal(0, record.Value.ColumnOf(SystemLanguage.German));

        fixture.Remote.Values[SupportMessageConfigurable.DefaultKey] = "";
        record.Sync(true);

        // An empty value restores the record passed to the constructor, so the form is active
        // again.
        Assert.True(record.Value.IsActive);
        Assert.Equal("Shipped", record.Value.Topics.Single().Message.Single());
    }

    [Fact]
    public void The_shipped_form_is_offered_with_english_topics()
    {
        var shipped = FrontendRecordFile.Load<SupportMessageData>(SupportMessageConfigurable.DefaultFile);

        Assert.True(shipped.IsActive);
        Assert.Equal([SystemLanguage.English], shipped.Languages);
        Assert.True(shipped.Topics.Count >= 3);
        // Single also demands exactly one text per topic, matching the one language.
        Assert.All(shipped.Topics, t => Assert.False(string.IsNullOrWhiteSpace(t.Message.Single())));
    }
}

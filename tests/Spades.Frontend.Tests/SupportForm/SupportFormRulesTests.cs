/*
 * Checks the text rules of the support form: how topics are shortened, which addresses are
 * accepted, how text is escaped for a mail link and how the client information is laid out. The
 * tests call these functions directly on plain values and need no fixture.
 */
using Spades.Frontend.Support;

namespace Spades.Frontend.Tests.SupportForm;

public class SupportFormRulesTests
{
    /// <summary>
    /// Words(5, 2) gives "aa aa"; spaceAt must be below length, or the index throws.
    /// </summary>
    private static string Words(int length, int spaceAt)
    {
        var text = new string('a', length).ToCharArray();
        text[spaceAt] = ' ';
        return new string(text);
    }

    [Fact]
    public void A_long_topic_is_cut_at_its_last_space_within_the_list_limit_and_shown_whole_once_chosen()
    {
        var topic = Words(100, spaceAt: 60);

        // The cut falls on the space at 60, which is dropped, and the suffix brings its own, so 64
        // characters remain of 100.
        Assert.Equal(topic[..60] + " ...", UI_SupportMessage.TrimMessage(topic, UI_AdvancedSupportHandler.MAX_TEXT_LENGHT_SHORT));
        Assert.Equal(topic, UI_SupportMessage.TrimMessage(topic, UI_AdvancedSupportHandler.MAX_TEXT_LENGHT_FULL));
    }

    /// <summary>
    /// With no space to cut at, 75 letters keep the first 70 and get dots without a space before
    /// them, 73 in all: the limit does not count the suffix. A text of exactly 70 is left whole.
    /// </summary>
    [Theory]
    [InlineData(75, 70, "...")]
    [InlineData(70, 70, "")]
    [InlineData(12, 12, "")]
    public void Topics_without_spaces_are_cut_hard_and_short_ones_stay(int length, int kept, string suffix) =>
        Assert.Equal(new string('b', kept) + suffix, UI_SupportMessage.TrimMessage(new string('b', length), 70));

    [Theory]
    [InlineData("ab@cd.ef", true)]
    [InlineData("a@cd.ef", false)]   // local part of one letter
    [InlineData("ab@cd.e", false)]   // last part of one letter
    [InlineData("ab@cdef", false)]   // no dot
    [InlineData("ab @cd.ef", false)] // a space
    [InlineData("ab,c@d.ef", false)] // a comma
    [InlineData("a@b.c", false)]     // under six characters
    [InlineData("", false)]
    [InlineData("ab@@cd.ef", false)]
    public void Addresses_are_checked_as_the_form_requires(string address, bool correct) =>
        Assert.Equal(correct, UI_AdvancedSupportHandler.IsEmailFormatCorrect(address));

    /// <summary>
    /// A plus sign must be escaped because some readers decode a bare one as a space. The percent
    /// sign is escaped too, so that it is not taken for the start of an escape.
    /// </summary>
    [Theory]
    [InlineData("two words", "two%20words")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("line\nnext", "line%0Anext")]
    [InlineData("50% & more?", "50%25%20%26%20more%3F")]
    public void Mail_text_is_escaped_with_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, UI_AdvancedSupportHandler.EscapeForMail(text));

    /// <summary>
    /// A plus is a legal part of an address, but ? and &amp; would begin further fields of the mail
    /// link, such as cc or body.
    /// </summary>
    [Theory]
    [InlineData("help@spades.example", true)]
    [InlineData("help+cards@spades.example", true)]
    [InlineData("help@spades.example?cc=x@y.zz", false)]
    [InlineData("help@spades.example&body=x", false)]
    [InlineData("", false)]
    public void Only_a_plain_support_address_goes_into_the_link(string address, bool used) =>
        Assert.Equal(used, UI_AdvancedSupportHandler.IsSupportAddress(address));

    [Fact]
    public void The_client_information_is_one_line_a_field_in_the_fixed_order()
    {
        // Fields left unset still get their line, which keeps the count and order of lines fixed.
        var text = new UI_SupportHandler.FeedbackPayload { app = "a", platform = "p", level = "7", advertising_id = "" }.ToString();

        // The + 2 keeps the colon and the space in the name. A line lacking them gives -1 + 2 = 1,
        // just its first character, and fails the comparison.
        var names = text.Split('\n').Select(line => line[..(line.IndexOf(": ", StringComparison.Ordinal) + 2)]);
        Assert.Equal(["App: ", "Platform: ", "Language: ", "Version: ", "Device: ", "Resolution: ", "OS: ", "CPU: ", "GPU: ", "RAM: ",
            "DeviceId: ", "User level: ", "AdId: "], names);
        Assert.StartsWith("App: a\nPlatform: p\n", text);
        Assert.EndsWith("User level: 7\nAdId: ", text);
    }
}

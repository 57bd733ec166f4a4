using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class ArabicJoinerTests
{
    // Expected texts stay in reading order: the text layout turns right-to-left lines for display.
    [Theory]
    [InlineData("\u0628", "\uFE8F")] // beh alone: isolated
    [InlineData("\u0628\u064A\u062A", "\uFE91\uFEF4\uFE96")] // "بيت": initial, medial, final
    [InlineData("\u0628\u0627\u0628", "\uFE91\uFE8E\uFE8F")] // "باب": alef does not join forward
    [InlineData("\u0621\u0628", "\uFE80\uFE8F")] // hamza never joins
    [InlineData("\u0644\u0627", "\uFEFB")] // "لا": lam-alef ligature
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEB3\uFEFC\uFEE1")] // "سلام": the ligature in final form
    [InlineData("\u0644\u0623\u0646", "\uFEF7\uFEE5")] // lam with hamza-alef
    [InlineData("\u0628\u064E\u062A", "\uFE91\u064E\uFE96")] // a vowel mark stays after its letter and does not break joining
    [InlineData("\u0628\u0640\u0628", "\uFE91\u0640\uFE90")] // tatweel joins both sides
    public void Joins_letters_into_their_presentation_forms(string logical, string joined)
    {
        Assert.Equal(joined, ArabicJoiner.Join(logical));
    }

    [Theory]
    [InlineData("Play now (3 rounds)")]
    [InlineData("")]
    public void Text_without_arabic_is_left_alone(string text)
    {
        Assert.Equal(text, ArabicJoiner.Join(text));
    }
}

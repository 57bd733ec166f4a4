using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class ArabicShaperTests
{
    // Expected texts are in visual order: the first character is drawn leftmost.
    [Theory]
    [InlineData("\u0628", "\uFE8F")] // beh alone: isolated
    [InlineData("\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91")] // "بيت": initial, medial, final
    [InlineData("\u0628\u0627\u0628", "\uFE8F\uFE8E\uFE91")] // "باب": alef does not join forward
    [InlineData("\u0621\u0628", "\uFE8F\uFE80")] // hamza never joins
    [InlineData("\u0644\u0627", "\uFEFB")] // "لا": lam-alef ligature
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")] // "سلام": the ligature in final form
    [InlineData("\u0644\u0623\u0646", "\uFEE5\uFEF7")] // lam with hamza-alef
    [InlineData("\u0628\u064E\u062A", "\uFE96\uFE91\u064E")] // a vowel mark stays after its letter and does not break joining
    [InlineData("\u0628\u0640\u0628", "\uFE90\u0640\uFE91")] // tatweel joins both sides
    public void Joins_letters_into_their_presentation_forms(string logical, string visual)
    {
        Assert.Equal(visual, ArabicShaper.Shape(logical));
    }

    [Theory]
    [InlineData("\u0628\u0627\u0628 123", "123 \uFE8F\uFE8E\uFE91")]
    [InlineData("\u0628\u0627\u0628 1,250.5 \u0628\u064A\u062A", "\uFE96\uFEF4\uFE91 1,250.5 \uFE8F\uFE8E\uFE91")]
    [InlineData("\u0628\u0627\u0628 Spades Club \u0628\u064A\u062A", "\uFE96\uFEF4\uFE91 Spades Club \uFE8F\uFE8E\uFE91")]
    [InlineData("\u0628\u0627\u0628 AB 12 \u0628", "\uFE8F AB 12 \uFE8F\uFE8E\uFE91")]
    [InlineData("(\u0628\u0627\u0628)", "(\uFE8F\uFE8E\uFE91)")]
    [InlineData("50% \u0628", "\uFE8F 50%")]
    public void Keeps_numbers_and_latin_runs_left_to_right_inside(string logical, string visual)
    {
        Assert.Equal(visual, ArabicShaper.Shape(logical));
    }

    [Fact]
    public void A_sprite_tag_moves_as_one_piece()
    {
        var shaped = ArabicShaper.Shape("5 <sprite name=\"spade\"> \u0628\u0627\u0628");

        Assert.Equal("\uFE8F\uFE8E\uFE91 <sprite name=\"spade\"> 5", shaped);
    }

    [Theory]
    [InlineData("\u0628\u0627\u0628 <color=#F07878>30 \u0628</color>", "<color=#F07878>\uFE8F 30</color> \uFE8F\uFE8E\uFE91")]
    [InlineData("<b><u>\u0628\u0627\u0628</u></b>", "<b><u>\uFE8F\uFE8E\uFE91</u></b>")]
    [InlineData("\u0628<br>\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91<br>\uFE8F")]
    public void Style_tags_stay_whole_and_in_order(string logical, string visual)
    {
        Assert.Equal(visual, ArabicShaper.Shape(logical));
    }

    [Fact]
    public void Lines_are_ordered_one_by_one()
    {
        Assert.Equal("\uFE8F\uFE8E\uFE91\n\uFE96\uFEF4\uFE91", ArabicShaper.Shape("\u0628\u0627\u0628\n\u0628\u064A\u062A"));
    }

    [Theory]
    [InlineData("Play now (3 rounds)")]
    [InlineData("")]
    public void Text_without_arabic_is_left_alone(string text)
    {
        Assert.Equal(text, ArabicShaper.Shape(text));
    }
}

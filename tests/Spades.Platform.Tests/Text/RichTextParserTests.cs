/*
 * Feeds short markup strings to RichTextParser.Parse and compares the resulting runs, each with a
 * kind, text, style and, for sprites, an atlas. Some tests read only PlainText, the text left once
 * tags are taken out. The tests share nothing but a constant colour, and the last one calls
 * RichTextColors directly.
 */
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Tests.Text;

public class RichTextParserTests
{
    private static readonly Rgba Red = Rgba.FromBytes(255, 0, 0);

    [Fact]
    public void Nested_tags_combine_and_unwind_in_order()
    {
        // "d" comes after the colour closes but before the bold does, so it must be bold with no
        // colour; "e" is back to plain.
        var text = RichTextParser.Parse("<b>a<color=#FF0000>b<u>c</u></color>d</b>e");

        Assert.Collection(text.Runs,
            r => Assert.Equal(("a", new RunStyle(true, false, null, null)), (r.Text, r.Style)),
            r => Assert.Equal(("b", new RunStyle(true, false, Red, null)), (r.Text, r.Style)),
            r => Assert.Equal(("c", new RunStyle(true, true, Red, null)), (r.Text, r.Style)),
            r => Assert.Equal(("d", new RunStyle(true, false, null, null)), (r.Text, r.Style)),
            r => Assert.Equal(("e", RunStyle.Plain), (r.Text, r.Style)));
    }

    [Fact]
    public void Inner_colour_and_size_return_to_the_outer_ones()
    {
        // Each closer must bring back the enclosing value rather than clear it: "z" returns to red
        // at 50%, although the outer tags are never closed.
        var text = RichTextParser.Parse("<color=red><size=50%>x<color=#00FF00><size=20>y</size></color>z");

        Assert.Equal(new RunStyle(false, false, Red, FontSize.Percent(50)), text.Runs[0].Style);
        Assert.Equal(new RunStyle(false, false, Rgba.FromBytes(0, 255, 0), FontSize.Pixels(20)), text.Runs[1].Style);
        Assert.Equal(new RunStyle(false, false, Red, FontSize.Percent(50)), text.Runs[2].Style);
    }

    /// <summary>
    /// Unsupported tags and bad values stay word for word. The last two rows differ: a known tag is
    /// removed even when its partner is missing.
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<sprite>x", "<sprite>x")]
    [InlineData("1 <", "1 <")]
    [InlineData("</b>stray closers go</color>", "stray closers go")]
    [InlineData("<b>unclosed", "unclosed")]
    public void Unknown_or_malformed_tags_stay_as_text(string markup, string plain)
    {
        Assert.Equal(plain, RichTextParser.Parse(markup).PlainText);
    }

    [Fact]
    public void Sprite_tags_become_sprite_runs_with_optional_atlas()
    {
        // The runs are "+5", a sprite, a space and a sprite, hence indexes 1 and 3. Attribute
        // values may be quoted or bare.
        var text = RichTextParser.Parse("+5<sprite name=\"spade\"> <sprite=\"icons\" name=xp>");

        Assert.Equal(RunKind.Sprite, text.Runs[1].Kind);
        Assert.Equal(("spade", (string?)null), (text.Runs[1].Text, text.Runs[1].Atlas));
        Assert.Equal(("xp", "icons"), (text.Runs[3].Text, text.Runs[3].Atlas));
        Assert.Equal("+5 ", text.PlainText);
    }

    [Fact]
    public void Newlines_and_br_tags_are_line_breaks()
    {
        // The final \r\n counts as one break, with no text run for the \r and no empty run after
        // it.
        var kinds = RichTextParser.Parse("a\nb<br>c\r\n").Runs.Select(r => r.Kind);

        Assert.Equal([RunKind.Text, RunKind.LineBreak, RunKind.Text, RunKind.LineBreak, RunKind.Text, RunKind.LineBreak], kinds);
    }

    /// <summary>
    /// Short hex doubles each digit, so F becomes FF, 255. Without an alpha pair the colour is
    /// opaque; 80 in hex is 128.
    /// </summary>
    [Theory]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#00FF0080", 0, 255, 0, 128)]
    [InlineData("orange", 255, 128, 0, 255)]
    public void Colour_values_in_every_form(string value, byte r, byte g, byte b, byte a)
    {
        Assert.True(RichTextColors.TryParse(value, out var color));
        Assert.Equal(Rgba.FromBytes(r, g, b, a), color);
    }
}

using Spades.Platform.Logging;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Tests.Text;

// The headless font makes every character half an em wide and each line one em high.
public class TextLayoutEngineTests
{
    private static readonly FontFamily Fonts = FontFamily.Headless();

    private static TextLayout Set(string markup, TextSettings settings, TestSprites? sprites = null) =>
        new TextLayoutEngine(sprites).Layout(markup, Fonts, settings);

    /// <summary>
    /// Glyphs with the same top edge form a line, and lines are joined with "|". Glyphs are taken
    /// in list order, not sorted by x, so the result shows the display order the engine produced.
    /// Spaces have no glyph, so "aaa bbb" reads "aaabbb".
    /// </summary>
    private static string Lines(TextLayout layout) =>
        string.Join("|", layout.Glyphs.GroupBy(g => g.Box.Y).Select(l => string.Concat(l.Select(g => char.ConvertFromUtf32(g.Codepoint)))));

    [Fact]
    public void Words_wrap_at_the_last_space_that_fits()
    {
        // "aaa bbb" is 7 x 5 = 35 wide and fits in 40; adding " ccc" would make 55, so the break
        // falls before "ccc".
        var layout = Set("aaa bbb ccc", new TextSettings { FontSize = 10, Width = 40 });

        Assert.Equal("aaabbb|ccc", Lines(layout));
        var c = layout.Glyphs.First(g => g.Codepoint == 'c');
        Assert.Equal(new TextBox(0, 10, 5, 10), c.Box);
        Assert.True(layout.Fits);
    }

    [Fact]
    public void A_word_wider_than_the_line_is_split_and_does_not_fit()
    {
        // Four characters fill the width of 20, so ten give lines of 4, 4 and 2. Each piece is
        // within the width, yet having to split a word counts as not fitting.
        var layout = Set("aaaaaaaaaa", new TextSettings { FontSize = 10, Width = 20 });

        Assert.Equal(3, layout.LineCount);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Without_wrapping_only_explicit_breaks_start_lines()
    {
        // The first line is 35 wide in a width of 20. It is kept whole, and Fits reports the
        // overflow.
        var layout = Set("aaa bbb\nccc", new TextSettings { FontSize = 10, Width = 20, WordWrap = false });

        Assert.Equal("aaabbb|ccc", Lines(layout));
        Assert.False(layout.Fits);
    }

    /// <summary>
    /// "ab" is 10 by 10 in a 100 by 100 box, leaving 90 over, or 45 on each side. Counting the two
    /// trailing spaces would give x 40 and 80 instead.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 45, 45)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 90, 90)]
    public void Alignment_places_the_line_in_its_rectangle(TextAlign align, VerticalAlign vertical, float x, float y)
    {
        // Trailing spaces hang past the edge and do not shift right-aligned text.
        var layout = Set("ab  ", new TextSettings { FontSize = 10, Width = 100, Height = 100, Align = align, VerticalAlign = vertical });

        Assert.Equal((x, y), (layout.Glyphs[0].Box.X, layout.Glyphs[0].Box.Y));
    }

    [Fact]
    public void Auto_size_keeps_the_maximum_when_the_text_fits()
    {
        // At 80 the two characters are 80 wide and 80 high, well inside 500, so nothing needs to
        // shrink.
        var layout = Set("hi", new TextSettings { AutoSize = true, MaxFontSize = 80, Width = 500, Height = 500 });

        Assert.Equal(80, layout.FontSize);
    }

    [Fact]
    public void Auto_size_shrinks_to_the_largest_size_that_fits()
    {
        // One line of 11 characters fits 100 wide at 18.18; two lines would need size 10.
        var layout = Set("hello world", new TextSettings { AutoSize = true, MinFontSize = 5, MaxFontSize = 40, Width = 100, Height = 20 });

        // The text is 11 half ems, or 5.5 em, wide, so 100 / 5.5 is the exact limit. The lower
        // bound leaves room for a search that stops just short of it.
        Assert.InRange(layout.FontSize, 18.0f, 100f / 5.5f);
        Assert.Equal(1, layout.LineCount);
        Assert.True(layout.Fits);
    }

    [Fact]
    public void Auto_size_stops_at_the_minimum_and_reports_overflow()
    {
        // Even at size 10 each of the five words needs its own line, 50 high in a height of 10.
        // The size stays at the minimum instead of going lower.
        var layout = Set("much too long for this", new TextSettings { AutoSize = true, MinFontSize = 10, MaxFontSize = 40, Width = 20, Height = 10 });

        Assert.Equal(10, layout.FontSize);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Size_tags_scale_with_auto_size_and_percentages_follow_the_base()
    {
        var layout = Set("a<size=20>b</size><size=50%>c", new TextSettings { AutoSize = true, MinFontSize = 5, MaxFontSize = 40, Width = 20, Height = 100, WordWrap = false });

        // At 40 the line is 20 + 10 + 10 = 40 wide; it fits at half that.
        Assert.Equal(20, layout.FontSize, 1);
        // A fixed size shrinks in the same ratio as the base: 20 x 20/40 = 10, so "b" is 5 wide.
        // "c" is half of the base 20, also 10, and just as wide.
        Assert.Equal([10f, 5f, 5f], layout.Glyphs.Select(g => MathF.Round(g.Box.Width, 1)));
    }

    [Fact]
    public void Sprite_glyphs_take_the_font_height_and_their_own_aspect()
    {
        // The sprite is twice as wide as high, so at a line height of 10 it takes 20 x 10. It
        // starts after "a" at 5 and pushes "b" to 25.
        var sprites = new TestSprites().Add("spade", 40, 20);
        var layout = Set("a<sprite name=\"spade\">b", new TextSettings { FontSize = 10 }, sprites);

        Assert.True(layout.TryFindSprite("spade", out var box));
        Assert.Equal(new TextBox(5, 0, 20, 10), box);
        Assert.Equal(25, layout.Glyphs.Single(g => g.Codepoint == 'b').Box.X);
    }

    [Fact]
    public void The_first_of_several_sprites_of_one_name_is_found()
    {
        var sprites = new TestSprites().Add("xp", 10, 10);
        var layout = Set("<sprite name=xp> and <sprite name=xp>", new TextSettings { FontSize = 10 }, sprites);

        Assert.True(layout.TryFindSprite("xp", out var box));
        Assert.Equal(0, box.X);
    }

    [Fact]
    public void An_unknown_sprite_is_left_out_and_logged_once()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        // One engine handles both layouts, because the test expects the second miss to stay
        // silent.
        var engine = new TextLayoutEngine(new TestSprites());

        var layout = engine.Layout("+5<sprite name=\"never-drawn\">", Fonts, new TextSettings { FontSize = 10 });
        engine.Layout("<sprite name=\"never-drawn\">", Fonts, new TextSettings { FontSize = 10 });

        Assert.False(layout.TryFindSprite("never-drawn", out _));
        // Only "+" and "5" remain; a missing sprite leaves no placeholder glyph.
        Assert.Equal(2, layout.Glyphs.Count);
        Assert.Single(log.Entries, e => e.Message.Contains("\"never-drawn\""));
    }

    [Fact]
    public void Bold_text_uses_the_bold_face_and_underlines_merge()
    {
        // "b" and "c" each take 5, starting at 5, so one underline box of width 10 must cover
        // both.
        var layout = Set("<b>a</b><u>bc</u>d", new TextSettings { FontSize = 10 });

        Assert.Equal("headless-bold", layout.Glyphs[0].Font!.Name);
        var underline = Assert.Single(layout.Underlines);
        Assert.Equal((5f, 10f), (underline.Box.X, underline.Box.Width));
    }

    /// <summary>
    /// Inputs are in reading order, expected strings in display order from left to right. Auto
    /// takes the base direction from the first letter, so "12" after Hebrew moves to the left.
    /// Numbers and Latin words keep their inner order, and brackets are mirrored so they still
    /// enclose the same letter. An explicit LeftToRight turns nothing.
    /// </summary>
    [Theory]
    [InlineData("abc אבג", TextDirection.Auto, "abcגבא")]
    [InlineData("abc אבג", TextDirection.LeftToRight, "abcאבג")]
    [InlineData("אבג 12", TextDirection.Auto, "12גבא")]
    [InlineData("א(ב)", TextDirection.Auto, "(ב)א")]
    [InlineData("אב 1,250.5 גד", TextDirection.Auto, "דג1,250.5בא")]
    [InlineData("אב Spades Club גד", TextDirection.Auto, "דגSpadesClubבא")]
    public void Right_to_left_runs_are_turned_for_display(string text, TextDirection direction, string shown)
    {
        var layout = Set(text, new TextSettings { FontSize = 10, Direction = direction });

        Assert.Equal(shown, Lines(layout));
    }

    [Theory]
    [InlineData("אבג\n")]
    [InlineData("אבג<br>")]
    public void A_right_to_left_text_may_end_with_a_line_break(string text)
    {
        var layout = Set(text, new TextSettings { FontSize = 10, Direction = TextDirection.Auto });

        // The closing break opens an empty second line. It counts here but has no glyphs, so Lines
        // shows one line.
        Assert.Equal(2, layout.LineCount);
        Assert.Equal("גבא", Lines(layout));
    }

    [Fact]
    public void A_right_to_left_line_keeps_its_order_across_a_wrap()
    {
        // Reading order: first word on the first line, which shows it at the right.
        var layout = Set("אב גד", new TextSettings { FontSize = 10, Width = 12, Align = TextAlign.Right });

        // Each word is 10 wide in a width of 12. Lines must be broken in reading order before each
        // is turned; turning the whole text first would put the last word on top.
        Assert.Equal("בא|דג", Lines(layout));
    }
}

/*
 * Runs labels through a whole UI without a window. The constructor attaches a UI root to the
 * headless host's loop and adds a canvas, Label hangs a 200x50 node under it, and advancing a
 * frame makes the recording renderer collect the quads. Positions therefore depend on both the
 * host's screen size and the node's size.
 */
using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Tests.Text;

public class TextLabelTests
{
    private readonly HeadlessHost _host = new(1080, 1920);
    private readonly RecordingRenderer _renderer = new();
    private readonly Node _canvas;

    public TextLabelTests()
    {
        var ui = new UiRoot(_host, _renderer, _host.Input, _host.Clock);
        ui.Attach(_host.Loop);
        _canvas = new Node("canvas");
        _canvas.AddComponent(new Canvas());
        ui.Add(_canvas);
    }

    private TextLabel Label(string text, FontFamily fonts, TestSprites? sprites = null)
    {
        var node = _canvas.AddChild(new Node("label") { SizeDelta = new Vector2(200, 50) });
        // Size 20 equals TinyFont's base size, so its glyphs keep their 10x20 size; headless
        // characters are 10 wide too.
        return node.AddComponent(new TextLabel(new TextLayoutEngine(sprites), fonts, text) { FontSize = 20 });
    }

    /// <summary>A font whose every glyph is 10 wide and 20 high at base size 20, on a 4x4 atlas.</summary>
    private static BitmapFont TinyFont()
    {
        // Only a, b and c exist in this font, so texts drawn with it must keep to those letters.
        var glyphs = "abc".ToDictionary(c => (int)c, _ => new Glyph(10, 0, 0, 10, 20, 0, 0, 1, 1));
        return new BitmapFont("tiny", 20, 16, 20, glyphs, 4, 4, new byte[4 * 4 * 4]);
    }

    [Fact]
    public void The_sprite_position_is_the_centre_of_its_glyph_in_world_space()
    {
        var label = Label("a<sprite name=\"xp\">", FontFamily.Headless(), new TestSprites().Add("xp", 16, 16));
        _host.AdvanceFrames(1);

        // Node centred on the 1080x1920 screen, 200x50: text starts at x 440, top at y 985.
        Assert.True(label.TryGetSpriteWorldCenter("xp", out var world));
        // The "a" ends at 450 and the 16x16 sprite grows to the 20 high line, so its centre is 450
        // + 10 across and 985 - 10 up.
        Assert.Equal(new Vector3(460, 975, 0), world);
        Assert.False(label.TryGetSpriteWorldCenter("spade", out _));
    }

    [Fact]
    public void Glyphs_draw_from_the_font_atlas_with_tag_colours_over_the_label_colour()
    {
        var label = Label("a<color=#FF0000>b</color>c", new FontFamily(TinyFont()));
        label.Color = Rgba.FromBytes(0, 0, 255, 128);
        _host.AdvanceFrames(1);

        // One quad per glyph, in text order. Screen y runs downwards here, so the text top at 985
        // becomes 1920 - 985 = 935.
        var quads = _renderer.Quads.ToList();
        Assert.Equal(3, quads.Count);
        Assert.All(quads, q => Assert.IsType<RecordedTexture>(q.Texture));
        Assert.Equal(label.Color, quads[0].Color);
        // The tag replaces red, green and blue, but the label's alpha of 128 stays, so fading a
        // label fades its tagged text too.
        Assert.Equal(Rgba.FromBytes(255, 0, 0).WithAlpha(label.Color.A), quads[1].Color);
        // Turned the other way up on screen: the first glyph's top-left corner is at the text's top-left.
        Assert.Equal(new Vector2(440, 935), quads[0].Quad.P0);
    }

    [Fact]
    public void The_layout_follows_text_and_rectangle_changes()
    {
        // No frame is advanced in this test, so Layout must be up to date whenever it is read.
        // Seven characters take 70 of the 200 width; at width 40 only "aaa" fits beside the edge.
        var label = Label("aaa bbb", FontFamily.Headless());
        Assert.Equal(1, label.Layout.LineCount);

        label.Node.SizeDelta = new Vector2(40, 50);
        Assert.Equal(2, label.Layout.LineCount);

        label.Text = "a";
        Assert.Equal(1, label.Layout.LineCount);
    }
}

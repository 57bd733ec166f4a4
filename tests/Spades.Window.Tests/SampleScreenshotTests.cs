/*
 * Builds one sample screen from UI nodes, draws it in a hidden window and checks single pixels of
 * the saved picture. SampleScreen.Build lays out the nodes with pictures from SampleArt, and the
 * test then reads colours at points worked out by hand from that layout. The two halves are
 * therefore tied together: a changed size, padding or position in Build moves what lies under the
 * sampled points, and those must be worked out again.
 */
using System.Numerics;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Window.Tests;

/// <summary>
/// Classes in one xUnit collection run one after another, so two tests of this collection do not
/// hold a window at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public class SampleScreenshotTests
{
    /// <summary>
    /// The sampled points below hold for this window size only, at which one canvas unit is half a
    /// pixel.
    /// </summary>
    private const int Width = 540, Height = 960;

    /// <summary>Set SPADES_SCREENSHOT_DIR to keep the picture for a look.</summary>
    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"{name}-{Guid.NewGuid():N}.png");

    [Fact]
    public void A_composed_screen_draws_layout_rich_text_a_round_picture_a_tilted_card_and_a_sliced_panel()
    {
        var path = ShotPath("ui-sample");
        using (var host = new RaylibWindowHost(new WindowOptions { Width = Width, Height = Height, Hidden = true }))
        using (var renderer = new RaylibRenderer())
        using (var sprites = new SpriteRegistry(renderer))
        {
            var fonts = new RaylibFontLoader().LoadFamily(
                Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"),
                Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"));
            var ui = new UiRoot(host, renderer, host.Input, host.Clock) { ClearColor = new Rgba(0.05f, 0.3f, 0.15f) };
            // The root must hang on the host's loop before RunFrames, since those frames are what
            // lays out and draws the screen.
            ui.Attach(host.Loop);
            SampleScreen.Build(ui, sprites, new TextLayoutEngine(sprites), fonts);
            host.RunFrames(3);
            host.CaptureScreenshot(path);
        }

        // Read back from the file once the window is closed, so the check covers what was really
        // written. A picture that fails to decode shows the codec's error.
        var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
        Assert.True(image is not null, error);
        Assert.Equal(Width, image!.Width);

        // Scale is 0.5: canvas point (x, y) from the centre lands at screen (270 + x/2, 480 - y/2).
        // The picture sits at canvas (-310, 290): its centre shows the photo, the corner of its
        // box (outside the circle) the panel below it.
        AssertColor(image, 115, 335, c => c.B > 0.5f || c.R > 0.5f, "photo inside the round mask");
        // The picture is 200 units, so 100 pixels wide with a mask radius of 50. This point is 45
        // left and 45 up, about 64 from the centre: inside the box, outside the circle. The limits
        // turn down both photo colours and the mask's white.
        AssertColor(image, 115 - 45, 335 - 45, c => c.B < 0.3f && c.R < 0.5f, "panel outside the round mask");
        // The card's red diamond at its middle, canvas (0, -400).
        AssertColor(image, 270, 680, c => c.R > 0.6f && c.G < 0.3f, "tilted card face");
        // The sliced panel keeps its golden rim at the corner and its dark middle.
        AssertColor(image, 46, 131, c => c.R > 0.6f && c.G > 0.45f, "panel rim");
        // Screen y 460 is 40 units above the panel's lower edge. The progress bar ends 120 units
        // above that edge, so nothing but the panel is drawn here.
        AssertColor(image, 270, 460, c => c.R < 0.3f && c.G < 0.2f, "panel middle");
    }

    /// <summary>
    /// Looks at one pixel only, so the point should lie well inside its area, away from blended
    /// edges. The message gives place and colour, enough to find it in the picture.
    /// </summary>
    private static void AssertColor(RgbaImage image, int x, int y, Func<Rgba, bool> check, string what)
    {
        var c = image.GetPixel(x, y);
        Assert.True(check(c), $"{what} at ({x},{y}) was {c}");
    }
}

/// <summary>The sample screen: a sliced panel holding nested layout groups, rich text, a round picture; a tilted card below.</summary>
internal static class SampleScreen
{
    public static void Build(UiRoot ui, SpriteRegistry sprites, TextLayoutEngine text, FontFamily fonts)
    {
        // The slice borders equal the 16-pixel rim that Panel draws, so stretching to 900 x 700
        // leaves the corners' gold and brown rings unstretched.
        var panelSprite = sprites.AddSprite("panel", SampleArt.Panel(48, 16), Borders.All(16));
        // The name must match the sprite tags in the two labels below, which find the icon through
        // the text engine built on this same registry.
        sprites.AddSprite("spade", SampleArt.SpadeIcon(64));
        var photo = ui.Renderer.CreateTexture(128, 128, SampleArt.Photo(128).Pixels);
        var face = sprites.AddSprite("diamond_14", SampleArt.CardFace(150, 210));

        var canvas = ui.Add(new Node("sample canvas"));
        canvas.AddComponent(new Canvas());

        // Panel: 900 x 700 centred 350 units up (top edge at 700 above the centre).
        var panel = canvas.AddChild(new Node("panel") { SizeDelta = new Vector2(900, 700), AnchoredPosition = new Vector2(0, 350) });
        panel.AddComponent(new Image(panelSprite) { Type = ImageType.Sliced });
        // Widths come from the group, 900 - 2 * 40 = 820, which is why the rows give 0 as theirs;
        // heights stay as set on each row. The rows take 90 + 120 + 200 + 40 and three gaps of 30,
        // 540 of the 620 available.
        panel.AddComponent(new VerticalLayoutGroup
        {
            Padding = new Padding(40, 40, 40, 40),
            Spacing = 30,
            ChildControlWidth = true,
            ChildControlHeight = false,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });

        var title = panel.AddChild(new Node("title") { SizeDelta = new Vector2(0, 90) });
        var label = title.AddComponent(new TextLabel(text, fonts,
            "Spades <sprite name=\"spade\"> <b>Table</b> <color=#FFD700>1,250</color>"));
        label.FontSize = 64;
        label.Align = TextAlign.Center;

        var chips = panel.AddChild(new Node("chips") { SizeDelta = new Vector2(0, 120) });
        // Four chips share the 820 units less three gaps of 20, so each is 190 wide.
        chips.AddComponent(new HorizontalLayoutGroup { Spacing = 20, ChildControlWidth = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true });
        Rgba[] colors = [new(0.9f, 0.2f, 0.2f), new(0.2f, 0.7f, 0.3f), new(0.2f, 0.4f, 0.9f), new(0.9f, 0.8f, 0.2f)];
        foreach (var color in colors) chips.AddChild(new Node("chip")).AddComponent(new Image { Color = color });

        var profile = panel.AddChild(new Node("profile") { SizeDelta = new Vector2(0, 200) });
        // Here the children keep their own sizes: 200 + 40 + 500 = 740, which fits the 820 and
        // starts at the left.
        profile.AddComponent(new HorizontalLayoutGroup { Spacing = 40, ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildAlignment = Alignment.MiddleLeft });
        var frame = profile.AddChild(new Node("picture") { SizeDelta = new Vector2(200, 200) });
        frame.AddComponent(new Image { Color = Rgba.White });
        // The white image beside it gives the mask its shape; with ShowGraphic off it is not drawn
        // itself, and only the photo inside shows.
        frame.AddComponent(new RoundMask { ShowGraphic = false });
        var picture = frame.AddChild(new Node("photo"));
        picture.Stretch();
        picture.AddComponent(new RawImage(photo));
        var name = profile.AddChild(new Node("name") { SizeDelta = new Vector2(500, 120) });
        name.AddComponent(new TextLabel(text, fonts, "Player <sprite name=\"spade\">\n<color=#9FE0FF>Level 12</color>") { FontSize = 48 });

        var progress = panel.AddChild(new Node("progress") { SizeDelta = new Vector2(0, 40) });
        progress.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.5f) });
        var fill = progress.AddChild(new Node("fill"));
        fill.Stretch();
        fill.AddComponent(new Image { Color = new Rgba(0.3f, 0.9f, 0.4f), Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0.65f });

        // A card tilted back and turned, as it lies on the table.
        var card = canvas.AddChild(new Node("card_Diamond_Ace") { SizeDelta = new Vector2(150, 210), AnchoredPosition = new Vector2(0, -400), LocalScale = new Vector3(2, 2, 1) });
        card.LocalEulerAngles = new Vector3(25, 15, -12);
        card.AddComponent(new SpriteRenderer(face) { SortingOrder = 4, Size = new Vector2(150, 210) });
    }
}

/*
 * Paints the generated theme art, lays it out on one canvas and checks a few pixels of the
 * resulting screenshot. Each test hands Shoot a callback that registers sprites and places them by
 * top-left corner; Shoot opens the window, runs the callback, draws some frames and returns the
 * decoded picture. Layout positions double as pixel positions, so a test finds a card again by
 * repeating the sum that placed it. Moving anything in a layout means moving its pixel check too.
 */
using System.Numerics;
using Spades.Meta.Themes;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Themes;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Window.Tests;

/// <summary>
/// Lays out the generated theme art at the reference scale and photographs it: a full deck per
/// card face theme, then every back, background and preview. Set SPADES_SCREENSHOT_DIR to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public class ThemeArtScreenshotTests
{
    /// <summary>
    /// Serves as both the window's size and the layout's bounds, which is what lets layout
    /// positions be read back as pixels.
    /// </summary>
    private const int Width = 1080, Height = 1920;
    /// <summary>
    /// Used as the clear colour, so it shows wherever no sprite covers the window.
    /// </summary>
    private static readonly Rgba Table = new(0.07f, 0.33f, 0.18f);

    /// <summary>
    /// The GUID keeps repeated runs from overwriting each other's pictures.
    /// </summary>
    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"{name}-{Guid.NewGuid():N}.png");

    private static ArtFont? Font() => ArtFont.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"), "test");

    [Theory]
    [InlineData("card_face_classic")]
    [InlineData("card_face_large")]
    [InlineData("card_face_four_color")]
    public void A_full_deck_of_each_face_theme_is_drawn_crisply(string themeId)
    {
        // The glow is no card, so it is dropped before the layout; the ace's index below is
        // counted in this same filtered list.
        var faces = new CardFacePainter(Font()).PaintAll(new ThemeArtCatalog().CardFaces[themeId]).Where(f => f.Name != CardFaceKey.Glow).ToList();
        var image = Shoot(themeId, (place, sprites) =>
        {
            var atlas = sprites.AddAtlas(themeId, faces);
            // Eight cards a row at 128 x 179, about their size in the player's hand.
            for (var i = 0; i < faces.Count; i++)
            {
                atlas.TryGetSprite(faces[i].Name, out var sprite);
                // Column is i % 8 and row is i / 8, so card 10 lands at x 20 + 2 * 132 = 284 and y
                // 20 + 190 = 210. The eighth column ends at 1072, just inside the width.
                place(sprite, 20 + (i % 8) * 132, 20 + (i / 8) * 190, 128, 179);
            }
        });

        // The ace of spades shows its dark pip: in the middle, or low on the right beside a large index.
        var ace = faces.FindIndex(f => f.Name == "spade_14");
        // Offsets inside the 128 x 179 card, added to the ace's grid corner on the next line.
        var (pipX, pipY) = themeId == "card_face_large" ? (84, 127) : (64, 80);
        var centre = image.GetPixel(20 + (ace % 8) * 132 + pipX, 20 + (ace / 8) * 190 + pipY);
        Assert.True(centre.R < 0.35f && centre.G < 0.35f, $"ace of spades centre was {centre}");
        // Outside the cards the table shows.
        Assert.Equal(Table.G, image.GetPixel(1075, 1900).G, 0.02f);
    }

    [Fact]
    public void Every_card_back_background_and_preview_is_drawn()
    {
        var catalog = new ThemeArtCatalog();
        var font = Font();
        var previews = new PreviewPainter(new CardFacePainter(font));
        var image = Shoot("theme_backs_and_tables", (place, sprites) =>
        {
            var x = 20;
            foreach (var back in catalog.CardBacks.Values)
            {
                place(sprites.AddSprite(back.Id, CardBackPainter.Paint(back)), x, 20, 160, 224);
                x += 172;
            }
            x = 20;
            foreach (var table in catalog.Backgrounds.Values)
            {
                // The first part is the background itself; the rest are stacked below it in the
                // same column, from y 640.
                var parts = BackgroundPainter.PaintAll(table);
                place(sprites.AddSprite(table.Id, parts[0].Image), x, 270, 200, 356);
                var y = 640;
                foreach (var part in parts.Skip(1))
                {
                    // Shrinks wide parts to the 200-pixel column and never enlarges: a width of
                    // 400 gives 0.5, a width of 120 stays at 1.
                    var scale = Math.Min(200f / part.Image.Width, 1f);
                    place(sprites.AddSprite(part.Name, part.Image), x, y, part.Image.Width * scale, part.Image.Height * scale);
                    y += (int)(part.Image.Height * scale) + 10;
                }
                x += 212;
            }
            x = 20;
            var row = 1200;
            foreach (var (id, preview) in catalog.Backgrounds.Select(b => (b.Key, PreviewPainter.Background(b.Value)))
                .Concat(catalog.CardFaces.Select(f => (f.Key, previews.CardFace(f.Value))))
                .Concat(catalog.CardBacks.Select(b => (b.Key, PreviewPainter.CardBack(b.Value)))))
            {
                // Wraps before placing: at x 900 a preview 200 wide would end at 1100, past 1080,
                // so it starts the next row.
                if (x + preview.Width > Width) { x = 20; row += 230; }
                // The prefix keeps a preview's name apart from the full-size back or background
                // already registered under the bare id.
                place(sprites.AddSprite("preview_" + id, preview), x, row, preview.Width, preview.Height);
                x += preview.Width + 12;
            }
            // Has to come before the lookups below, which find the icons by name.
            ThemeIcons.Register(sprites, font);
            x = 20;
            foreach (var name in new[] { "spade", "spade_big", "xp", "ticket", "info", "s_Diamond", "s_Club", "s_Heart", "s_Spade" })
            {
                sprites.TryGetSprite(name, out var icon);
                place(icon, x, Height - 70, 64, 64);
                x += 80;
            }
        });

        // The first back is red inside its white border.
        var red = image.GetPixel(20 + 30, 20 + 40);
        // The sampled pixel lies 30 right and 40 down inside the first back, so this relies on the
        // catalog listing a red one first.
        Assert.True(red.R > 0.5f && red.G < 0.35f, $"red back was {red}");
    }

    /// <summary>Places a sprite by its top-left corner in screen pixels (y down) and size.</summary>
    private delegate void Place(Sprite? sprite, float x, float y, float width, float height);

    /// <summary>
    /// Runs the callback before any frame is drawn and keeps the sprites alive until the capture.
    /// The picture is decoded from the saved file after the window has closed.
    /// </summary>
    private static RgbaImage Shoot(string name, Action<Place, SpriteRegistry> build)
    {
        var path = ShotPath(name);
        using (var host = new RaylibWindowHost(new WindowOptions { Width = Width, Height = Height, Hidden = true }))
        using (var renderer = new RaylibRenderer())
        using (var sprites = new SpriteRegistry(renderer))
        {
            var ui = new UiRoot(host, renderer, host.Input, host.Clock) { ClearColor = Table };
            ui.Attach(host.Loop);
            var canvas = ui.Add(new Node("theme art"));
            canvas.AddComponent(new Canvas());
            build((sprite, x, y, width, height) =>
            {
                // Anchor and pivot sit at the parent's top-left corner, where y grows upwards, so
                // the downward y is negated: y 20 becomes -20.
                var node = canvas.AddChild(new Node(sprite?.Name ?? "missing")
                {
                    AnchorMin = new Vector2(0, 1),
                    AnchorMax = new Vector2(0, 1),
                    Pivot = new Vector2(0, 1),
                    SizeDelta = new Vector2(width, height),
                    AnchoredPosition = new Vector2(x, -y),
                });
                node.AddComponent(new Image(sprite));
            }, sprites);
            host.RunFrames(3);
            host.CaptureScreenshot(path);
        }
        var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
        // Shows the decoder's own error text when the picture cannot be read.
        Assert.True(image is not null, error);
        return image!;
    }
}

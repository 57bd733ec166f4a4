using Spades.Engine.Model;
using Spades.Framework.Players;
using Spades.Framework.Randomness;
using Spades.Meta.Themes.Art;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Art;
using Spades.Table.Preview;

namespace Spades.Window.Tests;

[Collection(WindowCollection.Name)]
public class TableViewScreenshotTests
{
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <summary>Set SPADES_SCREENSHOT_DIR to keep the pictures for a look.</summary>
    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"{name}.png");

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_table_draws_the_deck_presentation_a_selected_card_a_trick_and_the_score_sheet(string shape, int width, int height)
    {
        var shots = new List<string>();
        using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
        using (var renderer = new RaylibRenderer())
        using (var sprites = new SpriteRegistry(renderer))
        {
            var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
            var ui = new UiRoot(host, renderer, host.Input, host.Clock) { ClearColor = TableArt.FeltDark };
            ui.Attach(host.Loop);
            var catalog = new ThemeArtCatalog();
            var look = new PaintedCardLook(sprites, GlyphFont.Load(Asset("fonts", "DejaVuSans-Bold.ttf"), "Themes"),
                catalog.CardFaces["card_face_classic"], catalog.CardBacks["card_back_1"]);
            var me = AvatarPainter.Paint("player_me", 160);
            var texts = new PreviewTexts(Asset("localization", "localization.csv"));
            var preview = new TablePreview(host, ui, sprites, fonts, look, new SystemRandomSource(11), texts.Localize,
                renderer.CreateTexture(me.Width, me.Height, me.Pixels));

            void Shot(string scene)
            {
                var path = ShotPath($"table-{shape}-{scene}");
                host.CaptureScreenshot(path);
                shots.Add(path);
            }

            void RunUntil(Func<bool> done)
            {
                for (var i = 0; i < 2000 && !done(); i++) host.RunFrames(1);
                Assert.True(done());
            }

            void RunSeconds(double seconds)
            {
                var end = host.Clock.GameTime + seconds;
                RunUntil(() => host.Clock.GameTime >= end);
            }

            preview.StartGame(GameType.Casual, PlayerSide.West);
            host.RunFrames(2);
            var deal = preview.Scheduler.Start(preview.Deal());
            RunUntil(() => preview.Animation.IsShuffling);
            RunSeconds(0.25);
            Shot("deck");

            RunUntil(() => !deal.IsRunning);
            RunSeconds(0.6);
            preview.PlaceBids();
            RunSeconds(2.2);
            preview.StartSouthTurn();
            RunSeconds(0.4);
            var south = preview.Data.GetPlayerCards(PlayerSide.South);
            preview.View.GetCardView(south.Last(c => c.IsInteractable).ID)!.CardInteraction();
            RunSeconds(0.6);
            Shot("hand");

            foreach (var card in south) card.IsSelected = false;
            preview.PlayTricks(3);
            RunSeconds(0.5);
            for (var i = 0; i < 3; i++)
            {
                preview.PlayNextCard();
                RunSeconds(0.45);
            }
            var next = preview.Data.PlayersOrder(preview.Data.Dealer)[3].Side;
            preview.Data.ActivePlayer = next;
            preview.View.SetTimer(next, 7, 15);
            RunSeconds(0.5);
            Shot("trick");

            preview.FinishRound();
            preview.PlayRoundInMemory();
            preview.OpenScoreSheet();
            RunSeconds(0.5);
            Shot("sheet");
        }

        foreach (var path in shots)
        {
            var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
            Assert.True(image is not null, error);
            Assert.Equal(width, image!.Width);
            Assert.Equal(height, image.Height);
            // The bottom edge shows the felt (dimmed under the score sheet), not a cleared or black frame.
            var edge = image.GetPixel(width / 2, height - 3);
            Assert.True(edge.G > edge.R && edge.G >= edge.B && edge.G > 0.05f, $"{path}: bottom edge {edge}");
        }
    }
}

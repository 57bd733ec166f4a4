using Spades.TestSupport;
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Talk;
using Spades.TestSupport.Table;
using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The seat bubbles and South's picker on the game's own table, in a window at three shapes: an
/// emote at North and a taunt at East over a trick in play, the picker open over the same trick,
/// then the player's own emote at South beside a taunt at West.
/// </summary>
[Collection(WindowCollection.Name)]
public class TableTalkScreenshotTests
{
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    private static bool White(Rgba c) => Math.Min(c.R, Math.Min(c.G, c.B)) > 0.9f;
    private static bool Ink(Rgba c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.35f;
    private static bool FaceYellow(Rgba c) => c.R > 0.85f && c.G > 0.55f && c.B < 0.45f;

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Bubbles_beside_the_seats_and_the_open_picker_draw_over_a_trick(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-talk-shots-").FullName;
        // Home first, so no first casual game of the real match deals over the scripted table.
        LocalRemoteValues.HomeFirst(data);
        var shots = new Dictionary<string, string>();
        var probes = new List<Probe>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless());
                game.Start();

                void RunUntil(Func<bool> done, int maxFrames = 2000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
                }

                void Shot(string scene)
                {
                    var path = ShotPath($"talk-{shape}-{scene}");
                    host.CaptureScreenshot(path);
                    shots[scene] = path;
                }

                // Start-up ends on home; the scripted table goes up after it.
                RunUntil(() => game.ServicesReady && game.ThemesReady && game.Match.StartedUp, 3000);
                game.Splash.SetActive(false);
                var table = game.Table;
                var talk = table.Talk;
                var bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, game.Interface.GameState.Activate);
                bots.StartGame(GameType.Casual, PlayerSide.West);
                host.RunFrames(2);
                var deal = bots.Scheduler.Start(bots.Deal());
                RunUntil(() => !deal.IsRunning);
                bots.PlaceBids();
                RunSeconds(2.5);
                bots.PlayTricks(2);
                for (var i = 0; i < 3; i++)
                {
                    bots.PlayNextCard();
                    RunSeconds(0.45);
                }

                game.Talk.ShowEmote.Invoke(PlayerSide.North, "nil_covered", EmoteKeys.Happy);
                game.Talk.ShowTaunt.Invoke(PlayerSide.East, "team_reaches_bid", "taunt_didnt_see");
                RunSeconds(0.6);
                Shot("bubbles");
                var north = talk.Bubbles[PlayerSide.North];
                var east = talk.Bubbles[PlayerSide.East];
                Assert.True(north.IsAnimating && east.IsAnimating);
                probes.Add(new Probe("bubbles", "North's emote bubble", BoxOf(north.ContentEmotes.Find("bubble")!), White, 0.25f));
                probes.Add(new Probe("bubbles", "North's happy face", BoxOf(north.Emotes[EmoteKeys.Happy].Node.Find("head")!), FaceYellow, 0.4f));
                probes.Add(new Probe("bubbles", "East's taunt bubble", BoxOf(east.ContentTaunts.Find("bubble")!), White, 0.4f));
                probes.Add(new Probe("bubbles", "East's taunt line", BoxOf(east.TauntTextView.Node), Ink, 0.04f));
                foreach (var card in bots.Trick)
                    probes.Add(new Probe("bubbles", $"{card.Owner}'s played card beside the bubbles", BoxOf(table.Board.GetCardView(card.ID)!.Node), c => !FeltLike(c), 0.6f));

                RunSeconds(3);
                game.Interface.EmotesOpened.Value = true;
                RunSeconds(0.8);
                Shot("picker");
                var panel = talk.Picker.HideEmotesView.Find("panel")!;
                Assert.True(panel.ActiveInHierarchy);
                probes.Add(new Probe("picker", "the picker's panel", BoxOf(panel), Ink, 0.3f));
                foreach (var button in talk.EmojiButtons)
                    probes.Add(new Probe("picker", $"the {button.Key} button", BoxOf(button.Node), c => !FeltLike(c), 0.6f));
                foreach (var button in talk.TauntButtons)
                    probes.Add(new Probe("picker", $"the {button.Key} chip's text", BoxOf(button.Label!.Node), Ink, 0.015f));
                probes.Add(new Probe("picker", "the close button", BoxOf(talk.Picker.CloseEmotesView), c => !FeltLike(c), 0.5f));
                foreach (var card in bots.Trick)
                    probes.Add(new Probe("picker", $"{card.Owner}'s played card above the panel", BoxOf(table.Board.GetCardView(card.ID)!.Node), c => !FeltLike(c), 0.5f));

                // The player's own emote at South and a taunt at West: neither covers South's hand.
                talk.EmojiButtons.Single(b => b.Key == EmoteKeys.Sad).OnButtonClick();
                game.Talk.ShowTaunt.Invoke(PlayerSide.West, "", "taunt_next_time");
                RunSeconds(0.6);
                Shot("south");
                var south = talk.Bubbles[PlayerSide.South];
                probes.Add(new Probe("south", "South's emote bubble", BoxOf(south.ContentEmotes.Find("bubble")!), White, 0.25f));
                probes.Add(new Probe("south", "West's taunt bubble", BoxOf(talk.Bubbles[PlayerSide.West].ContentTaunts.Find("bubble")!), White, 0.4f));
                foreach (var card in bots.Data.GetPlayerCards(PlayerSide.South).Where(c => c.IsInHand))
                    probes.Add(new Probe("south", $"South's {card} in hand", BoxOf(table.Board.GetCardView(card.ID)!.Node), c => !FeltLike(c), 0.6f));
            }

            var failures = Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

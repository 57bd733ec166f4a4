/*
 * Builds the real GameRoot over a hidden window and walks it through a scripted game, from the
 * shuffle to the score sheet, taking five named screenshots. Local functions advance the frames,
 * turn nodes into pixel boxes and save the shots, while TableBots feeds the table its play. Probes
 * gathered on the way pair a shot with a box and a colour test. They are judged from the saved
 * pictures only after the window has closed, so each box has to be measured while its scene is
 * still standing.
 */
using Spades.TestSupport;
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Board;
using Spades.TestSupport.Table;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The game's own composition in a window: the table group the root builds, shown through the
/// game state and driven by four bots, photographed at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class TableViewScreenshotTests
{
    /// <summary>
    /// With no parts this gives the assets folder itself, which is how GameRoot receives its asset
    /// root.
    /// </summary>
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);


    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_table_draws_the_deck_presentation_a_selected_card_a_trick_and_the_score_sheet(string shape, int width, int height)
    {
        // Each case gets a fresh folder, so nothing saved by one shape reaches the next. HomeFirst
        // has to write into it before GameRoot is built on it.
        var data = Directory.CreateTempSubdirectory("spades-table-shots-").FullName;
        LocalRemoteValues.HomeFirst(data);
        // Keyed by scene name, the same name a probe carries, so a probe must use the exact text
        // given to Shot.
        var shots = new Dictionary<string, string>();
        var probes = new List<Probe>();
        try
        {
            // Disposal runs in reverse order: the game first, then the renderer, then the window
            // they both depend on.
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                // Silent: no sound device is needed for pictures.
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless());
                game.Start();

                // Tests the condition before each frame, so one that already holds costs no
                // frames. The closing assertion tests it once more, which turns running out of
                // frames into a failure instead of a silent return.
                void RunUntil(Func<bool> done, int maxFrames = 2000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                // Waits on the game clock, not on wall time, and may overshoot by part of a frame.
                // The frame limit of RunUntil applies here too.
                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                // Gives the upright box around the node's corners at this moment. A turned card
                // therefore gets a box larger than itself with felt in its corners, which is why
                // the card probes ask for well under 100%.
                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
                }

                void Shot(string scene)
                {
                    var path = ShotPath($"table-{shape}-{scene}");
                    host.CaptureScreenshot(path);
                    shots[scene] = path;
                }

                // The cards take the themes' art, so the table waits for it as a match would.
                // Start-up hides the splash and shows home once the art is painted.
                RunUntil(() => game.ServicesReady && game.ThemesReady && game.Match.StartedUp, 3000);
                SkipTableTutorials(game);
                var table = game.Table;
                // The player's setting: a first tap selects, so the picture shows a lifted card.
                table.CardServices.ConfirmCard.Value = true;
                var bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, game.Interface.GameState.Activate);
                var view = table.Board;

                bots.StartGame(GameType.Casual, PlayerSide.West);
                host.RunFrames(2);
                // The deal is started but not awaited, so the deck can be photographed in
                // mid-shuffle; the handle is waited on afterwards.
                var deal = bots.Scheduler.Start(bots.Deal());
                RunUntil(() => bots.Animation.IsShuffling);
                RunSeconds(0.25);
                Shot("deck");
                var deck = bots.Data.Cards.Select(c => BoxOf(view.GetCardView(c.ID)!.Node)).ToList();
                // Joins the boxes of all cards into one, from the smallest left and top to the
                // largest right and bottom. Shuffling cards spread apart and let felt through, so
                // 40% is enough.
                var deckBox = new Box(deck.Min(b => b.X0), deck.Min(b => b.Y0), deck.Max(b => b.X1), deck.Max(b => b.Y1));
                probes.Add(new Probe("deck", "the deck", deckBox, c => !FeltLike(c), 0.4f));

                RunUntil(() => !deal.IsRunning);
                RunSeconds(0.6);
                bots.PlaceBids();
                RunSeconds(2.2);
                bots.StartSouthTurn();
                RunSeconds(0.4);
                var south = bots.Data.GetPlayerCards(PlayerSide.South);
                // Last throws when South has no interactable card, so South's turn must have
                // started by now.
                var selected = south.Last(c => c.IsInteractable);
                // Stands in for a tap. With ConfirmCard on, the first one selects the card and
                // does not play it, as the assertion below checks.
                view.GetCardView(selected.ID)!.CardInteraction();
                RunSeconds(0.6);
                Assert.True(selected.IsSelected);
                Shot("hand");
                probes.Add(new Probe("hand", "the selected card's face", BoxOf(view.GetCardView(selected.ID)!.Node), CardWhite, 0.3f));
                foreach (var side in Player.AllSides)
                    probes.Add(new Probe("hand", $"{side}'s portrait", BoxOf(view.Avatars[side].PlayerPhotoView.Node), Bright, 0.5f));

                // The bots' hands stand whole in the window: North's below the top bar, East's and West's inside the edges.
                var topBarBottom = BoxOf(view.TopBar).Y1;
                // Collects each misplaced card before failing, so one run names them all. Y grows
                // downwards: with a bar ending at 60, a card starting at 52 is reported and one
                // starting at 60 is not.
                var misplaced = new List<string>();
                foreach (var card in bots.Data.GetPlayerCards(PlayerSide.North).Select(c => BoxOf(view.GetCardView(c.ID)!.Node)))
                    if (card.Y0 < topBarBottom) misplaced.Add($"a card of North at {card} runs under the top bar ending at y {topBarBottom}");
                // The side seats are checked against the left and right edges only. At width 540 a
                // card ending at 540 passes and one ending at 541 is reported.
                foreach (var side in new[] { PlayerSide.East, PlayerSide.West })
                    foreach (var card in bots.Data.GetPlayerCards(side).Select(c => BoxOf(view.GetCardView(c.ID)!.Node)))
                        if (card.X0 < 0 || card.X1 > width) misplaced.Add($"a card of {side} at {card} is cut off by the window's edge");
                Assert.True(misplaced.Count == 0, string.Join(Environment.NewLine, misplaced));

                // Clears the selection made for the picture before the bots play on, so no card
                // stays lifted in the later shots.
                foreach (var card in south) card.IsSelected = false;
                bots.PlayTricks(3);
                RunSeconds(0.5);
                for (var i = 0; i < 3; i++)
                {
                    bots.PlayNextCard();
                    RunSeconds(0.45);
                }
                // Index 3 is the last of the four seats in the order counted from the dealer. The
                // model's active player and the view's timer are set separately, so both must name
                // this same seat.
                var next = bots.Data.PlayersOrder(bots.Data.Dealer)[3].Side;
                bots.Data.ActivePlayer = next;
                view.SetTimer(next, 7, 15);
                RunSeconds(0.5);
                Shot("trick");
                foreach (var card in bots.Trick)
                    probes.Add(new Probe("trick", $"{card.Owner}'s played card", BoxOf(view.GetCardView(card.ID)!.Node), c => !FeltLike(c), 0.6f));
                foreach (var (team, badge) in view.TeamBidViews)
                {
                    // One badge box is probed twice: for its dark ground, and for the few bright
                    // pixels of its text.
                    probes.Add(new Probe("trick", $"{team}'s bid badge", BoxOf(badge.Node), Dark, 0.3f));
                    probes.Add(new Probe("trick", $"{team}'s bid badge text", BoxOf(badge.Node), Bright, 0.005f));
                }
                foreach (var score in table.Screen.Scores)
                    probes.Add(new Probe("trick", $"{score.Team}'s score in the top bar", BoxOf(score.Node), Bright, 0.01f));

                // Spades broken: the banner pops in over the trick two seconds later, a later spade sparks.
                var spades = bots.Data.Cards.Where(c => c.Suit == CardSuit.Spade).ToList();
                // The events are raised directly with card IDs, so no spade has to be played to
                // bring up the banner.
                table.SpadesBroken.Invoke(spades[0].ID);
                // Reads the delay from the view itself, so this wait follows if that value
                // changes.
                RunSeconds(UIView_SpadesPlayed.ShowDelay);
                table.SpadesPlayed.Invoke(spades[1].ID);
                RunSeconds(0.4);
                Shot("banner");
                var banner = table.Screen.SpadesPlayed.Banner;
                probes.Add(new Probe("banner", "the spades banner's ribbon", BoxOf(banner.Find("ribbon")!), Bluish, 0.3f));
                probes.Add(new Probe("banner", "the spades banner's caption", BoxOf(banner.Find("caption")!), Bright, 0.08f));
                probes.Add(new Probe("banner", "the spades banner's medallion", BoxOf(banner.Find("medallion")!), Goldish, 0.12f));

                bots.FinishRound();
                bots.PlayRoundInMemory();
                // The sheet is opened only after the rounds have been played, since the probe on
                // its container needs figures to find.
                table.ScoreSheetState.Activate();
                RunSeconds(0.5);
                Shot("sheet");
                var panel = table.ScoreSheet.Content.Find("panel")!;
                probes.Add(new Probe("sheet", "the score sheet's panel", BoxOf(panel), Dark, 0.4f));
                probes.Add(new Probe("sheet", "the score sheet's figures", BoxOf(panel.Find("container")!), LightText, 0.005f));
                // Covers the bottom four rows across the full width, for example y 956 to 960 in
                // portrait.
                probes.Add(new Probe("sheet", "the dimmed felt below the sheet", new Box(0, height - 4, width, height), FeltLike, 0.9f));
            }

            var failures = ScreenshotProbes.Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            // The using block has ended by now, even after a failed assertion, so the game is
            // disposed before its data folder is deleted.
            Directory.Delete(data, recursive: true);
        }
    }
}

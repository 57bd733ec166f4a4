/*
 * Drives the match screens without the real match flow: the game supplies the table, board and
 * interface, while a second set of states and views is built around a fake flow. Bots deal, bid
 * and play on the shared board, and the test activates each state itself once the board is ready
 * for it. The scenes run in match order, since each starts from the board the previous one left.
 * Cut-off nodes and colour probes are collected along the way and judged after the window is
 * closed.
 */
using Spades.TestSupport;
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Ads;
using Spades.Table.Match;
using Spades.TestSupport.Table;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The match screens on the game's own table composition, driven by the table's bots and a
/// stand-in match flow, photographed at three window shapes: the bid popup on the first bid and
/// with a pick, the blind-nil question, the round-completed banner, the round result with its
/// rewards, and game over won and lost.
/// </summary>
[Collection(WindowCollection.Name)]
public class MatchScreensScreenshotTests
{
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);


    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_match_screens_draw_whole_and_readable_at_every_window_shape(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-match-shots-").FullName;
        LocalRemoteValues.HomeFirst(data);
        var shots = new Dictionary<string, string>();
        var probes = new List<Probe>();
        // Collects layout faults as text instead of asserting at once, so one run reports all the
        // cut-off nodes it meets.
        var cut = new List<string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless());
                game.Start();

                // Fails once the frame limit is spent without the condition holding. Start-up
                // passes a higher limit of its own.
                void RunUntil(Func<bool> done, int maxFrames = 2000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                // Measures the game clock, not real time, so animations have advanced by at least
                // this much. The frame limit above still applies to the wait.
                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                // The far edges are rounded up so that a partly covered pixel counts: a right edge
                // at 540.2 becomes 541, which is outside a window 540 wide.
                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)MathF.Ceiling(corners.Max(p => p.X)),
                        (int)MathF.Ceiling(corners.Max(p => p.Y)));
                }

                // A node that ends exactly on the window's edge still counts as whole.
                void Whole(string scene, string what, Node node)
                {
                    var box = BoxOf(node);
                    if (box.X0 < 0 || box.Y0 < 0 || box.X1 > width || box.Y1 > height) cut.Add($"{scene}: {what} at {box} is cut by the window");
                }

                // Runs no frames of its own, so the caller must first wait until the screen has
                // settled.
                void Shot(string scene)
                {
                    var path = ShotPath($"match-{shape}-{scene}");
                    host.CaptureScreenshot(path);
                    shots[scene] = path;
                }

                // Start-up hides the splash and shows home once the art is painted.
                RunUntil(() => game.ServicesReady && game.ThemesReady && game.Match.StartedUp, 3000);

                var ui = game.Interface;
                // These states are separate from the game's own match states but share its UI
                // system, so activating one opens the views built below.
                var states = new MatchStates(ui.UiSystem);
                var tutorials = new TutorialsHandler(ui.UiSystem, game.Facade, new TutorialVariables(game.Dispatcher), new ContextualTutorialEvent(),
                    states.GoingNil, new Dictionary<GameType, UIStateBase>(), new Dictionary<GameType, UIStateBase>());
                // Stands where the real flow would be and reports a first game, which the
                // first-bid tooltip checked below belongs to.
                var flow = new FakeMatchFlow(game.Board) { IsFirstGame = true, SkillLevel = SkillLevel.Expert };
                // The views get the game's own table and board, so what the bots do there is what
                // the screens show.
                var views = new MatchScreenViews(game.Frame, ui, game.Table, game.Board, states, flow, new MatchTutorials(tutorials, new TutorialHelperEvents(), new HighlightObjectEvent(), new SimpleEvent()),
                    new NoAdsDisplay(), game.Analytics.Handler, game.Rewards, game.Progression, game.Remote, game.Bots, key => game.Localization.Localize(key));
                var screens = views.Screens;
                var table = game.Table;
                // Returning to the game state is passed in as a callback, which leaves the bots
                // with no need to know the interface.
                var bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, ui.GameState.Activate);

                // A dealt hand, South's turn to bid for the first time ever.
                SkipTableTutorials(game);
                bots.StartGame(GameType.Casual, PlayerSide.West);
                host.RunFrames(2);
                // The deal runs over many frames on the bots' scheduler, so it has to finish
                // before the bid state is opened over the hand.
                var deal = bots.Scheduler.Start(bots.Deal());
                RunUntil(() => !deal.IsRunning);
                RunSeconds(0.6);
                states.PlaceBid.Activate();
                RunSeconds(1.6);
                Shot("bid-first");
                var bid = screens.PlaceBid;
                Assert.True(bid.TooltipView.ActiveInHierarchy);
                Whole("bid-first", "the bid sheet", bid.ContainerView);
                Whole("bid-first", "the first-bid tooltip", bid.TooltipView);
                probes.Add(new Probe("bid-first", "the tooltip's bubble", BoxOf(bid.TooltipView), Cream, 0.4f));
                // Index 6 is the middle of a thirteen-card hand, away from the fanned ends.
                var southCard = bots.Data.GetPlayerCards(PlayerSide.South)[6];
                probes.Add(new Probe("bid-first", "South's hand above the sheet", BoxOf(table.Board.GetCardView(southCard.ID)!.Node), CardWhite, 0.3f));

                // Goes through the button's own click handler, so the pick takes the same path as
                // a tap. The confirm button is expected only after it.
                bid.BidButtons[3].Node.GetComponent<UIButton_SelectBid>()!.OnButtonClick();
                RunSeconds(0.5);
                Shot("bid-selected");
                Assert.True(bid.PlayButtonView.ActiveInHierarchy);
                probes.Add(new Probe("bid-selected", "the confirm button", BoxOf(bid.PlayButtonView), Greenish, 0.4f));
                probes.Add(new Probe("bid-selected", "the picked bid", BoxOf(bid.BidButtons[3].Node), Goldish, 0.25f));
                bid.PlaceBid();
                RunSeconds(0.5);

                // The blind-nil question over a face-down hand.
                foreach (var card in bots.Data.GetPlayerCards(PlayerSide.South)) card.IsOpened = false;
                // The hand is turned face down before the question opens and face up again after
                // it closes, so the later scenes see it open.
                states.BlindNilConfirmation.Activate();
                RunSeconds(0.6);
                Shot("blind-nil");
                var blindPanel = screens.BlindNil.Content.Find("frame/panel")!;
                Whole("blind-nil", "the question's panel", blindPanel);
                ui.UiSystem.OnBack();
                foreach (var card in bots.Data.GetPlayerCards(PlayerSide.South)) card.IsOpened = true;

                // The round played out and scored, then the banner, which leads to the round result.
                bots.PlaceBids();
                // The whole round has to be played before it is scored, because the banner and the
                // result both show the outcome.
                bots.PlayTricks(BoardData.TricksPerRound);
                RoundDriver.Score(bots.Data);
                RunSeconds(0.5);
                states.RoundCompleted.Activate();
                // Short enough to catch the banner before it moves on. Nothing here activates the
                // round result; the wait below relies on the banner leading there.
                RunSeconds(0.7);
                Shot("round-completed");
                Whole("round-completed", "the banner", screens.RoundCompleted.RibbonView!.Node);
                RunUntil(() => ui.UiSystem.CurrentState == states.RoundResult);
                RunSeconds(1.6);
                Shot("round-result");
                var result = screens.RoundResult;
                // Opening the result must have moved the rewards state to 1.
                Assert.Equal(1, bots.Data.RoundRewardsState);
                Whole("round-result", "the result's panel", result.Content.Find("frame/panel")!);
                Whole("round-result", "the top bar", result.TopBarView);
                probes.Add(new Probe("round-result", "the continue button", BoxOf(result.Content.Find("frame/panel/continue")!), Greenish, 0.4f));

                // Game over, won, then lost.
                ui.UiSystem.OnBackAll();
                // 262 against 148 makes the first team the winner; further down, 120 against 256
                // makes it the loser.
                bots.Data.SetScoreForTeam(PlayerTeam.Team1, 262);
                bots.Data.SetScoreForTeam(PlayerTeam.Team2, 148);
                states.GameOver.Activate();
                RunSeconds(1.8);
                Shot("game-won");
                var over = screens.GameOver;
                Whole("game-won", "the game-over panel", over.Container);
                Assert.Equal(1, bots.Data.GameRewardsState);

                ui.UiSystem.OnBackAll();
                RunSeconds(0.4);
                // The won game left this at 1. Setting it back to 0 lets the second game-over
                // screen start from the same state as the first.
                bots.Data.GameRewardsState = 0;
                bots.Data.SetScoreForTeam(PlayerTeam.Team1, 120);
                bots.Data.SetScoreForTeam(PlayerTeam.Team2, 256);
                states.GameOver.Activate();
                RunSeconds(1.8);
                Shot("game-lost");
                Whole("game-lost", "the game-over panel", over.Container);
            }

            // Checked before the colours, so a cut-off node is reported first. Joining the lines
            // puts every entry in the failure message.
            Assert.True(cut.Count == 0, string.Join(Environment.NewLine, cut));
            var failures = ScreenshotProbes.Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

/*
 * Plays a real match through GameRoot in a hidden window, advancing it frame by frame until a
 * tutorial or popup reaches the wanted moment. At each stop it saves a named picture and usually
 * records a probe: a screen box measured at that moment and a colour test for it. Taps and bids
 * call the components directly, and the frame loop answers bids by itself so the match keeps
 * moving. Once the window has closed, the probes are checked against the saved pictures together.
 */
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Frontend.Help;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Match;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// A new player's first match in a window, photographed through its tutorials (the teams intro
/// mid-way, the teams tutorial's first step, the bids tutorial with a bubble in flight, a hint),
/// then the help popups over the table, at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class TutorialScreensScreenshotTests
{
    /// <summary>
    /// Called with no parts, it returns the assets folder itself, which is what GameRoot receives
    /// below.
    /// </summary>
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_first_match_tutorials_and_the_help_popups(string shape, int width, int height)
    {
        // Each case gets an empty data folder, so no saved progress from another run can mark a
        // tutorial as already seen.
        var data = Directory.CreateTempSubdirectory("spades-tutorial-shots-").FullName;
        var probes = new List<Probe>();
        // Keyed by the same scene names the probes carry, so a probe's first argument must match a
        // Shot call. Reusing a name would replace the earlier picture's path.
        var shots = new Dictionary<string, string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                // The fixed seed makes the draws from this random source repeat between runs.
                // Being declared last, the game is disposed before the renderer and the host it
                // uses.
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless(), new SystemRandomSource(21));
                game.Start();

                // The condition is tested before each frame, so one that already holds runs no
                // frames. It is tested once more after the loop, which turns a wait that used up
                // its frames into a test failure; conditions should therefore have no side
                // effects.
                void RunUntil(Func<bool> done, int maxFrames = 6000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++)
                    {
                        AnswerBid();
                        host.RunFrames(1);
                    }
                    Assert.True(done());
                }

                // Waits by the game clock rather than by a frame count; at 60 frames a second, 0.6
                // seconds is about 36 frames. Bids are still answered meanwhile, and the frame
                // limit of RunUntil still applies.
                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                // Takes the smallest upright box around the node's corners, in window pixels. The
                // node is measured where it is now, so call this next to the matching Shot, before
                // more frames move it.
                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
                }

                void Shot(string name)
                {
                    var path = ShotPath($"tutorials-{shape}-{name}");
                    host.CaptureScreenshot(path);
                    shots[name] = path;
                }

                var screens = game.Match.Screens.Screens;
                var states = game.Match.States;
                var ui = game.Interface.UiSystem;
                var tutorials = game.TutorialScreens;
                var layer = tutorials.Layer;
                // Calls the click handler directly, so no hit test takes place and the pointer
                // need not be over the button.
                void Tap(Button button) => button.OnPointerClick(new PointerEventData(game.Ui.Pointer));
                // Runs before every frame of RunUntil and does nothing unless the bid state is
                // current and its screen is open. It selects the first bid that can be pressed,
                // then confirms it; with none available, First throws. It reads screens, states
                // and ui, so those must be assigned before the first RunUntil call.
                void AnswerBid()
                {
                    if (!ReferenceEquals(ui.CurrentState, states.PlaceBid) || !screens.PlaceBid.IsOpen) return;
                    screens.PlaceBid.BidButtons.First(b => b.IsInteractable).Node.GetComponent<UIButton_SelectBid>()!.OnButtonClick();
                    screens.PlaceBid.PlaceBid();
                }

                RunUntil(() => game.ServicesReady && game.Match.StartedUp);
                var introStarted = false;
                // Subscribed before the match starts, so the intro's signal cannot be missed.
                game.Tutorials.Handler.StartTeamIntroTutorial.Subscribe(() => introStarted = true);
                game.Match.Gameplay.StartGame(GameType.Casual);

                // The player's team in the middle of the table, before it goes back to its seats.
                RunUntil(() => introStarted);
                RunSeconds(1.1);
                Shot("teams-intro");
                probes.Add(new Probe("teams-intro", "South's photo in the middle", BoxOf(game.Table.Board.Avatar(PlayerSide.South).PlayerPhotoView.Node), c => !FeltLike(c), 0.5f));

                // A running tutorial is not enough: the skip button must also be active, since the
                // tap further down needs it.
                RunUntil(() => layer.TeamsTutorial.IsRunning && layer.TapToSkip.Node.ActiveInHierarchy);
                RunSeconds(0.6);
                Shot("teams-step1");
                // Nodes are found by their path in the screen's tree, so renaming one of them
                // breaks the probe.
                probes.Add(new Probe("teams-step1", "the partner's tooltip", BoxOf(layer.Screen.Content.Find("front/frame/tooltips/tooltip_partner/bubble")!), Cream, 0.5f));
                probes.Add(new Probe("teams-step1", "the helper panel", BoxOf(game.Tutorials.Helper.HelperView), c => Cream(c) || Dark(c), 0.6f));
                Tap(layer.TapToSkip);
                // Waits for the next step's prompt. As the condition is checked before any frame,
                // this waits only if the tap has already hidden the button.
                RunUntil(() => layer.TapToSkip.Node.ActiveInHierarchy);
                RunSeconds(0.5);
                Shot("teams-step2");
                Tap(layer.TapToSkip);

                // The first bubble halfway to the badge.
                RunUntil(() => layer.BidTutorial.IsRunning);
                RunSeconds(1.12);
                Shot("bids-flight");
                // The badge's white figures, which the dimming would grey.
                probes.Add(new Probe("bids-flight", "the team badge above the dimming", BoxOf(game.Table.Board.TeamBidView(PlayerTeam.Team1)!.RectTransform), Bright, 0.03f));
                // The button can be active while still small, so the wait also asks for more than
                // half its full scale.
                RunUntil(() => layer.TapToSkip.Node.ActiveInHierarchy && layer.TapToSkip.Node.LocalScale.X > 0.5f);
                RunSeconds(0.4);
                Shot("bids-message");
                Tap(layer.TapToSkip);
                RunUntil(() => !layer.BidTutorial.IsRunning);

                // The first hint of the first trick, clear of the cards and the seats.
                var southToPlay = false;
                // Which hint comes up depends on the cards dealt. The wait ends at the first hint
                // or at South's turn to play, whichever is first, and in the latter case a hint is
                // forced so that the picture always has one.
                game.Match.Gameplay.Events.WaitForUserMove.Subscribe(() => southToPlay = true);
                RunUntil(() => layer.Hint.IsShown || southToPlay);
                if (!layer.Hint.IsShown) game.Tutorials.Handler.ShowContextualTutorial(Spades.Frontend.Tutorials.ContextualTutorialType.user_doesnt_have_suit, ["<sprite name=\"s_Heart\">"]);
                RunSeconds(0.45);
                Shot("hint");
                probes.Add(new Probe("hint", "the hint bubble", BoxOf(layer.Hint.BubbleView), c => Cream(c) || Dark(c), 0.6f));
                // The longest hint, with its suit pictures, on two lines.
                game.Tutorials.Handler.ForceShowContextualMessage(string.Format(game.Localization.Localize("spades_broken"),
                    "<sprite name=\"s_Diamond\">", "<sprite name=\"s_Club\">", "<sprite name=\"s_Heart\">"));
                RunSeconds(0.45);
                Shot("hint-long");

                // The help popups over the table.
                game.Tutorials.IntroStates[GameType.JokerJokerDeuceDeuce].Activate();
                RunSeconds(0.6);
                Shot("intro");
                probes.Add(new Probe("intro", "the Play button", BoxOf(tutorials.Intro.Content.Find("frame/panel/play")!), Greenish, 0.4f));
                probes.Add(new Probe("intro", "the table's icon", BoxOf(tutorials.Intro.Content.Find("frame/panel/icon")!), CardWhite, 0.15f));
                ui.OnBack();
                game.Tutorials.FirstGameStates[GameType.Solo].Activate();
                RunSeconds(0.6);
                Shot("first-game");
                probes.Add(new Probe("first-game", "the Got it button", BoxOf(tutorials.FirstGame.Content.Find("frame/body/panel/got_it")!), Greenish, 0.4f));
                ui.OnBack();
                states.KnowHowToPlay.Activate();
                RunSeconds(0.6);
                Shot("know-how-to-play");
                ui.OnBack();

                // Set before the state is activated, so the screen can open on this slide instead
                // of moving to it later.
                tutorials.SlideId.Value = HowToPlaySlides.Bidding;
                game.Tutorials.HowToPlayState.Activate();
                RunSeconds(0.6);
                Shot("how-to-play-bidding");
                probes.Add(new Probe("how-to-play-bidding", "the picture's cards", BoxOf(tutorials.HowToPlay.PreviewView.Node), CardWhite, 0.08f));
                // One click per pass keeps the screen in step with the number in the picture's
                // name. With four slides and a first pass at 2, it saves slides 2 and 3 and stops
                // before clicking past the end.
                for (var slide = HowToPlaySlides.Bidding + 1; slide < tutorials.HowToPlay.SlidesData.Count; slide++)
                {
                    tutorials.HowToPlay.OnShowNextSlideClicked();
                    RunSeconds(0.1);
                    Shot("how-to-play-" + slide);
                }
                // The box is measured on the last slide but checked in slide 2's picture, which
                // relies on the preview keeping its place from slide to slide.
                probes.Add(new Probe("how-to-play-2", "the trick's cards", BoxOf(tutorials.HowToPlay.PreviewView.Node), CardWhite, 0.05f));
                ui.OnBack();
            }

            // Runs after the window is closed, on the saved files alone, and reports the failures
            // in one message.
            var failures = Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            // By now the using blocks have disposed the game, so it no longer works in this
            // folder. Being in a finally, the deletion also happens when an assert fails.
            Directory.Delete(data, recursive: true);
        }
    }
}

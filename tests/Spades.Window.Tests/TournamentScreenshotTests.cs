using Spades.App;
using Spades.App.Composition;
using Spades.Events.Tournaments;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The tournament as a window shows it: the qualification stage, the bracket in the semi finals,
/// the final's win popup and the coin flip mid-spin, at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class TournamentScreenshotTests
{
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Qualification_semi_finals_final_win_collected_badge_and_coin_flip(string shape, int width, int height)
    {
        using var w = new WindowGame("tournament", shape, width, height, seed: 5);
        var (host, game) = (w.Host, w.Game);
        var tournaments = game.Tournaments;
        var screens = game.TournamentScreens;
        var debug = new TournamentDebugActions(tournaments);

        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        w.RunSeconds(1);

        // The tutorials are seen: the pictures show the stages themselves.
        var seen = screens.TutorialData.Value;
        (seen.TutorialUnlockedShown, seen.TutorialQualifiedShown, seen.TutorialQuarterFinalsShown) = (true, true, true);
        debug.NextStage();
        debug.NextStage();
        debug.FinishGame(150);
        Assert.Equal(TournamentState.InQualifications, tournaments.TournamentState);
        screens.ScreenState.Activate();
        w.RunSeconds(1);
        w.Shot("qualification");
        w.Probes.Add(new Probe("qualification", "the play button", w.BoxOf(screens.Screen.QualificationPlay.Node), Greenish, 0.35f));
        w.Probes.Add(new Probe("qualification", "the badge", w.BoxOf(screens.Screen.Root.Find("content/frame/info/badge")!), Goldish, 0.15f));

        debug.NextStage();
        w.RunUntil(() => !tournaments.PlayersLoader.IsLoading);
        debug.NextStage();
        Assert.Equal(2, tournaments.CurrentRound);
        debug.FinishGame(180);
        debug.OpponentFinishesGame(90);
        w.RunSeconds(1);
        w.Shot("semi_finals");
        w.Probes.Add(new Probe("semi_finals", "the player's side of the score bar",
            w.BoxOf(screens.Screen.Bracket.Find("versus/score_bar/player")!), Bluish, 0.3f));
        w.Probes.Add(new Probe("semi_finals", "the round's play button", w.BoxOf(screens.Screen.RoundPlay.Node), Greenish, 0.35f));

        // Home's tournaments item shows the round at a glance, for a player past the tournaments' level.
        SkipAllTutorials(game);
        var xp = game.Progression.XpHandler;
        xp.SetXp(xp.TotalXpForLevel(RemoteRecords.DefaultTournamentsUnlockLevel));
        game.Home.MainState.Activate();
        w.RunSeconds(1);
        game.Home.Screen.Slots.TournamentsItem.SetActive(true);
        // The strip goes back to its first tile as it grows; the player then scrolls along.
        w.RunSeconds(0.5);
        game.Home.MainMenu.EventsHubScrollRect!.HorizontalNormalizedPosition = 1f;
        w.RunSeconds(0.5);
        w.Shot("home_round");
        w.Probes.Add(new Probe("home_round", "the round's plate", w.BoxOf(screens.HomeViews.Round.Find("plate")!), Greenish, 0.2f));
        screens.ScreenState.Activate();
        w.RunSeconds(1);

        debug.NextStage();
        Assert.Equal(3, tournaments.CurrentRound);
        for (var i = 0; i < 3; i++) debug.FinishGame(600);
        debug.FinishStage();
        Assert.Equal(TournamentState.WonRound, tournaments.TournamentState);
        w.RunSeconds(1.2);
        Assert.Same(screens.ResultState, game.Interface.UiSystem.CurrentState);
        w.Shot("final_win");
        w.Probes.Add(new Probe("final_win", "the claim button", w.BoxOf(screens.Screen.FinalClaim.Node), Greenish, 0.35f));

        // The claim ends over the trophies, on the badge just won.
        screens.Screen.FinalClaim.OnButtonClick();
        w.RunUntil(() => ReferenceEquals(game.Interface.UiSystem.CurrentState, screens.CollectedBadgeState));
        w.RunSeconds(1);
        w.Shot("collected_badge");
        w.Probes.Add(new Probe("collected_badge", "the badge", w.BoxOf(screens.Screen.CollectedBadgeRoot!.Find("content/frame/panel/badge")!), Goldish, 0.15f));
        game.Interface.UiSystem.OnBack();
        w.RunSeconds(0.5);
        w.Shot("trophies");
        game.Interface.UiSystem.OnBack();
        w.RunSeconds(0.5);
        tournaments.Data.CoinFlipPopupShown = false;
        screens.Screen.CoinFlip.Open();
        w.RunSeconds(0.5);
        // Caught part-turned; a slow frame may carry the coin past that, so the picture is retaken then.
        var spin = screens.Screen.CoinFlipAnimation;
        double Turned() => Math.Abs(Math.Cos(spin.Angle * Math.PI / 180));
        for (var attempt = 0; attempt < 20; attempt++)
        {
            w.RunUntil(() => spin.IsRunning && Turned() is > 0.45 and < 0.75);
            w.Shot("coin_flip");
            if (Turned() is > 0.15 and < 0.9) break;
        }
        Assert.True(spin.IsRunning);
        w.Probes.Add(new Probe("coin_flip", "the coin's rim", w.BoxOf(screens.Screen.Coin), Goldish, 0.05f));
        w.AssertProbes();
    }
}

/*
 * Plays the tournament through a real game root held by MatchTable, tapping nodes and advancing
 * time as a player would. OpenQualification brings home up with the tournament unlocked and its
 * tile scrolled into view, and WinRound uses the debug actions to jump to a won bracket round. The
 * tests then follow entry, the paid gate, a game under tournament rules, the reward claims and
 * both tutorials, mostly by comparing the table's current state with the expected one.
 */
using Spades.App.Composition;
using Spades.App.Tests.Economy;
using Spades.App.Tests.Match;
using Spades.Engine.Model;
using Spades.Events.Tournaments;
using Spades.Events.Tournaments.Screens;
using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Text;

namespace Spades.App.Tests.Tournaments;

/// <summary>The tournament through the real root: entry from home, the screen, a tournament game and its report.</summary>
[Collection(GameRootCollection.Name)]
public sealed class TournamentScreensTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    // The player reaches the tournaments' level, and the stage is opened.
    // The hub opens on its first tiles; the player scrolls along to the tournaments, wherever the hub's order puts them.
    private static void ScrollHubToTournaments(MatchTable table)
    {
        var item = table.Game.Home.Screen.Slots.TournamentsItem;
        // Inactive tiles are left out so that the index matches the tiles the hub shows.
        var tiles = item.Parent!.Children.Where(tile => tile.ActiveSelf).ToList();
        // The position runs from 0 to 1 across the tiles: index 2 of 5 tiles gives 2 / 4 = 0.5. A
        // single tile takes 0, which avoids dividing by zero.
        table.Game.Home.MainMenu.EventsHubScrollRect!.HorizontalNormalizedPosition = tiles.Count > 1 ? tiles.IndexOf(item) / (float)(tiles.Count - 1) : 0f;
    }

    /// <summary>
    /// Pass false for tutorialsSeen to let the tournament screen's own walk-through run; otherwise
    /// its steps are marked as shown and leave the screen free for taps.
    /// </summary>
    private static void OpenQualification(MatchTable table, bool tutorialsSeen = true)
    {
        var tournaments = table.Game.Tournaments;
        table.SetLevel(table.Game.Progression.Features.GetFeatureUnlockLevel(GameType.Tournaments));
        // Moving the round end to the current time and raising the expiry by hand unlocks the
        // tournament without waiting for the real clock.
        tournaments.StateTimer.Value.RoundEndDateTime = tournaments.StateTimer.NowTimestamp;
        tournaments.StatesController.TimerExpired();
        Assert.Equal(TournamentState.Unlocked, tournaments.TournamentState);
        if (tutorialsSeen)
        {
            var seen = table.Game.TournamentScreens.TutorialData.Value;
            (seen.TutorialUnlockedShown, seen.TutorialQualifiedShown, seen.TutorialQuarterFinalsShown) = (true, true, true);
        }
        table.Seconds(0.6);
        // An open home tutorial has to go before the tests tap the tile.
        table.DismissHomeTutorial();
        ScrollHubToTournaments(table);
        table.Frames(2);
    }

    [Fact]
    public void Home_then_the_tournament_screen_by_its_item_then_home_again_by_the_back_key()
    {
        // The table is disposed when the test method ends, which comes before Dispose deletes the
        // data folder it runs on.
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TournamentScreens;
        OpenQualification(table);

        table.Tap(table.Game.Home.Screen.Slots.TournamentsItem.Find("play")!);
        // The state changes with the tap itself, while the screen is only checked for being open
        // after half a second.
        Assert.Same(screens.ScreenState, table.Current);
        table.Seconds(0.5);
        Assert.True(screens.Screen.Screen.IsOpen);
        Assert.True(screens.Screen.QualifyButton.ActiveInHierarchy);
        Assert.True(table.Game.Tournaments.TournamentScreenOpened);

        table.Host.Input.Back();
        table.Frames();
        Assert.Same(table.Game.Home.MainState, table.Current);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void A_paid_entry_without_the_tickets_opens_the_shop_and_not_the_tournament()
    {
        using var table = new MatchTable(_launch.DataFolder);
        OpenQualification(table);
        // With two tournaments already played the entry costs tickets, and the single ticket set
        // below is too few.
        table.Game.LiveEvents.TournamentVariables.TournamentsPlayed.Value = 2;
        table.Game.Progression.Tickets.Value = 1;
        table.Frames();

        table.Tap(table.Game.Home.Screen.Slots.TournamentsItem.Find("play")!);

        Assert.Same(table.Game.Home.ShopState, table.Current);
        // The refused entry must not take the one ticket the player has.
        Assert.Equal(1, table.Game.Progression.Tickets.Value);
        Assert.False(table.Game.Tournaments.TournamentScreenOpened);
    }

    [Fact]
    public void A_tournament_game_takes_the_tournaments_rules_and_leaving_it_counts_a_game_for_nothing()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TournamentScreens;
        var tournaments = table.Game.Tournaments;
        OpenQualification(table);
        table.Tap(table.Game.Home.Screen.Slots.TournamentsItem.Find("play")!);
        table.Seconds(0.5);
        table.Tap(screens.Screen.QualifyButton);
        Assert.Equal(TournamentState.InQualifications, tournaments.TournamentState);
        table.Seconds(0.3);

        // Rules no setting of the player's gives.
        var config = tournaments.TournamentConfig;
        (config.ScoreWin, config.MercyRule, config.SandbagPenalty) = (330, false, true);
        // The player's setting is the opposite of the tournament's sandbag rule, so the board can
        // only match if it takes the tournament's value.
        table.Game.Settings.Player.SandbagPenaltyVariable.Value = false;
        // Past the first levels, whose early games have their own end score.
        table.Game.Match.Variables.PlayerLevel.Value = 30;

        table.Tap(screens.Screen.QualificationPlay.Node);
        // Run answers whether the condition came true within the given seconds, so a timeout fails
        // the assertion.
        Assert.True(table.Run(() => table.Flow.IsRoundRunning, 5));

        Assert.Equal(GameType.Tournaments, table.Board.GameType);
        Assert.Equal((config.ScoreWin, config.MercyRule, config.SandbagPenalty),
            (table.Board.WinningScore, table.Board.MercyRuleActive, table.Board.SandbagPenaltyActive));

        table.Flow.LeaveGameplay();
        table.Frames();
        // Leaving early uses up one match and adds nothing to the score.
        Assert.Equal((1, 0), (tournaments.MatchesPlayed, tournaments.Score));
        Assert.Same(table.Game.Home.MainState, table.Current);
        Assert.Empty(_launch.Errors);
    }

    // From the qualification to a won round of the bracket, the deadline passed.
    private static void WinRound(MatchTable table, int round)
    {
        // Needs a tournament already in its qualification. It ends that stage, moves into the
        // bracket, skips ahead to the wanted round, plays all of that round's matches and closes
        // the stage, leaving the result unclaimed.
        var tournaments = table.Game.Tournaments;
        var debug = new TournamentDebugActions(tournaments);
        debug.FinishStage();
        debug.NextStage();
        // The opponents load over several frames, and the loading must be over before the rounds
        // are advanced.
        Assert.True(table.Run(() => !tournaments.PlayersLoader.IsLoading, 10));
        while (tournaments.CurrentRound < round) debug.NextStage();
        // Each match of the round is finished with 1000 points, which the assertion below expects
        // to be enough to win it.
        for (var i = 0; i < tournaments.MatchesPerRound(round); i++) debug.FinishGame(1000);
        debug.FinishStage();
        Assert.Equal(TournamentState.WonRound, tournaments.TournamentState);
    }

    [Fact]
    public void The_round_claim_pays_the_round_rewards_with_their_fly_in_then_the_next_round_opens()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TournamentScreens;
        var tournaments = table.Game.Tournaments;
        OpenQualification(table);
        tournaments.QualifyButtonPressed();
        WinRound(table, 1);
        // Read after the round is won and before the claim, so the difference is what the claim
        // alone pays.
        var spades = table.Game.Progression.Spades.Value;
        // The league multiplier applies to the sum: rewards of 100 and 200 with a multiplier of 2
        // would pay 600.
        var paid = tournaments.TournamentConfig.RoundRewards.Sum(r => (long)r!.Amount) * table.Game.Progression.LeaguesHandler.SpadesMultiplier;

        // Only the tournament screen is activated here; it moves on to the result state by itself
        // when a result is waiting.
        screens.ScreenState.Activate();
        Assert.True(table.Run(() => ReferenceEquals(table.Current, screens.ResultState), 3));
        table.Seconds(0.5);
        table.Tap(screens.Screen.RoundClaim.Node);
        // The next round opens only after the rewards have flown in, hence the long limit.
        Assert.True(table.Run(() => tournaments.CurrentRound == 2, 20));

        Assert.Equal(spades + paid, table.Game.Progression.Spades.Value);
        // An input block left over from the fly-in would keep the player from tapping anything.
        Assert.True(table.Game.Interface.GlobalInputBlock.IsEmpty);
        Assert.Same(screens.ScreenState, table.Current);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void The_final_claim_pays_the_final_rewards_and_the_next_special_prize_then_the_tournament_ends_won()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TournamentScreens;
        var tournaments = table.Game.Tournaments;
        OpenQualification(table);
        tournaments.QualifyButtonPressed();
        WinRound(table, 3);
        // The prize must be read before the claim, because afterwards the same call gives the next
        // one.
        var prize = table.Game.Themes.TournamentRewards.GetSpecialItem();
        Assert.NotNull(prize);
        var tickets = table.Game.Progression.Tickets.Value;

        screens.ScreenState.Activate();
        Assert.True(table.Run(() => ReferenceEquals(table.Current, screens.ResultState), 3));
        table.Seconds(0.5);
        table.Tap(screens.Screen.FinalClaim.Node);
        Assert.True(table.Run(() => tournaments.TournamentState == TournamentState.Cooldown, 30));
        table.Frames(2);

        Assert.Equal(1, table.Game.LiveEvents.TournamentVariables.TournamentsWon.Value);
        // The final rewards include ten tickets.
        Assert.Equal(tickets + 10, table.Game.Progression.Tickets.Value);
        // The null-conditional also lets this pass when no special prize is left.
        Assert.NotEqual(prize.Id, table.Game.Themes.TournamentRewards.GetSpecialItem()?.Id);
        Assert.Equal((int)GameType.Tournaments, table.Game.EventScreens.SelectedTrophyType.Value);

        // Over the trophies: the badge of the tournament just won, with its words; then the trophies, then home.
        Assert.Same(screens.CollectedBadgeState, table.Current);
        table.Seconds(0.5);
        // One suffix, made from the finished tournament's name, picks both the badge sprite and
        // the description text.
        var won = UI_TournamentBadgeInfo.Suffix(tournaments.GetPreviousTournamentName());
        var badge = screens.Screen.CollectedBadgeRoot!.Find("content/frame/panel/badge")!.GetComponent<Image>()!;
        Assert.Equal("badge_" + won, badge.Sprite?.Name);
        Assert.Equal(table.Game.Localization.Localize("badge_description_" + won),
            screens.Screen.CollectedBadgeRoot.Find("content/frame/panel/description")!.GetComponent<TextLabel>()!.Text);
        table.Host.Input.Back();
        table.Frames();
        Assert.Same(table.Game.EventScreens.TrophiesState, table.Current);
        table.Host.Input.Back();
        table.Frames();
        Assert.Same(table.Game.Home.MainState, table.Current);
        Assert.Empty(_launch.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Homes_tournament_tutorial_is_the_tournaments_first_step_and_is_spent_unshown_once_its_walk_through_was_seen(bool walkThroughSeen)
    {
        using var table = new MatchTable(_launch.DataFolder);
        var handler = table.Game.Tutorials.Handler;
        // With the other tutorials completed, only the tournament one can show a helper and add to
        // the texts.
        foreach (var type in Enum.GetValues<TutorialType>().Where(t => t != TutorialType.unlocked_tournaments)) handler.MarkCompleted(type);
        table.SetLevel(RemoteRecords.DefaultTournamentsUnlockLevel);
        table.Game.Home.MainState.Activate();
        table.Seconds(1);
        table.Game.TournamentScreens.TutorialData.Value.TutorialUnlockedShown = walkThroughSeen;
        var texts = new List<string>();
        // Subscribed before the tournament opens, so a helper shown at that moment is caught.
        table.Game.Tutorials.HelperEvents.ShowHelper.Subscribe((main, _) => texts.Add(main.Text));
        // The tile must be active before scrolling: ScrollHubToTournaments looks only among active
        // tiles, and a missing one would give index -1.
        table.Game.Home.Screen.Slots.TournamentsItem.SetActive(true);
        ScrollHubToTournaments(table);

        // The tournament opens while home is up.
        var tournaments = table.Game.Tournaments;
        tournaments.StateTimer.Value.RoundEndDateTime = tournaments.StateTimer.NowTimestamp;
        tournaments.StatesController.TimerExpired();
        table.Seconds(1);

        if (walkThroughSeen)
        {
            // Nothing to point at; the next opening of home spends it.
            Assert.Empty(texts);
            // Leaving home for the tournament screen and coming back makes home open again, which
            // is when the tutorial is marked completed.
            table.Game.TournamentScreens.ScreenState.Activate();
            table.Seconds(0.5);
            table.Host.Input.Back();
            table.Seconds(1.5);
            Assert.True(handler.IsCompleted(TutorialType.unlocked_tournaments));
            Assert.Empty(texts);
            return;
        }
        // The tutorial counts as completed once its helper is shown, before the player presses the
        // item.
        Assert.True(handler.IsCompleted(TutorialType.unlocked_tournaments));
        Assert.Equal([table.Game.Localization.Localize(UI_TournamentTutorialHomeScreen.Text)], texts);
        Assert.True(table.Game.Home.MainMenu.WaitingForTutorial);

        // The press on the item carries on, on the tournament screen.
        table.Tap(table.Game.Home.Screen.Slots.TournamentsItem.Find("play")!);
        table.Seconds(0.5);
        Assert.Same(table.Game.TournamentScreens.ScreenState, table.Current);
        // The walk-through on the tournament screen starts at its first step, so the two tutorials
        // join up.
        Assert.Equal("intro", table.Game.TournamentScreens.Screen.Tutorial!.Step);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void The_first_qualification_walks_through_the_qualify_button_the_target_the_clock_and_the_play_button_once()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TournamentScreens;
        var tutorial = screens.Screen.Tutorial!;
        OpenQualification(table, tutorialsSeen: false);
        table.Tap(table.Game.Home.Screen.Slots.TournamentsItem.Find("play")!);
        table.Seconds(0.5);
        Assert.Equal("intro", tutorial.Step);
        // The flag is set as soon as the intro shows, not at the end of the walk-through.
        Assert.True(screens.TutorialData.Value.TutorialUnlockedShown);

        // Tapping the fader moves on the steps that only explain something.
        var fader = table.Game.Tutorials.Highlight.Fader.Node;
        table.Tap(fader);
        Assert.Equal("tournament_tutorial_2", tutorial.Step);
        // This step is carried on by the highlighted button itself, so the same tap also enters
        // the qualification.
        table.Tap(screens.Screen.QualifyButton);
        Assert.Equal(TournamentState.InQualifications, table.Game.Tournaments.TournamentState);
        Assert.Equal("tournament_tutorial_3", tutorial.Step);
        table.Tap(fader);
        Assert.Equal("tournament_tutorial_4", tutorial.Step);
        table.Seconds(0.3);
        table.Tap(fader);
        Assert.Equal("tournament_tutorial_5", tutorial.Step);

        table.Tap(screens.Screen.QualificationPlay.Node);
        // An empty step means the walk-through is over.
        Assert.Equal("", tutorial.Step);
        Assert.True(table.Run(() => table.Flow.IsRoundRunning, 5));
        Assert.Empty(_launch.Errors);
    }
}

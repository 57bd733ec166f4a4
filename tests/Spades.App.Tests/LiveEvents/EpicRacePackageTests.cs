/*
 * Runs the race's home tile, tutorials, popup, badge, reward claim and debug controls inside a
 * fully started game. RaceRunning gives each test a loaded race with 10 nodes to a lap. Tests then
 * mostly write scores or flags straight into the race data, activate a state or press a button,
 * advance time, and read the resulting nodes. Racer 0 is the player, and ranks count from 0.
 */
using Spades.Debug.Game;
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Package;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Text;
using Spades.TestSupport;

namespace Spades.App.Tests.LiveEvents;

/// <summary>The race package's views where the game places them, through the real root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class EpicRacePackageTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// The remote values are written before the launch, and the race is used only once it has
    /// loaded. TutorialShown is set so the race screen's own tutorial counts as already seen.
    /// </summary>
    private (HeadlessHost Host, GameRoot Game) RaceRunning()
    {
        LocalRemoteValues.Write(_launch.DataFolder, new Dictionary<string, string>
        {
            [LocalRemoteValues.HomeScreenLaunchKey] = "true",
            ["epic_races_unlock_level"] = "1",
            [EpicRaceRecords.NodesKey] = "10",
        });
        var (host, game) = _launch.StartReady();
        Assert.True(host.AdvanceUntil(() => !game.EpicRaces.IsLoading, maxSeconds: 10));
        game.EventScreens.TutorialShown.Value = true;
        return (host, game);
    }

    [Fact]
    public void The_races_tile_shows_the_lap_run_the_places_cup_the_gain_since_last_seen_and_the_catching_up_notice()
    {
        var (host, game) = RaceRunning();
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        // The player's 23 nodes are two full laps of 10 and part of a third, so the banner says 3,
        // and 23 against the 20 last displayed gives "+3". Racer 1 gained 6 in the same time but
        // still trails, which fits the catching up notice.
        race.Data.PlayersScores = [23, 14, 3, 2, 1];
        race.Data.PlayersLastDisplayedScores = [20, 8, 3, 2, 1];
        // The scores were written past the scoring methods, so sorting and saving are called by
        // hand before the tile is given time to show them.
        race.SortPlayers();
        race.SaveData();
        var tile = game.RacePackage.Tile;
        host.AdvanceSeconds(2);

        Assert.True(tile.Item.ActiveInHierarchy);
        Assert.Equal(game.Localization.Localize("lap_score").Replace("{0}", "3", StringComparison.Ordinal),
            tile.Item.Find("epic_race_views/laps_banner/laps")!.GetComponent<TextLabel>()!.Text);
        // The highest score is first place, hence cup 0.
        Assert.Same(game.EventScreens.RaceBuilder.PlaceCups()[0], tile.Badge.Node.GetComponent<Image>()!.Sprite);
        Assert.True(tile.Notice.Container.ActiveSelf);
        Assert.Equal(game.Localization.Localize("epic_race_home_notif_2"), tile.Item.Find("epic_race_views/notice/text")!.GetComponent<TextLabel>()!.Text);
        var progress = tile.Item.Find("epic_race_views/progress_icon")!;
        Assert.True(progress.ActiveSelf);
        Assert.Equal("+3", progress.Find("content/gained")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(1f, progress.Find("content")!.LocalScale.X, 0.01);
        // A running race plays from the tile: the cooldown's clock and the lock stay hidden.
        Assert.True(tile.Item.Find("play")!.ActiveSelf);
        Assert.False(tile.Item.Find("epic_race_views/cooldown")!.ActiveSelf);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void In_the_cooldown_the_tile_shows_the_clock_to_the_next_race_in_place_of_its_button()
    {
        var (host, game) = RaceRunning();
        var race = game.EpicRaces;
        // EndRace is called from the Ended state, and it is what moves the race on into its
        // cooldown.
        race.SetState(EpicRaceState.Ended);
        race.EndRace();
        Assert.Equal(EpicRaceState.Cooldown, race.EpicRaceState);
        var tile = game.RacePackage.Tile;
        host.AdvanceSeconds(1.5);

        Assert.False(tile.Item.Find("play")!.ActiveSelf);
        var cooldown = tile.Item.Find("epic_race_views/cooldown")!;
        Assert.True(cooldown.ActiveSelf);
        var left = race.Variables.Timer.GetRemainingTime();
        // TotalHours counts whole days as well, so a wait of 26 hours would read "26" where Hours
        // would give "02".
        Assert.Equal(((int)left.TotalHours).ToString("D2", System.Globalization.CultureInfo.InvariantCulture),
            cooldown.Find("hours/digits")!.GetComponent<TextLabel>()!.Text);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_developer_racer_controls_move_a_racer_by_nodes_and_laps_and_a_lap_removed_from_fewer_nodes_leaves_0()
    {
        var (host, game) = RaceRunning();
        var race = game.EpicRaces;
        race.Data.PlayersScores = [4, 12, 3, 2, 1];
        race.Data.PlayersLastDisplayedScores = [4, 12, 3, 2, 1];
        // The developer rows sit in the debug menu's "Events" tab, one for each racer and in racer
        // order.
        var rows = game.DebugMenu.Containers.Single(c => c.TabName == "Events").Collection.OfType<Debug_EpicRaceScoreText>().ToList();
        Assert.Equal(EpicRacesSystem.Racers, rows.Count);

        // False means remove. Taking a lap of 10 from 4 nodes stops at 0, in the score and in the
        // last displayed score, and leaves racer 1 alone.
        rows[0].Player.AddLap(false);
        Assert.Equal([0, 12], race.Data.PlayersScores[..2]);
        Assert.Equal(0, race.Data.PlayersLastDisplayedScores[0]);
        // Removing a node from 0 must stay at 0 too.
        rows[0].Player.AddNode(false);
        Assert.Equal(0, race.PlayerNodes);

        // Removing a lap takes both of racer 1's values from 12 to 2. The added node then raises
        // only the score to 3, so the last displayed value stays at 2.
        rows[1].Player.AddLap(false);
        rows[1].Player.AddNode(true);
        Assert.Equal(3, race.Data.PlayersScores[1]);
        Assert.Equal(2, race.Data.PlayersLastDisplayedScores[1]);
        Assert.Equal("Racer 1: 3", rows[1].Label);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_game_over_badges_press_opens_the_race_from_the_result_screen_and_its_booster_mark_shows_while_the_booster_is_ready()
    {
        var (host, game) = RaceRunning();
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        game.Board.Value = new BoardData { GameType = GameType.Casual };
        game.MatchStates.GameOver.Activate();
        host.AdvanceSeconds(1.5);
        var badge = game.EventScreens.Badge.Node;
        Assert.True(badge.Find("booster")!.ActiveSelf);

        // The press is made by calling the button's handler directly, without going through the
        // pointer input; the frames after it let the state change take place.
        badge.GetComponent<Button>()!.OnPointerClick(null!);
        host.AdvanceFrames(20);
        Assert.Same(game.EventScreens.RaceState, game.Interface.UiSystem.CurrentState);
        // The race opened from the result screen, so it is marked as such and not as opened during
        // a game.
        Assert.True(game.EventScreens.OpenedFromWinScreen.Value);
        Assert.False(game.EventScreens.GameInProgress.Value);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Home_points_once_at_the_races_tile_when_the_track_has_nodes_to_show_and_the_tiles_button_takes_the_helper_away()
    {
        var (host, game) = RaceRunning();
        // Every other tutorial is marked completed so that none of them can take home's place for
        // a helper.
        foreach (var type in Enum.GetValues<Spades.Frontend.Tutorials.TutorialType>()) game.Tutorials.Handler.MarkCompleted(type);
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        // The player has 6 nodes against 4 last displayed, so the track has 2 to show, which is
        // the condition for the helper.
        race.Data.PlayersScores = [6, 2, 2, 2, 2];
        race.Data.PlayersLastDisplayedScores = [4, 2, 2, 2, 2];
        race.SaveData();
        var tutorial = game.RacePackage.ProgressTutorial;

        // Home is left and entered again because arriving there is what starts the tutorial.
        game.Home.SpecialTablesState.Activate();
        host.AdvanceSeconds(0.5);
        game.Home.MainState.Activate();
        host.AdvanceSeconds(1.5);
        Assert.True(tutorial.IsShowing);
        Assert.True(game.RacePackage.ProgressTutorialShown.Value);

        game.RacePackage.Tile.HomeButton.Button.OnPointerClick(null!);
        host.AdvanceFrames(20);
        Assert.False(tutorial.IsShowing);
        Assert.Same(game.EventScreens.RaceState, game.Interface.UiSystem.CurrentState);

        // Going back arrives at home once more, and the helper must not return, since it was
        // already shown.
        game.Interface.UiSystem.OnBack();
        host.AdvanceSeconds(1.5);
        Assert.False(tutorial.IsShowing);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void After_the_race_screens_tutorial_home_lights_the_game_modes_once_with_small_hands_and_any_home_button_ends_it()
    {
        var (host, game) = RaceRunning();
        foreach (var type in Enum.GetValues<Spades.Frontend.Tutorials.TutorialType>()) game.Tutorials.Handler.MarkCompleted(type);
        var tutorial = game.RacePackage.GamemodesTutorial;
        // The recorders are subscribed before home is entered, so they catch the first helper
        // request as well as any later one.
        var texts = new List<string>();
        var hands = new List<(int Count, float Scale, System.Numerics.Vector2 Direction)>();
        game.Tutorials.HelperEvents.ShowHelper.Subscribe((main, _) => texts.Add(main.Text));
        // Active targets are counted when the request arrives, since they may be hidden again by
        // the time the test checks them.
        game.Tutorials.HelperEvents.ShowHandHelper.Subscribe(request => hands.Add((request.Targets.Count(t => t.ActiveInHierarchy), request.Scale,
            request.Direction)));
        game.Home.ShowEpicRaceHomeTutorial.Value = true;
        // The tutorial is expected to release this blocker when it shows; it is added by hand
        // because the step that would normally hold it is not played here.
        game.Interface.Inputs.AddBlockerProcess(true, Spades.Match.Input.InputsHandler.WaitForPlayerAfterBoosterTutorial);

        game.Home.SpecialTablesState.Activate();
        host.AdvanceSeconds(0.5);
        game.Home.MainState.Activate();
        host.AdvanceSeconds(1.5);

        Assert.True(tutorial.IsShowing);
        Assert.False(game.Home.ShowEpicRaceHomeTutorial.Value);
        Assert.DoesNotContain(Spades.Match.Input.InputsHandler.WaitForPlayerAfterBoosterTutorial, game.Interface.Inputs.GlobalInputBlockProcesses.Processes.Keys);
        Assert.Equal([game.Localization.Localize(UI_EpicRaceHomeScreenGamemodesTutorial.TextKey)], texts);
        Assert.NotEmpty(hands);
        // Each hand request must point at exactly one visible target and use the small scale.
        Assert.All(hands, hand => Assert.Equal((1, UI_EpicRaceHomeScreenGamemodesTutorial.HandScale), (hand.Count, hand.Scale)));
        Assert.False(game.RacePackage.ProgressTutorial.IsShowing);

        game.Home.Screen.Slots.SettingsButton.GetComponent<Button>()!.OnPointerClick(null!);
        host.AdvanceFrames(5);
        Assert.False(tutorial.IsShowing);

        // The settings button opened another state, so everything is closed before home is entered
        // a second time. The text count staying at one shows that the tutorial ran only once.
        game.Interface.UiSystem.OnBackAll();
        game.Home.SpecialTablesState.Activate();
        host.AdvanceSeconds(0.5);
        game.Home.MainState.Activate();
        host.AdvanceSeconds(1.5);
        Assert.False(tutorial.IsShowing);
        Assert.Single(texts);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// The two cases are opposites: the lift is for players who have never opened the race screen,
    /// so having entered it keeps the tutorial away.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_game_over_of_a_race_never_entered_lifts_the_continue_button_until_it_is_pressed(bool entered, bool shown)
    {
        var (host, game) = RaceRunning();
        game.EpicRaces.Data.EpicRaceScreenOpened = entered;
        game.Board.Value = new BoardData { GameType = GameType.Casual };
        game.MatchStates.GameOver.Activate();
        host.AdvanceSeconds(1);
        Assert.Equal(shown, game.RacePackage.ResultTutorial.IsShowing);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// In each case the shown and hidden names together cover the same seven parts, so a part left
    /// over from another state is caught. Rank is zero-based: rank 1 in the lap case reads as place
    /// "2" and ends in " 2/5".
    /// </summary>
    [Theory]
    [InlineData(EpicRacePopupState.LapRewards, 1, new[] { "lap", "rank", "rewards_row", "cup" }, new[] { "place", "trophy", "ok" })]
    [InlineData(EpicRacePopupState.Win, 0, new[] { "place", "rewards_row", "trophy" }, new[] { "lap", "rank", "cup", "ok" })]
    [InlineData(EpicRacePopupState.RaceEnded, 3, new[] { "place", "cup", "ok" }, new[] { "lap", "rank", "rewards_row", "trophy" })]
    public void The_race_popup_shows_the_parts_of_its_state(EpicRacePopupState state, int rank, string[] shown, string[] hidden)
    {
        var (host, game) = RaceRunning();
        var screens = game.EventScreens;
        screens.ShowPopup.Invoke(new EpicRacePopupData(state, null, 2, rank));
        host.AdvanceFrames(10);
        var panel = screens.Popup.Content.Find("frame/panel")!;

        Assert.All(shown, name => Assert.True(panel.Find(name)!.ActiveSelf, name + " shows"));
        Assert.All(hidden, name => Assert.False(panel.Find(name)!.ActiveSelf, name + " hides"));
        // The badge has its own place text, apart from the panel's "place" part, so the number is
        // checked even in the state that hides that part.
        Assert.Equal((rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Find("badge/place")!.GetComponent<TextLabel>()!.Text);
        if (state == EpicRacePopupState.LapRewards)
            Assert.EndsWith($" {rank + 1}/5", panel.Find("rank")!.GetComponent<TextLabel>()!.Text, StringComparison.Ordinal);
        if (state == EpicRacePopupState.Win)
            Assert.NotNull(panel.Find("trophy")!.GetComponent<Image>()!.Sprite);
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// Holds each reward in flight by keeping its completion callback, so the test decides when it
    /// lands. Nothing completes by itself, which makes the order and the input block observable.
    /// </summary>
    private sealed class SlowRewards : Spades.Events.EpicRaces.Game.IEpicRaceRewards
    {
        public List<(string Key, long Amount, Action Land)> Flying { get; } = [];
        public long SpadesMultiplier => 10;
        public bool IsHardCurrency(Spades.Framework.Inventory.ItemEntry entry) => entry.ItemKey == "spades";
        public string IconTag(Spades.Framework.Inventory.ItemEntry entry) => "";
        public void Give(Spades.Framework.Inventory.ItemEntry entry, long amount, string placement, Action onComplete) =>
            Flying.Add((entry.ItemKey, amount, onComplete));
        public void GiveInBackground(Spades.Framework.Inventory.ItemEntryArray rewards, string placement) { }
    }

    [Fact]
    public void A_reward_claim_flies_its_rewards_in_one_after_another_and_holds_all_input_until_the_last_has_landed()
    {
        var (host, game) = RaceRunning();
        var rewards = new SlowRewards();
        var claim = new Spades.Events.EpicRaces.Package.UI_RewardsClaim(game.Interface.Inputs, rewards, game.Frame.Scheduler, "test");
        var completed = 0;
        claim.OnAnimationCompleted += () => completed++;

        // The 20 spades are hard currency and are multiplied by 10, so 200 are given. Only they
        // may be flying at first; the xp has to wait its turn.
        claim.Claim([new Spades.Framework.Inventory.ItemEntry { ItemKey = "spades", Amount = 20 }, new Spades.Framework.Inventory.ItemEntry { ItemKey = "xp", Amount = 10 }]);
        host.AdvanceFrames(3);
        Assert.Equal([("spades", 200L)], rewards.Flying.Select(f => (f.Key, f.Amount)));
        Assert.False(game.Interface.GlobalInputBlock.IsEmpty);

        // Landing the first reward starts the second, and input must stay blocked across the gap
        // between them, with no completion reported yet.
        rewards.Flying[0].Land();
        host.AdvanceFrames(3);
        Assert.Equal(2, rewards.Flying.Count);
        Assert.False(game.Interface.GlobalInputBlock.IsEmpty);
        Assert.Equal(0, completed);

        // Only the last landing lifts the block and raises the completed event, exactly once.
        rewards.Flying[1].Land();
        host.AdvanceFrames(3);
        Assert.True(game.Interface.GlobalInputBlock.IsEmpty);
        Assert.Equal(1, completed);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_race_screen_builds_the_current_tracks_view_again_when_the_track_changes_and_home_shows_the_next_track_in_the_cooldown()
    {
        var (host, game) = RaceRunning();
        var race = game.EpicRaces;
        var screens = game.EventScreens;
        Assert.Equal("meadow", screens.Race.TrackView.Track!.Value.Track.TrackName);

        // Changing the configured track does not need a new race: the screen builds the matching
        // view when its state is activated.
        race.Configuration.Track = "canyon";
        screens.RaceState.Activate();
        host.AdvanceFrames(5);
        Assert.Equal("canyon", screens.Race.TrackView.Track!.Value.Track.TrackName);
        // A replaced view may still be among the children while marked destroyed, so only live
        // ones are counted; two would mean the old track was left in place.
        Assert.Single(screens.Race.Track.Children, n => n.Name.StartsWith("track_", StringComparison.Ordinal) && !n.IsDestroyed);
        Assert.True(screens.Race.Racers.IsActivated);
        game.Interface.UiSystem.OnBack();
        host.AdvanceFrames(5);

        race.SetState(EpicRaceState.Ended);
        race.EndRace();
        host.AdvanceFrames(5);
        // The next track is asked for after the race has ended, and the tile must use the very
        // sprite the builder returns for it, not merely a similar one.
        var next = race.TracksHandler.GetNextTrack()!;
        Assert.Same(screens.RaceBuilder.TrackBackground(next, screens.Path), game.RacePackage.Tile.TrackIcon.Node.GetComponent<Image>()!.Sprite);
        TestLaunch.Quit(host, game);
    }
}

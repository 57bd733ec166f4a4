/*
 * Drives the debug setters and panels against the real game and checks what they change: scores,
 * tricks, game speed, deals, XP, app icons and offer data. Tests that need a running match use
 * MatchTable with a fixed seed; the others start the game through TestLaunch with the debug menu
 * on. A panel is opened and given two frames, then a test types into a named field, presses the
 * button or calls the view's method, and reads the board, the clock or the stored variables.
 */
using Spades.App.Tests.Match;
using Spades.Debug.Game;
using Spades.Engine.Model;
using Spades.Framework.Extensions;
using Spades.Meta.Xp;

namespace Spades.App.Tests.Debug;

/// <summary>The game's debug content through the real root: the drawers and the panel on a running match, the XP and offer setters.</summary>
[Collection(GameRootCollection.Name)]
public sealed class GameDebugRootTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// Single makes the lookup strict: it throws if the menu holds no item of type T or more than
    /// one.
    /// </summary>
    private T Item<T>(GameRoot game) => game.DebugMenu.Containers.SelectMany(c => c.Collection).OfType<T>().Single();

    [Fact]
    public void Set_Total_Score_adds_the_first_partners_points_and_Set_Round_Score_sets_the_later_partners_total()
    {
        using var table = new MatchTable(_launch.DataFolder, seed: 5);
        table.TapPlay();
        var scores = Item<DebugTeamScoreSetter>(table.Game);
        scores.Draw();
        var local = table.Board.GetTeamBySide(PlayerSide.South);
        var other = table.Board.GetTeamBySide(PlayerSide.West);

        (scores.Values[PlayerSide.South], scores.Values[PlayerSide.North]) = ("100", "50");
        // South and North are partners, so both entries concern one team. The total takes South's
        // 100 and passes over North's 50. The test types nothing for the other team, whose round
        // points stay at -1.
        scores.SetTeamScore();
        Assert.Equal(100, table.Board.GetTeamScore(local));
        Assert.Equal(100, table.Board.GetRoundsDetails(local)![^1].DebugRoundPoints);
        Assert.Equal(-1, table.Board.GetRoundsDetails(other)![^1].DebugRoundPoints);
        // Setting the total also ends the running round, which was not played out.
        Assert.True(table.Run(() => ReferenceEquals(table.Current, table.States.RoundResult)), $"no round result but {table.Current}");

        table.ContinueAfterRound();
        Assert.True(table.PlayUntil(() => table.Flow.IsRoundRunning && table.Board.Round == 2, 60), $"round {table.Board.Round}, {table.Current}");
        // The entries are still 100 and 50, but here the later partner counts, so the team's total
        // becomes 50. The new round's own DebugRoundPoints stays at -1, unlike after SetTeamScore.
        scores.SetRoundScore();
        Assert.Equal(50, table.Board.GetTeamScore(local));
        Assert.Equal(-1, table.Board.GetRoundsDetails(local)![^1].DebugRoundPoints);
    }

    [Fact]
    public void The_gameplay_panel_shows_the_round_edits_one_score_field_a_team_and_takes_whole_speeds_only()
    {
        using var table = new MatchTable(_launch.DataFolder, seed: 5);
        table.TapPlay();
        var panel = table.Game.DebugMenu.GameplayPanel;
        panel.Open();
        table.Frames(2);
        var view = panel.View!;

        Assert.Contains("Seed: ", UiLabels(panel).First(t => t.StartsWith("Seed: ", StringComparison.Ordinal)));
        // Partners share one score, so only one seat of each pair takes an edit; North's field is
        // there but locked.
        Assert.Equal([true, false, true, false], DebugBoardEdits.SeatOrder.Select(view.IsEditable));
        Assert.False(Field(panel, "North score").NativeInputField.Interactable);

        // A fraction is refused and leaves the speed at 1, while the whole number 2 is taken.
        Field(panel, "speed").SetValue("0.5");
        view.SetGameSpeed();
        Assert.Equal(1f, table.Host.Clock.TimeScale);
        Field(panel, "speed").SetValue("2");
        view.SetGameSpeed();
        Assert.Equal(2f, table.Host.Clock.TimeScale);
        table.Host.Clock.TimeScale = 1;

        // The text is split at commas, blank parts are dropped and the rest is trimmed and put in
        // brackets, so " 12 , , 7 " gives (12) and (7).
        Field(panel, "move ids").SetValue(" 12 , , 7 ");
        view.SetMoveId();
        Assert.Equal(["(12)", "(7)"], table.Game.Match.Variables.DebugStopForMoveIds.Value);

        Field(panel, "South tricks").SetValue("3");
        // Editing tricks leaves the round running, whereas setting a total ends it.
        view.SetRoundBidsTricksClicked();
        Assert.Equal(3, table.South.Tricks);
        Assert.True(table.Flow.IsRoundRunning);
        panel.Close();
    }

    [Fact]
    public void A_deal_preset_the_table_knows_starts_a_new_game_on_it_and_an_unknown_one_changes_nothing()
    {
        using var table = new MatchTable(_launch.DataFolder, seed: 5);
        table.TapPlay();
        var developer = table.Game.DebugMenu.Developer;
        developer.Open();
        table.Frames(2);
        var field = developer.Fields["deal preset"];
        var started = table.Board.GameStartTime;

        // The table has no such preset, so the press must leave both the stored seed and the
        // running game's start time as they were.
        field.SetValue("99-99");
        developer.Buttons["New Game"].OnButtonClick();
        table.Frames(5);
        Assert.Equal("", table.Game.Match.Variables.DebugSeed.Value);
        Assert.Equal(started, table.Board.GameStartTime);

        // Time has to pass here so that a new game gets a start time different from the one kept
        // above.
        table.Seconds(1);
        var preset = table.Game.Bots.FirstRoundsTable.GetRoundsSeeds(3).First();
        field.SetValue(preset);
        developer.Buttons["New Game"].OnButtonClick();
        Assert.True(table.Run(() => table.Flow.IsRoundRunning && table.Board.Seed == preset, 30), $"seed {table.Board.Seed}");
        Assert.NotEqual(started, table.Board.GameStartTime);
        // The preset serves one start: DebugSeed is empty again once the new game runs on it.
        Assert.Equal("", table.Game.Match.Variables.DebugSeed.Value);
    }

    [Fact]
    public void The_level_setters_put_the_XP_at_a_levels_first_point_one_short_of_it_or_inside_the_current_level()
    {
        var (host, game) = _launch.StartReady(debugMenu: true);
        // XpTotal is the total at which a level ends. Level 1 covers 0 to 99, level 2 covers 100
        // to 249, and level 3 begins at 250.
        game.Remote.Xp.Value.Levels = [new XpLevelData { Level = 1, XpTotal = 100 }, new XpLevelData { Level = 2, XpTotal = 250 },
            new XpLevelData { Level = 3, XpTotal = 450 }];
        var actions = game.DebugMenu.Game;
        var total = game.Progression.Xp.Total;

        actions.SetPlayerLevel(3);
        host.AdvanceFrames(2);
        Assert.Equal((250, 3), (total.Value, game.Progression.XpHandler.Level));

        // One point short of level 3 is 250 - 1 = 249, which still counts as level 2.
        actions.AlmostReachLevel(3);
        host.AdvanceFrames(2);
        Assert.Equal((249, 2), (total.Value, game.Progression.XpHandler.Level));

        // Level 2 is only 250 - 100 = 150 points long, so 500 doesn't fit inside it and the total
        // stays at 249.
        actions.SetLevelXP(500);
        host.AdvanceFrames(2);
        Assert.Equal(249, total.Value);

        game.DebugMenu.Developer.Open();
        host.AdvanceFrames(2);
        var field = game.DebugMenu.Developer.Fields["xp in level"];
        // The field counts from the start of the current level: 100 + 20 = 120.
        field.SetValue("20");
        game.DebugMenu.Developer.Buttons["Set XP"].OnButtonClick();
        Assert.Equal(120, total.Value);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void Each_app_icon_press_logs_the_next_name_of_the_list_and_wraps()
    {
        var (host, game) = _launch.StartReady(debugMenu: true);
        game.DebugMenu.AlternateIcons.Value = ["null", "gold"];

        // Three presses on two names give positions 0, 1 and 0 again. The names are read back from
        // the logged errors by cutting off the fixed AlternateIconLog text.
        for (var i = 0; i < 3; i++) game.DebugMenu.Game.SetAlternateIcon();

        Assert.Equal(["null", "gold", "null"], _launch.Errors.Select(e => e.Message)
            .Where(m => m.StartsWith(GameDebugActions.AlternateIconLog, StringComparison.Ordinal))
            .Select(m => m[GameDebugActions.AlternateIconLog.Length..]));
        TestLaunch.Quit(host, game);
    }

    /// <summary>
    /// With no specials played, the last play is put one day further back than the typed days: 3 +
    /// 1 = 4. With 2 played it becomes the present moment, although 3 days are typed.
    /// </summary>
    [Theory]
    [InlineData("0", "3", 4)]
    [InlineData("2", "3", 0)]
    public void The_offer_button_sets_when_specials_were_last_played(string played, string days, int daysBack)
    {
        var (host, game) = _launch.StartReady(debugMenu: true);
        var developer = game.DebugMenu.Developer;
        developer.Open();
        host.AdvanceFrames(2);
        developer.Fields["played specials"].SetValue(played);
        developer.Fields["played specials days"].SetValue(days);

        var before = DateTime.Now;
        developer.Buttons["Apply Offer Data"].OnButtonClick();

        var last = game.Match.Variables.LastSpecialsPlayTime.Value;
        // The tolerance of 0.01 day, about 14 minutes, covers the time between reading the clock
        // and the press.
        Assert.InRange((before - last).TotalDays, daysBack - 0.01, daysBack + 0.01);
        // The colours report which data was applied: the filled specials field turns green, the
        // watched ads field that was left alone turns red.
        Assert.Equal(UIButton_DebugApplySpecialAdOfferData.Green, developer.Fields["played specials"].NativeImage.Color);
        Assert.Equal(UIButton_DebugApplySpecialAdOfferData.Red, developer.Fields["watched ads"].NativeImage.Color);
        TestLaunch.Quit(host, game);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    public void The_offer_button_keeps_todays_watched_ads_only_for_a_day_count_above_zero(string days, int entries)
    {
        var (host, game) = _launch.StartReady(debugMenu: true);
        var developer = game.DebugMenu.Developer;
        developer.Open();
        host.AdvanceFrames(2);
        // An older entry is planted first. The expected counts of 0 and 1 hold only if the press
        // clears the record instead of adding to it.
        game.Ads.RewardedByDay.Value[12345] = 9;
        developer.Fields["watched ads"].SetValue("5");
        developer.Fields["watched ads days"].SetValue(days);

        developer.Buttons["Apply Offer Data"].OnButtonClick();

        var record = game.Ads.RewardedByDay.Value;
        Assert.Equal(entries, record.Count);
        // The entry's key is the local date with the time cut off, so it is found at whatever hour
        // the test runs.
        if (entries > 0) Assert.Equal(5, record[DateTime.Now.Date.ToTimestamp()]);
        TestLaunch.Quit(host, game);
    }

    private static IEnumerable<string> UiLabels(DebugGameplayPanel panel) =>
        panel.Screen!.GetComponentsInChildren<Spades.Platform.Ui.Text.TextLabel>(includeInactive: true).Select(l => l.Text);

    private static Spades.Debug.CodeUI.Widgets.InputField Field(DebugGameplayPanel panel, string name) => panel.Fields[name];
}

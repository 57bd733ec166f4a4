/*
 * Launches the game on the small ladder of ProgressionRecords and follows a level-up from the XP
 * award, through the delayed popup, to the claim that pays and returns to the match's main state.
 * SetLevel first places the player silently one level below, the balance is read next, and only
 * then is XP awarded, so later asserts measure what the claim alone added. The tests keep their
 * saves in the data folder of one TestLaunch, which lets the quit test start a second game on what
 * the first one left. The last test skips the popup and asks the tutorials handler directly about
 * level ranges.
 */
using Spades.App.Tests.Match;
using Spades.Frontend.Tutorials;
using Spades.Meta.Xp;
using Spades.Platform.Audio;
using Spades.Table.Audio;

namespace Spades.App.Tests.Economy;

/// <summary>The level-up popup through the composition root: what a level shows and pays, and that a level-up opens and pays once.</summary>
[Collection(GameRootCollection.Name)]
public sealed class LevelUpScreenTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private static XpHandler Xp(MatchTable table) => table.Game.Progression.XpHandler;

    /// <summary>XP up to the start of the level, then the 0.3 s until the popup opens and a moment for it to show.</summary>
    private static void AwardUpTo(MatchTable table, int level)
    {
        var xp = Xp(table);
        // A level L starts at TotalXpForLevel(L - 1), the same convention SetLevel uses. Awarding
        // the difference to the current total lands exactly on that start: for level 5 it is
        // TotalXpForLevel(4) minus what the player has.
        xp.Award(xp.TotalXpForLevel(level - 1) - xp.TotalXP);
        table.Seconds(0.6);
        Assert.Same(table.Game.Interface.LevelUpState, table.Current);
    }

    [Fact]
    public void The_level_that_unlocks_the_leagues_shows_that_feature_over_its_room_and_pays_its_doubled_spades_on_the_claim()
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder);
        var game = table.Game;
        var screens = game.ProgressionScreens;
        var popup = screens.LevelUp;
        table.SetLevel(4);
        var spades = game.Progression.Currencies.Spades;
        var sounds = (SilentAudioPlayer)game.Platform.Audio;
        // The sound may have played before the award, so the test compares counts instead of
        // looking for a first play.
        var chimes = sounds.Played.Count(p => p.Name == TableSoundNames.RewardsClaimed);

        AwardUpTo(table, 5);
        Assert.True(sounds.Played.Count(p => p.Name == TableSoundNames.RewardsClaimed) > chimes);
        var released = false;
        // The wait is registered while the rewards are still unclaimed. The flag is read only
        // after the claim, where it must have been set.
        game.Rewards.Handler.WaitForLevelUpRewards(() => released = true, "test", removeLastPopup: false);

        Assert.Equal("5", popup.LevelTextView.Text);
        // League 1 carries a level-up multiplier of 2, so a base of 100 is shown, and later paid,
        // as 200.
        Assert.Equal("+200<sprite name=\"spade_big\">", popup.SpadesRewardTextView.Text);
        Assert.Equal(game.Localization.Localize("level_up_description").Replace("{0}", "5"), popup.LevelUpDescriptionView.Text);
        Assert.True(popup.NewFeatureUnlockedView.ActiveInHierarchy);
        Assert.Equal(game.Localization.Localize("unlocked_leagues"), popup.UnlockedFeatureView.Text);
        // Level 5 is also the first room's min_level, yet the feature takes the place of the room:
        // its view stays hidden and LeagueRoomUnlocked stays false.
        Assert.False(popup.NewRoomUnlockedView.ActiveInHierarchy);
        Assert.False(screens.Variables.LeagueRoomUnlocked.Value);
        Assert.True(screens.ShowHomeButtonNotification.Value);
        // The panel is 1175 high with an unlock section, and 1000 for a level that opens nothing.
        Assert.Equal(1175f, popup.Container.Height);

        table.Seconds(1);
        table.Tap(popup.ClaimButton);
        table.Frames(2);

        Assert.Same(game.Match.MainState, table.Current);
        Assert.Equal(spades + 200, game.Progression.Currencies.Spades);
        Assert.False(Xp(table).HasLevelUpRewards);
        Assert.True(released);
        // Assert.Single with a predicate fails on none as well as on two, so this also rules out a
        // payment reported twice.
        var paid = Assert.Single(table.Analytics("resource_source"), e => e["source"] == "level_up_rewards");
        Assert.Equal("200", paid["amount"]);
    }

    [Fact]
    public void A_level_that_opens_only_a_room_names_its_league_and_room_and_hands_it_to_the_leagues_layout()
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder);
        var game = table.Game;
        var popup = game.ProgressionScreens.LevelUp;
        // Level 7 is the min_level of league 1's second room, hence league_name_1 and the room
        // number 2 in the texts below.
        table.SetLevel(6);

        AwardUpTo(table, 7);

        Assert.False(popup.NewFeatureUnlockedView.ActiveInHierarchy);
        Assert.True(popup.NewRoomUnlockedView.ActiveInHierarchy);
        Assert.Equal(game.Localization.Localize("league_name_1"), popup.UnlockedLeagueView.Text);
        Assert.Equal(game.Localization.Localize("room_unlocked").Replace("{0}", "2"), popup.UnlockedRoomView.Text);
        Assert.True(game.ProgressionScreens.Variables.LeagueRoomUnlocked.Value);
        Assert.Equal(1175f, popup.Container.Height);
    }

    [Fact]
    public void A_level_that_opens_a_special_table_names_the_special_tables_and_makes_their_home_tutorial_due()
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder);
        var game = table.Game;
        var tutorials = game.Tutorials.Handler;
        // The tutorial starts out completed, so finding it not completed after the award shows
        // that the level-up made it due again.
        tutorials.MarkCompleted(TutorialType.unlocked_special_room);
        table.SetLevel(2);

        AwardUpTo(table, 3);

        Assert.Equal(game.Localization.Localize("unlocked_special_room"), game.ProgressionScreens.LevelUp.UnlockedFeatureView.Text);
        Assert.False(tutorials.IsCompleted(TutorialType.unlocked_special_room));
        Assert.True(game.Tutorials.Variables.ShowSpecialsButtonNotification.Value);
    }

    [Fact]
    public void A_level_without_an_unlock_keeps_the_short_panel_and_a_reward_of_nothing_closes_at_the_claim()
    {
        // The text is spliced into the configuration object after a comma, so it has to be a bare
        // JSON member without braces of its own.
        using var table = ProgressionRecords.Start(_launch.DataFolder, """ "level_up_spades_reward": 0 """);
        var game = table.Game;
        var popup = game.ProgressionScreens.LevelUp;
        table.SetLevel(1);
        var spades = game.Progression.Currencies.Spades;

        AwardUpTo(table, 2);
        Assert.Equal(1000f, popup.Container.Height);
        Assert.False(popup.NewFeatureUnlockedView.ActiveInHierarchy || popup.NewRoomUnlockedView.ActiveInHierarchy);
        popup.OnClaimButtonClicked();

        // No frame runs between the claim and this check: with nothing to pay, the popup has to
        // close within the click itself.
        Assert.Same(game.Match.MainState, table.Current);
        Assert.False(Xp(table).HasLevelUpRewards);
        Assert.Equal(spades, game.Progression.Currencies.Spades);
    }

    [Fact]
    public void Two_awards_within_the_screens_delay_open_it_once_and_pay_once()
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder);
        var game = table.Game;
        var ui = game.Interface.UiSystem;
        var state = game.Interface.LevelUpState;
        table.SetLevel(4);
        var spades = game.Progression.Currencies.Spades;
        var xp = Xp(table);

        // This is AwardUpTo's sum written out, because AwardUpTo also waits until the popup is
        // open and the second award has to come before that.
        xp.Award(xp.TotalXpForLevel(4) - xp.TotalXP);
        table.Seconds(0.1);
        xp.Award(5);
        // Delays of 0.3 s counted from each award would end at 0.3 s and 0.4 s. The wait runs to
        // 0.7 s, so a second opening would have happened by now.
        table.Seconds(0.6);
        Assert.Same(state, table.Current);
        Assert.Single(ui.States, s => ReferenceEquals(s, state));

        game.ProgressionScreens.LevelUp.OnClaimButtonClicked();
        // The second click comes before any frame has passed. Paying on both would leave the
        // balance 400 higher instead of 200.
        game.ProgressionScreens.LevelUp.OnClaimButtonClicked();
        table.Seconds(1);

        Assert.Same(game.Match.MainState, table.Current);
        Assert.Equal(spades + 200, game.Progression.Currencies.Spades);
    }

    [Fact]
    public void A_level_up_left_unclaimed_at_quit_is_offered_again_once_the_game_is_back()
    {
        var folder = _launch.DataFolder;
        int spades;
        using (var table = ProgressionRecords.Start(folder))
        {
            table.SetLevel(4);
            AwardUpTo(table, 5);
            // Read while the popup is open and unclaimed, so the final check of 200 more also
            // shows that neither quitting nor starting again paid the reward.
            spades = (int)table.Game.Progression.Currencies.Spades;
            table.Quit();
        }

        using var again = ProgressionRecords.Start(folder);
        // This launch awards no XP, so the popup can only come from what the first game saved in
        // the folder.
        Assert.True(again.Run(() => ReferenceEquals(again.Current, again.Game.Interface.LevelUpState), 3));
        Assert.Equal("5", again.Game.ProgressionScreens.LevelUp.LevelTextView.Text);
        again.Seconds(0.5);
        again.Game.ProgressionScreens.LevelUp.OnClaimButtonClicked();

        Assert.Same(again.Game.Match.MainState, again.Current);
        Assert.Equal(spades + 200, again.Game.Progression.Currencies.Spades);
    }

    // Special tables open at 3, 6, 8 and 12; each level L of the range asks about L + 1.
    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(4, 4, false)]
    [InlineData(5, 5, true)]
    [InlineData(1, 7, true)]
    [InlineData(8, 10, false)]
    public void A_level_range_that_passes_a_special_tables_unlock_makes_their_notice_due(int start, int final, bool unlocked)
    {
        using var table = ProgressionRecords.Start(_launch.DataFolder);
        var game = table.Game;
        var tutorials = game.Tutorials.Handler;
        tutorials.MarkCompleted(TutorialType.unlocked_special_room);
        var badge = game.Tutorials.Variables.ShowSpecialsButtonNotification;
        // The badge is cleared and the tutorial completed beforehand, so both start without a
        // notice and the call alone decides what the asserts see.
        badge.Value = false;

        // Traced through the rows: 5 to 4 is an empty range; 4 to 4 asks about 5 and finds
        // nothing; 5 to 5 asks about 6; 1 to 7 asks about 2 to 8 and meets 3, 6 and 8; 8 to 10
        // asks about 9 to 11 and stops just short of 12.
        Assert.Equal(unlocked, tutorials.CheckIfNewSpecialsUnlocked(start, final));

        Assert.Equal(unlocked, !tutorials.IsCompleted(TutorialType.unlocked_special_room));
        Assert.Equal(unlocked, badge.Value);
    }
}

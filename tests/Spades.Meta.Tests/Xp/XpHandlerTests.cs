/*
 * Exercises the XP handler over a MetaFixture that supplies records, remote values, a clock and
 * frame stepping. An award writes the total and targets at once, while progress and any level-up
 * screen follow on later frames, so the tests step frames or seconds before checking them. The
 * built-in level totals are 100, 250 and 450, with 200 more for further levels, and most expected
 * numbers come from these.
 */
using Spades.Engine.Model;
using Spades.Meta.Leagues;
using Spades.Meta.Tests.Support;
using Spades.Meta.Xp;

namespace Spades.Meta.Tests.Xp;

public class XpHandlerTests
{
    /// <summary>
    /// Gives the game modes different amounts, so that reading the wrong mode's reward shows up as
    /// a wrong number.
    /// </summary>
    private static XpData RewardsRecord()
    {
        var data = TestRecords.Xp();
        data.Casual = new XpGameReward { Won = 11, Lost = 1 };
        data.Multiplayer = new XpGameReward { Won = 12, Lost = 2 };
        data.Tournament = new XpGameReward { Won = 13, Lost = 3 };
        data.Jokers = new XpGameReward { Won = 14, Lost = 4 };
        data.JokerJokerDeuce = new XpGameReward { Won = 15, Lost = 5 };
        data.JokerJokerDeuceDeuce = new XpGameReward { Won = 16, Lost = 6 };
        data.Solo = new XpGameReward { Won = 17, Lost = 7 };
        return data;
    }

    /// <summary>
    /// The last three types have no reward of their own in the record and therefore read the casual
    /// pair, 11 and 1.
    /// </summary>
    [Theory]
    [InlineData(GameType.Casual, 11, 1)]
    [InlineData(GameType.Multiplayer, 12, 2)]
    [InlineData(GameType.Tournaments, 13, 3)]
    [InlineData(GameType.Jokers, 14, 4)]
    [InlineData(GameType.JokerJokerDeuce, 15, 5)]
    [InlineData(GameType.JokerJokerDeuceDeuce, 16, 6)]
    [InlineData(GameType.Solo, 17, 7)]
    [InlineData(GameType.EpicRaces, 11, 1)]
    [InlineData(GameType.Specials, 11, 1)]
    [InlineData(GameType.Unknown, 11, 1)]
    public void Game_xp_is_read_by_game_type(GameType gameType, int won, int lost)
    {
        var fx = new MetaFixture(RewardsRecord());

        Assert.Equal(won, fx.XpHandler.GetXpReward(gameType, true));
        Assert.Equal(lost, fx.XpHandler.GetXpReward(gameType, false));
    }

    [Fact]
    public void A_league_game_reads_the_room_being_played_and_falls_back_to_casual_without_one()
    {
        var leagues = TestRecords.Leagues();
        // StartLeagueGame(2, 1) below leads to this room, the one at index 1 in the league at
        // index 1.
        leagues.Leagues[1].Rooms[1].RewardXp = new XpGameReward { Won = 99, Lost = 33 };
        var fx = new MetaFixture(RewardsRecord(), leagues);
        fx.Leagues.StartLeagueGame(2, 1);
        fx.Frames();

        Assert.Equal(99, fx.XpHandler.GetXpReward(GameType.Leagues, true));
        Assert.Equal(33, fx.XpHandler.GetXpReward(GameType.Leagues, false));

        // League 2 has no room 7 to read, so the casual amount of 11 is used.
        fx.Leagues.StartLeagueGame(2, 7);
        Assert.Equal(11, fx.XpHandler.GetXpReward(GameType.Leagues, true));
    }

    [Fact]
    public void A_missing_reward_field_keeps_the_built_in_amounts()
    {
        var fx = new MetaFixture();
        // The remote record gives casual a won amount but no lost amount and omits solo. The
        // absent values keep their built-in 20 and 50, while the level table is replaced, so level
        // 2 ends at 30.
        fx.Remote.Values[XpDataVariable_Configurable.DefaultKey] =
            """{"casual":{"won":70},"levels":[{"level":1,"xp_total":10},{"level":2,"xp_total":30}]}""";
        fx.XpData.Sync(true);

        Assert.Equal(70, fx.XpHandler.GetXpReward(GameType.Casual, true));
        Assert.Equal(20, fx.XpHandler.GetXpReward(GameType.Casual, false));
        Assert.Equal(50, fx.XpHandler.GetXpReward(GameType.Solo, true));
        Assert.Equal(30, fx.XpHandler.TotalXpForLevel(2));
    }

    /// <summary>
    /// The tables have too few rows, a flat step or a falling step, and the last input is not JSON.
    /// In all these cases the built-in totals remain.
    /// </summary>
    [Theory]
    [InlineData("""{"levels":[{"level":1,"xp_total":10}]}""")]
    [InlineData("""{"levels":[]}""")]
    [InlineData("""{"levels":[{"level":1,"xp_total":50},{"level":2,"xp_total":50}]}""")]
    [InlineData("""{"levels":[{"level":1,"xp_total":50},{"level":2,"xp_total":20}]}""")]
    [InlineData("not json")]
    public void An_unusable_remote_level_table_gives_the_built_in_one(string remote)
    {
        var fx = new MetaFixture();
        fx.Remote.Values[XpDataVariable_Configurable.DefaultKey] = remote;
        fx.XpData.Sync(true);

        Assert.Equal([100, 250, 450], fx.XpData.Value.Levels.Select(l => l.XpTotal));
    }

    [Fact]
    public void Start_up_moves_the_level_silently_and_sends_the_milestone()
    {
        var fx = new MetaFixture();
        // The total is set before Start so that the handler finds a stale level: 260 is past 250,
        // which gives level 3 without a level-up screen.
        fx.Xp.Total.Value = 260;
        fx.Start();

        Assert.Equal(3, fx.XpHandler.Level);
        Assert.Equal(10, fx.XpHandler.CurrentTargetXP);
        // Despite its name, this is the span of the current level, 450 - 250 = 200. Progress is
        // then 10 / 200 = 0.05.
        Assert.Equal(200, fx.XpHandler.NextTargetTotalXP);
        Assert.Equal(0.05f, fx.XpHandler.Progress, 5);
        Assert.Empty(fx.LevelUp.OpenedAtLevel);
        // Level 2 is skipped over and sends no milestone of its own.
        Assert.Equal([3], fx.Milestones.Levels);
    }

    [Fact]
    public void An_award_within_the_level_writes_targets_at_once_and_progress_on_the_next_run()
    {
        var fx = new MetaFixture().Start();
        fx.XpHandler.Award(40);

        Assert.Equal(40, fx.XpHandler.CurrentTargetXP);
        Assert.Equal(100, fx.XpHandler.NextTargetTotalXP);
        // Progress lags behind the targets until a frame has run, and then becomes 40 / 100.
        Assert.Equal(0f, fx.XpHandler.Progress);
        Assert.Equal(fx.Clock.UtcNow, fx.Xp.LastGained.Value);

        fx.Frames();
        Assert.Equal(0.4f, fx.XpHandler.Progress, 5);
        Assert.False(fx.XpHandler.HasLevelUpRewards);
        // A full second is well past the 0.35 seconds after which a pending level-up opens its
        // screen in the next test.
        fx.Seconds(1);
        Assert.Empty(fx.LevelUp.OpenedAtLevel);
    }

    [Fact]
    public void An_award_over_two_levels_opens_one_screen_at_the_old_level_then_writes_the_new_one()
    {
        var fx = new MetaFixture().Start();
        var notified = 0;
        fx.XpHandler.Subscribe(() => notified++);

        // A total of 300 passes both 100 and 250, yet a single screen is expected. Until it opens
        // the bar is held full and LevelUpLevel is 2, one above the old level.
        fx.XpHandler.Award(300);
        Assert.True(fx.XpHandler.HasLevelUpRewards);
        Assert.Equal(1f, fx.XpHandler.Progress);
        Assert.Equal(2, fx.XpHandler.LevelUpLevel);

        fx.Seconds(0.35);
        // The recorded 1 shows that the screen opens before the new level is written. Level 3 then
        // starts at 250, so progress is 50 / 200 = 0.25.
        Assert.Equal([1], fx.LevelUp.OpenedAtLevel);
        Assert.Equal(3, fx.XpHandler.Level);
        Assert.Equal(0.25f, fx.XpHandler.Progress, 5);
        Assert.Equal([3], fx.Milestones.Levels);
        fx.Frames();
        Assert.Equal(3, notified);
    }

    [Fact]
    public void An_unclaimed_level_up_survives_a_restart_and_the_screen_opens_again()
    {
        var first = new MetaFixture().Start();
        first.XpHandler.Award(120);
        first.Seconds(0.35);
        // The state is saved after the screen has opened but with the rewards unclaimed, which is
        // what the restart has to bring back.
        var saved = first.Xp.All.ToDictionary(v => v.Key, v => v.Serialized_Save());

        var second = new MetaFixture(beforeEnable: fx =>
        {
            // The saved values must be loaded before the handler starts, because start-up is where
            // it decides whether a level-up is pending.
            foreach (var variable in fx.Xp.All) variable.Serialized_Load(saved[variable.Key]);
        }).Start();
        Assert.True(second.XpHandler.HasLevelUpRewards);
        Assert.Equal(2, second.XpHandler.Level);
        Assert.Equal(2, second.XpHandler.LevelUpLevel);

        second.Seconds(0.35);
        Assert.Single(second.LevelUp.OpenedAtLevel);

        // Claiming clears the flag. With Level at 2, LevelUpLevel is 2 while rewards are pending
        // and 3 once they are claimed.
        second.XpHandler.HasLevelUpRewards = false;
        Assert.Equal(3, second.XpHandler.LevelUpLevel);
    }

    [Fact]
    public void A_negative_award_is_refused()
    {
        var fx = new MetaFixture().Start();
        fx.XpHandler.Award(120);
        var gained = fx.Xp.LastGained.Value;
        // The clock moves on so that a refused award that still wrote LastGained would leave a
        // different time.
        fx.Clock.UtcNow = fx.Clock.UtcNow.AddHours(5);

        fx.XpHandler.Award(-50);

        Assert.Equal(120, fx.XpHandler.TotalXP);
        Assert.Equal(gained, fx.Xp.LastGained.Value);
    }

    [Fact]
    public void Setting_xp_moves_the_level_without_the_screen_and_keeps_the_last_gain()
    {
        var fx = new MetaFixture().Start();
        var gained = fx.Xp.LastGained.Value;

        // 1000 lies beyond the table: level 4 starts at 450, level 5 at 650 and level 6 at 850.
        fx.XpHandler.SetXp(1000);
        fx.Seconds(1);

        Assert.Equal(6, fx.XpHandler.Level);
        Assert.Empty(fx.LevelUp.OpenedAtLevel);
        Assert.False(fx.XpHandler.HasLevelUpRewards);
        Assert.Equal(gained, fx.Xp.LastGained.Value);
        Assert.Equal([6], fx.Milestones.Levels);
    }
}

/*
 * Covers how the leagues service finds the current league and room, the next league, the room
 * being played and a newly unlocked room, all from the player's level and the leagues record.
 * Tests build both through AtLevel, with their own record or the fixture's default one. Two
 * thresholds must be kept apart: a league counts only from its display level on, and each of its
 * rooms opens at its own minimum level. Where nothing matches, the service answers with null, -1
 * or a neutral value and does not throw.
 */
using Spades.Meta.Leagues;
using Spades.Meta.Tests.Support;

namespace Spades.Meta.Tests.Leagues;

public class LeagueLookupTests
{
    /// <summary>
    /// Lookups use the level at the time of the call, so a test may raise it later on the same
    /// fixture. Without a record, MetaFixture's default leagues apply.
    /// </summary>
    private static MetaFixture AtLevel(int level, LeaguesData? leagues = null)
    {
        var fx = new MetaFixture(TestRecords.LinearXp(), leagues);
        fx.Xp.Level.Value = level;
        return fx;
    }

    /// <summary>
    /// The index moves on when the next league's first room opens, which is level 10 for the second
    /// league: 7 still gives 0 and 12 gives 1. In the same way 17 stays at 1, short of the third
    /// league's 20.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(7, 0)]
    [InlineData(12, 1)]
    [InlineData(17, 1)]
    [InlineData(30, 2)]
    public void The_current_league_is_the_first_with_a_closed_room(int level, int index)
    {
        Assert.Equal(index, AtLevel(level).Leagues.GetCurrentLeagueIndex());
    }

    /// <summary>
    /// At 12 only the room for level 10 is open, and at 16 the one for 15 is the highest. At 9 none
    /// is open, and the fallback is the last room, 20, not the first.
    /// </summary>
    [Theory]
    [InlineData(12, 10)]
    [InlineData(16, 15)]
    [InlineData(9, 20)]
    public void The_current_room_is_the_highest_open_one_or_the_last(int level, int roomLevel)
    {
        var fx = AtLevel(level, TestRecords.Leagues(TestRecords.League(1, 1, 100, 10, 15, 20)));
        Assert.Equal(roomLevel, fx.Leagues.GetCurrentRoomData()?.MinLevel);
    }

    [Fact]
    public void Only_leagues_shown_at_the_level_count_and_the_next_league_waits_until_it_is_shown()
    {
        var fx = AtLevel(7, TestRecords.Leagues(TestRecords.League(1, 1, 100, 1, 5), TestRecords.League(2, 8, 100, 10, 15)));

        Assert.Equal([1], fx.Leagues.AvailableLeagues.Select(l => l.Id));
        Assert.Equal(1, fx.Leagues.TotalLeaguesCount);
        Assert.Null(fx.Leagues.GetNextLeagueData());

        // League 2 is shown from level 8 although its first room needs 10, so it counts as the
        // next league before it can be played.
        fx.Xp.Level.Value = 8;
        Assert.Equal(2, fx.Leagues.GetNextLeagueData()?.Id);
    }

    [Theory]
    [InlineData(2, 1, 15)]
    [InlineData(3, 0, 20)]
    public void The_playing_room_is_looked_up_by_league_id_and_room_index(int leagueId, int roomIndex, int roomLevel)
    {
        // Level 1 is below both rooms' minimum levels, so the lookup does not ask whether the
        // playing room is open.
        var fx = AtLevel(1);
        fx.Leagues.StartLeagueGame(leagueId, roomIndex);

        Assert.Equal((leagueId, roomIndex), (fx.Leagues.PlayingLeague, fx.Leagues.PlayingRoom));
        Assert.Equal(roomLevel, fx.Leagues.GetPlayingRoomData()?.MinLevel);
    }

    /// <summary>
    /// The second league has rooms 0 and 1, so 2 is just past the end. StartLeagueGame takes these
    /// values without complaint; the lookup is what answers null.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(2, -1)]
    [InlineData(9, 0)]
    public void A_playing_room_out_of_range_or_of_an_unknown_league_is_none(int leagueId, int roomIndex)
    {
        var fx = AtLevel(1);
        fx.Leagues.StartLeagueGame(leagueId, roomIndex);
        Assert.Null(fx.Leagues.GetPlayingRoomData());
    }

    [Fact]
    public void A_playing_league_no_longer_shown_gives_no_room()
    {
        // League 2 and room 0 both exist in the record, but the league is shown only from level
        // 10, so at level 3 the lookup does not find it.
        var fx = AtLevel(3, TestRecords.Leagues(TestRecords.League(1, 1, 100, 1, 5), TestRecords.League(2, 10, 100, 10, 15)));
        fx.Leagues.StartLeagueGame(2, 0);
        Assert.Null(fx.Leagues.GetPlayingRoomData());
    }

    [Fact]
    public void A_record_with_no_leagues_shown_answers_without_faulting()
    {
        var fx = AtLevel(3, TestRecords.Leagues(TestRecords.League(1, 10, 100, 10, 15)));
        var leagues = fx.Leagues;

        Assert.Equal(-1, leagues.GetCurrentLeagueIndex());
        Assert.Null(leagues.GetCurrentLeagueData());
        Assert.Null(leagues.GetNextLeagueData());
        Assert.Null(leagues.GetCurrentRoomData());
        // The record has a room at level 10, but its league is hidden at level 3, so even a
        // matching level reports nothing.
        Assert.Null(leagues.IsNewRoomUnlocked(10));
        Assert.Equal(1, leagues.SpadesMultiplier);
        Assert.Equal(1, leagues.GetRank());
        Assert.Equal(0, leagues.GetTotalRanksLost());
        Assert.Null(leagues.GetLeagueData(5));
    }

    [Fact]
    public void An_empty_record_and_a_league_without_rooms_answer_without_faulting()
    {
        var empty = AtLevel(3, new LeaguesData { Active = true });
        Assert.Null(empty.Leagues.GetCurrentRoomData());
        Assert.Equal(1, empty.Leagues.GetRank());

        var roomless = AtLevel(3, TestRecords.Leagues(new LeagueData { Id = 1, DisplayLevel = 1, Players = 50 }));
        Assert.Equal(0, roomless.Leagues.GetCurrentLeagueIndex());
        Assert.Null(roomless.Leagues.GetCurrentRoomData());
        // With no room to go by, the rank must still lie between 1 and the league's 50 players.
        Assert.InRange(roomless.Leagues.GetRank(false, 0), 1, 50);
        roomless.Leagues.StartLeagueGame(1, 0);
        Assert.Null(roomless.Leagues.GetPlayingRoomData());
    }

    [Fact]
    public void Multipliers_come_from_the_current_room_only_while_leagues_are_on()
    {
        var record = TestRecords.Leagues(TestRecords.League(1, 1, 100, 1, 5));
        record.Leagues[0].Rooms[1].SpadesMultiplierCasual = 3;
        var fx = AtLevel(6, record);
        Assert.Equal(3, fx.Leagues.SpadesMultiplier);

        fx.LeaguesData.Value.Active = false;
        Assert.Equal(1, fx.Leagues.SpadesMultiplier);
        // A room does open at level 5, so null here comes from the switch and not from the level.
        Assert.Null(fx.Leagues.IsNewRoomUnlocked(5));
    }

    [Fact]
    public void Multipliers_left_out_of_the_json_read_1()
    {
        var fx = AtLevel(1);
        // Only the shop multiplier is given, so the other multipliers and both rewards checked
        // below must come from the room's own defaults. The text takes effect at Sync.
        fx.Remote.Values[LeaguesDataVariable_Configurable.DefaultKey] =
            """{"active":true,"leagues":[{"id":4,"players":80,"rooms":[{"min_level":1,"spades_multiplier_shop":2}]}]}""";
        fx.LeaguesData.Sync(true);

        var room = fx.Leagues.GetCurrentRoomData()!;
        Assert.Equal((2, 1, 1, 1, 1), (room.SpadesMultiplierShop, room.SpadesMultiplierCasual, room.SpadesMultiplierPerAd,
            room.SpadesMultiplierLeveup, room.SpadesMultiplierPowerup));
        Assert.Equal((25, 5, 50, 20), (room.RewardSpades.Won, room.RewardSpades.Lost, room.RewardXp.Won, room.RewardXp.Lost));
    }

    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(10, 2, 0)]
    [InlineData(25, 3, 1)]
    public void A_new_room_at_a_level_names_its_league_and_index(int level, int leagueId, int roomIndex)
    {
        // The player is far beyond these levels, so the answer depends on the level asked about.
        // It must match a room's level exactly: 5 finds one and 6 finds none.
        var fx = AtLevel(30);
        Assert.Equal((leagueId, roomIndex), fx.Leagues.IsNewRoomUnlocked(level));
        Assert.Null(fx.Leagues.IsNewRoomUnlocked(6));
    }
}

/*
 * Checks the pure rules behind the league rooms and the carousel, each row giving the inputs and
 * the expected result with no fixture or shared state.
 */
using Spades.Frontend.Leagues;
using Spades.Meta.Leagues;

namespace Spades.Frontend.Tests.Leagues;

public class LeagueRoomTextsTests
{
    /// <summary>
    /// The losing score is two fifths of the winning one, without its fraction: 333 gives 133.2,
    /// shown as -133.
    /// </summary>
    [Theory]
    [InlineData(250, true, "250/-100")]
    [InlineData(500, true, "500/-200")]
    [InlineData(333, true, "333/-133")]
    [InlineData(250, false, "250")]
    public void The_losing_score_of_the_mercy_rule_follows_the_winning_score(int scoreWin, bool mercy, string text)
    {
        Assert.Equal(text, LeagueRoomTexts.Score(new LeagueRoomData { ScoreWin = scoreWin, MercyRule = mercy }));
    }

    /// <summary>
    /// Both the tab count and the room count limit the result: with 5000 spades, 2 tabs give index
    /// 1 and 5 tabs still give 2. Too few spades for any room give 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 1)]
    [InlineData(50, 3, 0)]
    [InlineData(5000, 3, 2)]
    [InlineData(5000, 2, 1)]
    [InlineData(5000, 5, 2)]
    public void The_default_room_is_the_last_tab_the_player_can_pay_for(long spades, int tabs, int room)
    {
        LeagueRoomData[] rooms = [new() { Cost = 100 }, new() { Cost = 500 }, new() { Cost = 2000 }];

        Assert.Equal(room, LeagueRoomTexts.DefaultRoom(rooms, tabs, spades));
    }

    /// <summary>
    /// An index of -1 gives tier 1, not the lowest tier.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(9, 3)]
    [InlineData(-1, 1)]
    public void Leagues_fall_into_four_tiers(int selected, int tier)
    {
        Assert.Equal(tier, LeagueCarousel.Tier(selected));
    }

    /// <summary>
    /// The player's league is 1 of 0 to 2, so the rows cover it, the one below and the one above.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true, true, false, false)]
    [InlineData(0, true, false, false, false, true, false)]
    [InlineData(2, false, true, false, false, false, true)]
    public void The_carousel_shows_the_rank_and_players_only_in_the_players_league(int selected, bool next, bool previous, bool rank, bool players,
        bool completed, bool reach)
    {
        Assert.Equal(new LeagueCarousel(next, previous, rank, players, completed, reach), LeagueCarousel.For(selected, current: 1, availableLeagues: 3));
    }
}

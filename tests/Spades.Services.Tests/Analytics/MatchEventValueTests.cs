/*
 * Checks the values that match events carry: rules, bids, tricks, scores, penalties and progress
 * totals. Each test builds its own AnalyticsFixture, changes the board or the context, calls Send
 * methods on the handler and reads the recorded event back from the fixture's bus by name. State
 * has to be set before the send, because the event is built from what the board holds at that
 * moment. Several assertions compare slices by position, so adding or moving a parameter in an
 * event shifts them even when the values stay right.
 */
using Spades.Engine.Model;
using Spades.Framework.Bus;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

public sealed class MatchEventValueTests
{
    /// <summary>
    /// The special hand flag outranks the seed text: with "2-4" set, the flag alone decides between
    /// "2-4" and "special_hand". Without the flag, an empty seed is reported as "random".
    /// </summary>
    [Theory]
    [InlineData(false, "", "random")]
    [InlineData(false, "2-4", "2-4")]
    [InlineData(true, "2-4", "special_hand")]
    [InlineData(true, "", "special_hand")]
    public void Seed_is_the_special_hand_the_random_deal_or_the_seed_text(bool specialHand, string seed, string expected)
    {
        var fx = new AnalyticsFixture();
        fx.Board.SpecialHand = specialHand;
        fx.Board.Seed = seed;
        fx.Handler.SendRoundStartEvent();
        Assert.Equal(expected, fx.Value("round_start", "seed"));
    }

    [Fact]
    public void Round_start_reads_the_rules_progress_themes_and_settings_of_the_moment()
    {
        var fx = new AnalyticsFixture();
        fx.Board.Round = 3;
        fx.Handler.SendRoundStartEvent();
        // The whole list is compared, so order and count are fixed as well as values. The rule
        // values come from the fixture's NewGame, and the currency of 5000000000 is above the
        // 32-bit limit, so it must not pass through an int.
        Assert.Equal(
        [
            "seed=random", "round_number=3", "total_rounds_started=40", "total_rounds_won=22", "player_level=7", "mode=Casual",
            "room=3-2", "winning_score=300", "mercy_rule=False", "sandbag_penalty=True", "blind_nil=True",
            "theme_background=bg_green", "theme_card_back=back_red", "theme_card_face=face_classic",
            "spades_currency=5000000000", "emotes=True",
        ], AnalyticsFixture.Texts(fx.Bus.Single("round_start")));
        var parameters = fx.Bus.Single("round_start");
        // Texts drops the parameter types, so they are checked here: round_number (index 1) is a
        // Long, while player_level (index 4) goes out as a String although it reads as a number.
        Assert.Equal(ParameterType.Long, parameters[1].ParameterType);
        Assert.Equal(ParameterType.String, parameters[4].ParameterType);
    }

    [Fact]
    public void A_scored_team_round_reports_bids_tricks_scores_and_penalties()
    {
        var fx = new AnalyticsFixture();
        // North bids nil but takes one trick below, which breaks the nil. The team bids are sums
        // of partners: South 5 + North 0 = 5 against East 4 + West 3 = 7.
        fx.Bids(north: 0, east: 4, south: 5, west: 3);
        fx.Tricks(north: 1, east: 4, south: 5, west: 3);
        fx.Board.Dealer = PlayerSide.East;
        fx.Board.UsePowerUp(PowerUps.bid_raise);
        fx.Board.UsePowerUp(PowerUps.bid_raise);
        fx.Board.SetScoreForTeam(PlayerTeam.Team1, 61);
        fx.Board.SetScoreForTeam(PlayerTeam.Team2, 70);
        fx.Board.AddRoundDetails(PlayerTeam.Team1, AnalyticsFixture.Round(bids: 5, tricks: 6, sandbagPenalty: -100));
        fx.Board.AddRoundDetails(PlayerTeam.Team2, AnalyticsFixture.Round(bids: 7, tricks: 7));
        // Teams 3 and 4 need empty records even in a team game, because a team without a record is
        // listed as penalised. Leaving them out would turn "players" into "players,,".
        fx.Board.AddRoundDetails(PlayerTeam.Team3, AnalyticsFixture.Round(0, 0));
        fx.Board.AddRoundDetails(PlayerTeam.Team4, AnalyticsFixture.Round(0, 0));

        fx.Handler.SendBidEvent();
        fx.Handler.SendRoundEndEvent("win");
        fx.Handler.SendRoundResultEvent("win");

        // The slice skips the first five parameters and checks only those specific to the bid
        // event. With East as dealer, first_to_bid is expected to be East.
        Assert.Equal(["player_team_bid=5", "opponent_team_bid=7", "first_to_bid=East", "player_bid=5", "player_west_bid=3",
            "player_north_bid=0", "player_east_bid=4"], AnalyticsFixture.Texts(fx.Bus.Single("bid"))[5..]);
        var roundEnd = AnalyticsFixture.Texts(fx.Bus.Single("round_end"));
        Assert.Equal("status=win", roundEnd[0]);
        Assert.Equal(["hint_bidding_used=0", "cards_played_used=0", "hand_change_used=0", "bid_raise_used=2", "save_nil_used=0",
            "player_team_score=61", "opponent_team_score=70", "player_team_bid=5", "opponent_team_bid=7",
            "sandbag_penalty_applied=players", "nil_penalty_applied=north"], roundEnd[14..]);
        var result = AnalyticsFixture.Texts(fx.Bus.Single("round_result"));
        // Here player_team_score is 51, not the total of 61 that round_end reports. It fits ten
        // points per bid trick plus one for the extra trick, 5 × 10 + 1, with the -100 penalty
        // left out; the opponents get 7 × 10 = 70.
        Assert.Equal(["player_tricks=5", "player_west_tricks=3", "player_north_tricks=1", "player_east_tricks=4",
            "game_win_score=300", "player_team_score=51", "opponent_team_score=70", "blind_nil_applied=False",
            "sandbag_penalty_applied=players"], result[14..]);
    }

    [Fact]
    public void Nil_penalty_lists_every_broken_nil_in_table_order()
    {
        var fx = new AnalyticsFixture();
        // Both partners bid nil and both take tricks, so both seats must be named, joined by a
        // comma without a space.
        fx.Bids(north: 0, east: 4, south: 0, west: 3);
        fx.Tricks(north: 2, east: 4, south: 1, west: 3);
        fx.Handler.SendRoundEndEvent("lose");
        Assert.Equal("north,south", fx.Value("round_end", "nil_penalty_applied"));
    }

    [Fact]
    public void A_team_game_left_in_its_first_round_lists_all_four_teams_for_the_sandbag_penalty()
    {
        var fx = new AnalyticsFixture();
        fx.Handler.SendRoundEndEvent("quit");
        // No round has been recorded, so all four teams are listed. Teams 3 and 4 have no name in
        // a team game and leave empty entries, hence the two trailing commas.
        Assert.Equal("players,opponents,,", fx.Value("round_end", "sandbag_penalty_applied"));
    }

    [Fact]
    public void The_solo_table_has_no_opponent_team_and_names_seats_for_the_sandbag_penalty()
    {
        var fx = new AnalyticsFixture(GameType.Solo);
        fx.Bids(north: 2, east: 3, south: 4, west: 1);
        // Every team gets 40 points, so the opponent scores of 0 expected below cannot come from a
        // stored score that happens to be zero.
        foreach (var team in Player.AllTeams) fx.Board.SetScoreForTeam(team, 40);
        fx.Board.AddRoundDetails(PlayerTeam.Team1, AnalyticsFixture.Round(4, 4));                      // South
        fx.Board.AddRoundDetails(PlayerTeam.Team2, AnalyticsFixture.Round(1, 3, sandbagPenalty: -50)); // West
        fx.Board.AddRoundDetails(PlayerTeam.Team3, AnalyticsFixture.Round(2, 2));                      // North
        // East (Team4) has no record yet.

        fx.Handler.SendRoundEndEvent("lose");
        fx.Handler.SendRoundResultEvent("lose");
        fx.Handler.SendBidEvent();
        fx.Handler.SendGameEndEvent("lose");

        // With no opposing team the bid is empty text, while the opponent score in the other
        // events is "0".
        Assert.Equal("", fx.Value("bid", "opponent_team_bid"));
        Assert.Equal("", fx.Value("round_end", "opponent_team_bid"));
        Assert.Equal("0", fx.Value("round_end", "opponent_team_score"));
        Assert.Equal("0", fx.Value("round_result", "opponent_team_score"));
        Assert.Equal("0", fx.Value("game_end", "opponent_team_score"));
        Assert.Equal("40", fx.Value("round_end", "player_team_score"));
        // West is listed for its -50 and East for having no record. The order follows the seats,
        // not the team numbers, which would put West (Team2) before East (Team4).
        Assert.Equal("east,west", fx.Value("round_end", "sandbag_penalty_applied"));
    }

    [Fact]
    public void Game_start_counts_the_game_about_to_start()
    {
        var fx = new AnalyticsFixture();
        fx.Handler.SendGameStartEvent();
        fx.Context.AllTimeGamesPlayed++; // the statistics count the game once it is under way
        fx.Handler.SendGameEndEvent("win");
        // Both events must give the same game the same number: the start event counts one ahead,
        // and the end event is sent after the count has gone up.
        Assert.Equal("10", fx.Value("game_start", "total_games_started"));
        Assert.Equal("10", fx.Value("game_end", "total_games_started"));
        Assert.Equal("German", fx.Value("game_start", "language"));
    }

    [Fact]
    public void Game_end_reports_progress_totals_and_rounds_played()
    {
        var fx = new AnalyticsFixture();
        fx.Board.Round = 6;
        fx.Handler.SendGameEndEvent("win");
        // Only the last three parameters are compared. The round count comes from the board's
        // Round, and the other two are the fixture's own defaults.
        Assert.Equal(["rounds_in_game=6", "xp_earned=1234", "spades_earned=98765"],
            AnalyticsFixture.Texts(fx.Bus.Single("game_end"))[^3..]);
    }
}

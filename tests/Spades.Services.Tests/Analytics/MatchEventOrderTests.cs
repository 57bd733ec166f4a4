/*
 * Fixes the names, parameters and parameter order of the events AnalyticsHandler sends. Two tables
 * pair a send call with the expected output: Events lists parameter names for the large match
 * events, SmallEvents lists name=value texts for the short ones. Each test sends through a new
 * AnalyticsFixture and reads the event back from its bus. A deliberate change to an event needs
 * the matching table row changed with it.
 */
using Spades.Engine.Model;
using Spades.Framework.Bus;
using Spades.Services.Analytics;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

/// <summary>The parameter order is part of the event format: these tables pin it.</summary>
public sealed class MatchEventOrderTests
{
    /// <summary>
    /// Used for both round_start and game_resumed, so a parameter added to one is expected in the
    /// other. The names are split on single spaces: a piece that continues on the next line must
    /// end with a space, or two names run together.
    /// </summary>
    private const string RoundStart =
        "seed round_number total_rounds_started total_rounds_won player_level mode room winning_score mercy_rule " +
        "sandbag_penalty blind_nil theme_background theme_card_back theme_card_face spades_currency emotes";

    /// <summary>
    /// This constant hides the engine's PowerUps enum inside the class, which is why the rows below
    /// write the enum with its full namespace.
    /// </summary>
    private const string PowerUps = "hint_bidding_used cards_played_used hand_change_used bid_raise_used save_nil_used";

    /// <summary>
    /// Similar events differ in order, so a row cannot be copied from its neighbour. round_end
    /// starts with status and has mode before room; round_result has status in eighth place and
    /// room before mode. A power-up event is named after the enum member plus _used, with the
    /// caller's parameters last.
    /// </summary>
    public static TheoryData<string, Action<AnalyticsHandler>, string> Events => new()
    {
        { "round_start", h => h.SendRoundStartEvent(), RoundStart },
        { "game_resumed", h => h.SendGameResumedEvent(), RoundStart },
        {
            "bid", h => h.SendBidEvent(),
            "seed total_rounds_started total_rounds_won mode room player_team_bid opponent_team_bid first_to_bid " +
            "player_bid player_west_bid player_north_bid player_east_bid"
        },
        {
            "round_end", h => h.SendRoundEndEvent("win"),
            "status seed round_number total_rounds_started total_rounds_won player_level mode room winning_score " +
            "mercy_rule sandbag_penalty blind_nil spades_currency time " + PowerUps + " player_team_score " +
            "opponent_team_score player_team_bid opponent_team_bid sandbag_penalty_applied nil_penalty_applied"
        },
        {
            "round_result", h => h.SendRoundResultEvent("lose"),
            "seed round_number sandbag_penalty total_rounds_started total_rounds_won room mode status bid_raise_used " +
            "save_nil_used player_bid player_west_bid player_north_bid player_east_bid player_tricks player_west_tricks " +
            "player_north_tricks player_east_tricks game_win_score player_team_score opponent_team_score " +
            "blind_nil_applied sandbag_penalty_applied"
        },
        {
            "game_start", h => h.SendGameStartEvent(),
            "total_games_started total_games_won player_level mode room winning_score mercy_rule sandbag_penalty " +
            "blind_nil spades_currency language"
        },
        {
            "game_end", h => h.SendGameEndEvent("quit"),
            "status total_games_started total_games_won player_level mode room winning_score mercy_rule " +
            "sandbag_penalty blind_nil spades_currency time " + PowerUps + " player_team_score opponent_team_score " +
            "rounds_in_game xp_earned spades_earned"
        },
        {
            "hand_change_power_used", h => h.SendPowerUpUsedEvent(Spades.Engine.Model.PowerUps.hand_change_power, [new Parameter("power_condition", "x")]),
            "seed total_rounds_started total_games_started mode room power_condition"
        },
        { "bid_raise_used", h => h.SendPowerUpUsedEvent(Spades.Engine.Model.PowerUps.bid_raise), "seed total_rounds_started total_games_started mode room" },
        { "profile_pic_changed", h => h.SendProfilePicChangedEvent(), "total_rounds_started total_games_started" },
        { "profile_name_changed", h => h.SendProfileNameChangedEvent(), "total_rounds_started total_games_started" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Match_events_carry_their_parameters_in_the_fixed_order(string name, Action<AnalyticsHandler> send, string expected)
    {
        // The list must be the same for both game types, so a value that has no meaning in one of
        // them still needs its parameter.
        foreach (var gameType in new[] { GameType.Casual, GameType.Solo })
        {
            // A new fixture for each type keeps the earlier event off this bus, so the lookup by
            // name finds one.
            var fx = new AnalyticsFixture(gameType);
            send(fx.Handler);
            // Only names and order are compared, not values.
            Assert.Equal(expected.Split(' '), AnalyticsFixture.Names(fx.Bus.Single(name)));
        }
    }

    [Fact]
    public void The_callers_power_up_parameters_are_left_as_they_were()
    {
        var fx = new AnalyticsFixture();
        // The event also carries shared parameters such as seed and mode. They must go into a new
        // list; if they were added to this one, its count would no longer be 1.
        var own = new List<Parameter> { new("power_condition", "spades") };
        fx.Handler.SendPowerUpUsedEvent(Spades.Engine.Model.PowerUps.hand_change, own);
        Assert.Single(own);
    }

    /// <summary>
    /// Lists are sent as one comma-separated text, so [3, 0, 12] becomes 3,0,12. Two calls share
    /// the name help_screen: SendHowToPlayEvent reports slide 1, while SendHelpScreenEvent takes
    /// the slide from its caller. SendEvent with a bare name sends no parameters.
    /// </summary>
    public static TheoryData<Action<AnalyticsHandler>, string, string[]> SmallEvents => new()
    {
        { h => h.SendTutorialEvent("going_nil"), "tutorial", ["id=going_nil"] },
        { h => h.SendChangeHandEvent("rewarded_ad"), "change_hand_type", ["type=rewarded_ad"] },
        { h => h.SendBidRaiseEvent("spades"), "bid_raise_type", ["type=spades"] },
        { h => h.SendGameStuckEvent("deal_cards"), "game_stuck", ["placement=deal_cards"] },
        {
            h => h.SendDynamicDifficultyEvent("games_lost", [3, 0, 12], ["False", "False"]), "dynamic_difficulty_trigger",
            ["reason=games_lost", "player_tricks_lookback=3,0,12", "games_lost_lookback=False,False"]
        },
        { h => h.SendKnowHowToPlayEvent("shown"), "know_how_to_play_prompt", ["status=shown"] },
        { h => h.SendHowToPlayEvent("home"), "help_screen", ["source=home", "slide=1"] },
        { h => h.SendHelpScreenEvent("table", 4), "help_screen", ["source=table", "slide=4"] },
        { h => h.SendSpecialAdOfferEvent("rejected", "spades"), "special_offer", ["status=rejected", "type=spades"] },
        { h => h.SendPowerHandEvent("two_aces", "used"), "power_hand", ["condition=two_aces", "status=used"] },
        { h => h.SendEvent("settings_opened"), "settings_opened", [] },
    };

    [Theory]
    [MemberData(nameof(SmallEvents))]
    public void Small_events_carry_their_own_parameters(Action<AnalyticsHandler> send, string name, string[] expected)
    {
        var fx = new AnalyticsFixture();
        send(fx.Handler);
        Assert.Equal(expected, AnalyticsFixture.Texts(fx.Bus.Single(name)));
    }

    /// <summary>
    /// Days 0 and 11 lie just outside the reported range of 1 to 10. The day is part of the event
    /// name, so day 10 gives active_days_10.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "active_days_1")]
    [InlineData(10, "active_days_10")]
    [InlineData(11, null)]
    public void Only_the_first_ten_active_days_are_reported(int day, string? expected)
    {
        var fx = new AnalyticsFixture();
        fx.Handler.SendActiveDaysEvent(day);
        // A null expectation means that no analytics event at all was sent.
        Assert.Equal(expected is null ? [] : [expected], fx.Bus.AnalyticsNames);
    }
}

/*
 * Supplies the strings that name a reward's source, as constants where the source is fixed and by
 * joining a prefix to a game type or offer id where it varies.
 */
using Spades.Engine.Model;

namespace Spades.Meta.Rewards;

/// <summary>The placements that name where a granted reward came from in "resource_source".</summary>
public static class RewardSources
{
    public const string LevelUpRewards = "level_up_rewards";
    public const string FreeGift = "free_gift";
    public const string FreeSpadesButtonClicked = "free_spades_button_clicked";
    public const string FreeTicketsButtonClicked = "free_tickets_button_clicked";
    public const string SpecialOfferPrefix = "special_offer_";
    public const string TournamentReward = "tournament_reward";
    public const string EpicRaceRewards = "epic_race_rewards";
    public const string AdWatched = "ad_watched";

    /// <summary>"game_over_rewards_casual" and so on: the game type's name, lower-cased.</summary>
    public static string GameOverRewards(GameType gameType) => "game_over_rewards_" + Name(gameType);

    public static string RoundResultRewards(GameType gameType) => "round_result_rewards_" + Name(gameType);

    /// <summary>
    /// The id is appended unchanged, case included, so "Abc" gives "special_offer_Abc".
    /// </summary>
    public static string SpecialOffer(string offerId) => SpecialOfferPrefix + offerId;

    /// <summary>
    /// Invariant lower-casing keeps the placement the same under every device culture; Turkish
    /// rules would turn "I" into a dotless i.
    /// </summary>
    private static string Name(GameType gameType) => gameType.ToString().ToLowerInvariant();
}

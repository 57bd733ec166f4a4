/*
 * Holds the names under which AnalyticsHandler reports events and milestones. Most are sent
 * exactly as written; those whose constant ends in Format have a {0} that the handler fills with a
 * power-up name or a number.
 */
namespace Spades.Services.Analytics;

/// <summary>The event and milestone names of the game's analytics, attribution and companion feeds.</summary>
public static class AnalyticsEventNames
{
    public const string RoundStart = "round_start";
    public const string GameResumed = "game_resumed";
    public const string Bid = "bid";
    public const string RoundEnd = "round_end";
    public const string RoundResult = "round_result";
    public const string GameStart = "game_start";
    public const string GameEnd = "game_end";
    /// <summary>
    /// Filled with the PowerUps member's own name, so bid_raise gives "bid_raise_used" and renaming
    /// a member renames its event.
    /// </summary>
    public const string PowerUpUsedFormat = "{0}_used";
    public const string Tutorial = "tutorial";
    public const string ProfilePicChanged = "profile_pic_changed";
    public const string ProfileNameChanged = "profile_name_changed";
    public const string ChangeHandType = "change_hand_type";
    public const string BidRaiseType = "bid_raise_type";
    public const string GameStuck = "game_stuck";
    public const string DynamicDifficultyTrigger = "dynamic_difficulty_trigger";
    public const string KnowHowToPlayPrompt = "know_how_to_play_prompt";
    public const string HelpScreen = "help_screen";
    public const string SpecialOffer = "special_offer";
    public const string PowerHand = "power_hand";

    public const string ActiveDaysFormat = "active_days_{0}";
    /// <summary>
    /// An inclusive limit: day 10 is sent as "active_days_10" and day 11 is not sent.
    /// </summary>
    public const int LastReportedActiveDay = 10;

    public const string NewDeal = "New Deal";
    /// <summary>
    /// With a count of 5 this gives "DealStarted5"; the spelling differs from the deal_complete
    /// pattern below, and both go out as they stand.
    /// </summary>
    public const string DealStartedFormat = "DealStarted{0}";
    public const string DealCompleteFormat = "deal_complete_{0}";
    public const string GameComplete = "game_complete";
    public const string GameCompleteFormat = "game_complete_{0}";
    public const string LevelFormat = "level_{0}";
}

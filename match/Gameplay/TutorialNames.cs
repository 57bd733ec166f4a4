/*
 * Gives the match one spelling for each tutorial and hint id, as compile-time constants without
 * state or logic. Each id is plain text, so a changed value no longer matches anything that stored
 * or compares the old one.
 */
namespace Spades.Match.Gameplay;

/// <summary>The tutorials and in-match hints the match names, by their ids.</summary>
public static class TutorialNames
{
    public const string TeamsIntro = "teams_intro";
    public const string Teams = "teams";
    public const string BidsIntro = "bids_intro";

    // In-match hints.
    public const string OpponentCardPlayed = "opponent_card_played";
    public const string UserWinsTrick = "user_wins_trick";
    public const string PartnerWinsTrick = "partner_wins_trick";
    public const string UserTeamReachedBid = "user_team_reached_bid";
    public const string OpponentTeamReachedBid = "opponent_team_reached_bid";
    /// <summary>
    /// InputsHandler has its own SpadesBroken constant with the same text, naming an input blocker;
    /// the two are declared separately.
    /// </summary>
    public const string SpadesBroken = "spades_broken";
    public const string NextStreakAfterSpadesBroken = "next_streak_after_spades_broken";
    public const string UserDoesntHaveSuit = "user_doesnt_have_suit";
    public const string PartnerPlaysSpades = "partner_plays_spades";
    public const string UserTeamGotBag = "user_team_got_bag";
    public const string OpponentWinsTrick = "opponent_wins_trick";
}

/*
 * Names the reaction rules once, so that the checks in EmotesAndTauntsHandler and the entries of
 * the remote record meet on the same strings. A check passes an id to TryToShowEmoteOrTaunt, and
 * EmotesAndTauntsData looks it up by ordinal comparison, so an id changed here without its record
 * entry draws an empty key and stays silent.
 */
namespace Spades.Match.TableTalk;

/// <summary>The rule ids of the bots' reactions, as the remote record names them.</summary>
public static class ReactionRules
{
    public const string SoloGameStartsSolo = "solo_game_starts_solo";
    public const string GameStartsPartnerNotNil = "game_starts_partner_not_nil";
    public const string GameStartsPartnerNil = "game_starts_partner_nil";
    public const string SpadesBrokenBroke = "spades_broken_broke";
    public const string SpadesBrokenOpponentBeforeBroke = "spades_broken_opponent_before_broke";
    public const string SpadesBrokenPartner = "spades_broken_partner";
    public const string NilCovered = "nil_covered";
    public const string NilCoveredPartner = "nil_covered_partner";
    public const string NilDefeated = "nil_defeated";
    public const string NilDefeatedPartner = "nil_defeated_partner";
    public const string NilDefeatedRule4 = "nil_defeated_rule4";
    /// <summary>
    /// Tried on the winner and its partner in shuffled order; the second seat is tried only when
    /// the first schedules nothing.
    /// </summary>
    public const string TeamReachesBid = "team_reaches_bid";
    public const string PlayerLetPartnerWin = "player_let_partner_win";
    public const string PlayerWinLastTrickOpponentLeading = "player_win_last_trick_opponent_leading";
    public const string UserWinLastTrickOpponentLeading = "user_win_last_trick_opponent_leading";
    public const string UserWinLastTrickPartnerNilLeading = "user_win_last_trick_partner_nil_leading";
    public const string PlayerWinsTrick = "player_wins_trick";
    /// <summary>
    /// Tried for a North or South leader beaten by East or West, but South's tries are refused, so
    /// only North can show it.
    /// </summary>
    public const string OpponentWinsTrick = "opponent_wins_trick";
    public const string WinsOpponentLeading = "wins_opponent_leading";
    public const string PartnerWinsOpponentLeading = "partner_wins_opponent_leading";
    /// <summary>
    /// Needs exactly one trick on a bid of 0: a nil seat that took 2 does not qualify.
    /// </summary>
    public const string LevelCompletedNil1Trick = "level_completed_nil_1_trick";
    public const string LevelCompletedNil1TrickPartner = "level_completed_nil_1_trick_partner";
    public const string LevelCompletedReachedBid = "level_completed_reached_bid";
    public const string LevelCompletedNotReachedBid = "level_completed_not_reached_bid";
    /// <summary>
    /// The mark follows "solo_" here, so the last-trick test has to search the whole id, not just
    /// its start.
    /// </summary>
    public const string SoloLevelCompletedReachedBid = "solo_level_completed_reached_bid";
    public const string SoloLevelCompletedNotReachedBid = "solo_level_completed_not_reached_bid";

    /// <summary>Round-end rules carry this in their id; they alone may fire during the last trick.</summary>
    public const string LevelCompletedMark = "level_completed_";

    /// <summary>
    /// FindFlaws walks this list to report rules without an entry; an id left out could still fire,
    /// but its missing entry would go unlogged.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        SoloGameStartsSolo, GameStartsPartnerNotNil, GameStartsPartnerNil,
        SpadesBrokenBroke, SpadesBrokenOpponentBeforeBroke, SpadesBrokenPartner,
        NilCovered, NilCoveredPartner, NilDefeated, NilDefeatedPartner, NilDefeatedRule4,
        TeamReachesBid, PlayerLetPartnerWin,
        PlayerWinLastTrickOpponentLeading, UserWinLastTrickOpponentLeading, UserWinLastTrickPartnerNilLeading,
        PlayerWinsTrick, OpponentWinsTrick, WinsOpponentLeading, PartnerWinsOpponentLeading,
        LevelCompletedNil1Trick, LevelCompletedNil1TrickPartner, LevelCompletedReachedBid, LevelCompletedNotReachedBid,
        SoloLevelCompletedReachedBid, SoloLevelCompletedNotReachedBid,
    ];
}

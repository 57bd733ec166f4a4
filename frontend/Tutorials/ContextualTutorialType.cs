namespace Spades.Frontend.Tutorials;

/// <summary>The in-match hints, each shown once per player; a value's name is also the hint's text key.</summary>
public enum ContextualTutorialType
{
    opponent_card_played = 0,
    user_wins_trick = 1,
    partner_wins_trick = 2,
    user_team_reached_bid = 3,
    opponent_team_reached_bid = 4,
    spades_broken = 5,
    next_streak_after_spades_broken = 6,
    user_doesnt_have_suit = 7,
    partner_plays_spades = 8,
    greyed_out_card_tapped = 9,
    user_team_got_bag = 10,
    opponent_wins_trick = 11,
    greyed_out_card_tapped_spades = 12,
}

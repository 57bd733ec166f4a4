namespace Spades.Frontend.Tutorials;

/// <summary>The tutorials; a value's name is what the completed list stores, the number orders the home panel offsets.</summary>
public enum TutorialType
{
    first_round_finished = 0,
    first_bid = 1,
    teams = 2,
    teams_intro = 3,
    going_nil = 4,
    bids_intro = 5,
    casual_game_main = 6,
    leagues_main = 7,
    settings_main = 8,
    jokers_intro = 9,
    jokers_first_game = 10,
    profile_main = 11,
    unlocked_jokers = 12,
    unlocked_leagues = 13,
    unlocked_tournaments = 14,
    unlocked_epicraces = 15,
    joker_joker_deuce_intro = 16,
    joker_joker_deuce_first_game = 17,
    joker_joker_deuce_deuce_intro = 18,
    joker_joker_deuce_deuce_first_game = 19,
    unknown = 20,
    solo_intro = 21,
    solo_first_game = 22,
    unlocked_special_room = 23,
    epicraces_intro_main = 24,
    first_time_sandbag_penalty = 25,
}

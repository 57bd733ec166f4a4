namespace Spades.Engine.Model;

/// <summary>The table variant. 1 to 3 look like online play; 4 to 7 are the special tables.</summary>
public enum GameType
{
    EpicRaces = -3,
    Specials = -2,
    Unknown = -1,
    Casual = 0,
    Multiplayer = 1,
    Leagues = 2,
    Tournaments = 3,
    Jokers = 4,
    JokerJokerDeuce = 5,
    JokerJokerDeuceDeuce = 6,
    Solo = 7,
}

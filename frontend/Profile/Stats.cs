/*
 * Selects the branch in UIView_GameStat.TextOf that turns saved statistics into text; a value
 * without a branch throws there.
 */
namespace Spades.Frontend.Profile;

/// <summary>Which statistic a <see cref="UIView_GameStat"/> shows.</summary>
public enum Stats
{
    GamesResults = 0,
    GamesPlayed = 1,
    GamesWon = 2,
    RoundsPlayed = 3,
    RoundsWon = 4,
    HighestScore = 5,
    NilsPlayed = 6,
    NilsWon = 7,
    Shutouts = 8,
    BlindNilsPlayed = 9,
    BlindNilsWon = 10,
}

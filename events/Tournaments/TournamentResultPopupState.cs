/*
 * Tells a qualification's two outcomes from a knockout round's two.
 */
namespace Spades.Events.Tournaments;

public enum TournamentResultPopupState
{
    Qualified = 0,
    NotQualified = 1,
    Win = 2,
    Lose = 3,
}

/*
 * Names the tournament's stages, which decide what an expiring clock does; renumbering them would
 * change the meaning of saved data.
 */
namespace Spades.Events.Tournaments;

/// <summary>Stored by number.</summary>
public enum TournamentState
{
    None = 0,
    Locked = 1,
    Unlocked = 2,
    InQualifications = 3,
    Qualified = 4,
    NotQualified = 5,
    FirstRoundUnlock = 6,
    InRound = 7,
    WonRound = 8,
    LostRound = 9,
    Cooldown = 10,
}

/*
 * Lists the phases EpicRacesSystem moves through, kept in the saved race data.
 */
namespace Spades.Events.EpicRaces;

public enum EpicRaceState
{
    Locked = 0,
    InProgress = 1,
    Ended = 2,
    Cooldown = 3,
}

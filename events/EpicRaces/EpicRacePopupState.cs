/*
 * Names the reasons a race popup is shown, carried in EpicRacePopupData.
 */
namespace Spades.Events.EpicRaces;

public enum EpicRacePopupState
{
    LapRewards = 0,
    Win = 1,
    RaceEnded = 2,
}

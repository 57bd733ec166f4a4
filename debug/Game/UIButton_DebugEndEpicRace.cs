using Spades.Events.EpicRaces;
using Spades.Framework.Timers;
using Spades.Framework.UI.Buttons;

namespace Spades.Debug.Game;

/// <summary>Ends the running race now: its timer stops and the race service moves to its ended state.</summary>
public sealed class UIButton_DebugEndEpicRace(EpicRacesSystem epicRacesSystem, TimerWithOffsetVariable epicRaceTimer) : _ButtonElement
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        epicRaceTimer.Stop();
        epicRacesSystem.SetState(EpicRaceState.Ended);
    }
}

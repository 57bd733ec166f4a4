using Spades.Platform.Timing;

namespace Spades.Framework.UI;

/// <summary>A screen state.</summary>
public class UIState : UIStateBase
{
    public UIState(string name, UISystem system) : base(name, system)
    {
    }

    /// <summary>Activates the state after that many seconds of game time; stop the handle to cancel.</summary>
    public RoutineHandle ActivateDelayed(double seconds) => System.Scheduler.CallAfter(seconds, Activate);
}

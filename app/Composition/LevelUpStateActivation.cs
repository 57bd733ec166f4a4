using System.Collections;
using Spades.Framework.UI;
using Spades.Meta.Xp;
using Spades.Platform.Timing;

namespace Spades.App.Composition;

/// <summary>
/// Opens the level-up screen's UI state when the XP service asks for it: once per level-up (two
/// awards in quick succession ask twice; a popup entered twice would open again after its claim),
/// and not before start-up has shown home or the resumed game, which would close it unclaimed.
/// </summary>
public sealed class LevelUpStateActivation(UIStatePopup levelUpState, Scheduler scheduler, Func<bool> startedUp) : ILevelUpState
{
    private RoutineHandle? _waiting;

    public void Activate()
    {
        var ui = levelUpState.System;
        if (ReferenceEquals(ui.CurrentState, levelUpState) || ui.ContainsState(levelUpState) || _waiting is { IsRunning: true }) return;
        if (startedUp()) levelUpState.Activate();
        else _waiting = scheduler.Start(AfterStartUp());
    }

    private IEnumerator AfterStartUp()
    {
        yield return Wait.Until(startedUp);
        levelUpState.Activate();
    }
}

using Spades.Events.EpicRaces.Package;
using Spades.Events.EpicRaces;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using System.Numerics;

namespace Spades.Events.Hub;

/// <summary>
/// In the leagues layout, home's race popup: a race whose screen was never opened, or a race that
/// ended (once until the next race). A shown popup stops the rest of home's opening steps.
/// </summary>
/// <param name="openPopup">Opens the popup: true for a new race, false for an ended one.</param>
public sealed class UI_EpicRaceHomePopupTrigger(EpicRacesSystem epicRacesSystem, UISystem uiSystem, UIStateBase homeScreen,
    ShowEpicRaceHomePopupEvent onShowEpicRaceHomePopup, Action<bool> openPopup, Func<string, TextCase, string> localize, Scheduler scheduler)
    : UIBehaviour_Component
{
    public const float ShowDelay = 0.3f;

    private RoutineHandle? _call;

    public bool EpicRaceEndedPopupDisplayed { get; private set; }

    // The race button the popup leads to, with its highlight and hand; without them the popup enters the race itself.
    public UI_EpicRaceButtonHome? EpicRaceButtonHome { get; init; }
    public Node? EpicRaceButtonContainer { get; init; }
    public HighlightObjectEvent? Highlight { get; init; }
    public SimpleEvent? DeactivateHighlight { get; init; }
    public TutorialHelperEvents? Helper { get; init; }

    /// <summary>True when home's opening may go on (no popup shown).</summary>
    public bool TryShow()
    {
        if (!ReferenceEquals(uiSystem.CurrentState, homeScreen)) return true;
        var state = epicRacesSystem.EpicRaceState;
        if (state == EpicRaceState.InProgress && !epicRacesSystem.Data.EpicRaceScreenOpened)
        {
            EpicRaceEndedPopupDisplayed = false;
            Show(true, "new_event", "new_epic_race_info", "give_it_a_try");
            return false;
        }
        if (state == EpicRaceState.Ended && !EpicRaceEndedPopupDisplayed)
        {
            EpicRaceEndedPopupDisplayed = true;
            Show(false, "race_over", "epic_race_event", "check_race_results");
            return false;
        }
        return true;
    }

    private void Show(bool newRace, string title, string info1, string info2)
    {
        openPopup(newRace);
        onShowEpicRaceHomePopup.Invoke(new EpicRaceHomePopupData(localize(title, TextCase.UPPERCASE), localize(info1, TextCase.AsIs),
            localize(info2, TextCase.AsIs)));
        if (EpicRaceButtonHome is not { } button) return;
        if (EpicRaceButtonContainer is { } container) Highlight?.Invoke([container], null, true, null, false, true);
        Helper?.ShowHandHelper.Invoke([button.Node], Vector2.Zero, Vector2.UnitY, 1f);
        button.OnButtonClicked += OnRaceButtonPressed;
    }

    private void OnRaceButtonPressed()
    {
        EpicRaceButtonHome!.OnButtonClicked -= OnRaceButtonPressed;
        epicRacesSystem.Data.EpicRaceScreenOpened = true;
        epicRacesSystem.SaveData();
        Helper?.HideHandHelper.Invoke();
        uiSystem.OnBack();
        DeactivateHighlight?.Invoke();
    }

    protected override void Activated()
    {
        base.Activated();
        _call?.Stop();
        _call = scheduler.CallAfter(ShowDelay, () => TryShow());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _call?.Stop();
        _call = null;
    }
}

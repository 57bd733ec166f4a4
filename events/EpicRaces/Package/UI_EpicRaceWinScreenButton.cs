using Spades.Events.EpicRaces.Screens;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The game-over screen's way into the race: a press opens the race screen, noting that it came from there.</summary>
public sealed class UI_EpicRaceWinScreenButton(BoolVariable epicRaceOpenedFromWinScreen, UIStateBase epicRaceState, EpicRacesAnalytics epicRacesAnalytics,
    Button button) : UIBehaviour_Component
{
    public const string AccessSource = "result_screen";

    protected override void Activated()
    {
        base.Activated();
        epicRaceOpenedFromWinScreen.Value = false;
        Subscriptions.Add(() => button.Clicked += OnButtonClick, () => button.Clicked -= OnButtonClick);
    }

    public void OnButtonClick()
    {
        epicRaceOpenedFromWinScreen.Value = true;
        epicRaceState.Activate();
        epicRacesAnalytics.LogEpicRaceScreenAccessedEvent(AccessSource);
    }
}

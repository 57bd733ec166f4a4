/*
 * Switches three nodes by the race's state so that at most one is visible. Changes in the race
 * data and in the event's switch both lead to a refresh, which sets all three nodes again, so no
 * earlier face lingers.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>Home's race button in its state's face: playing (running or ended race), cooldown, or locked while the event is on.</summary>
public sealed class UI_EpicRaceHomeButtonView(EpicRacesSystem race, IReactiveVariable<bool> epicRaceActive, Node activeButton, Node cooldownButton,
    Node lockedButton) : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        FollowRaceData();
        // The locked face also depends on this switch, so a change of it has to cause a refresh of
        // its own.
        Subscriptions.Add(() => epicRaceActive.Subscribe(Refresh), () => epicRaceActive.Unsubscribe(Refresh));
        base.Activated();
    }

    protected override void UpdateView()
    {
        var state = Race.EpicRaceState;
        activeButton.SetActive(state is EpicRaceState.InProgress or EpicRaceState.Ended);
        cooldownButton.SetActive(state == EpicRaceState.Cooldown);
        // Locked with the event off leaves all three nodes hidden.
        lockedButton.SetActive(state == EpicRaceState.Locked && epicRaceActive.Value);
    }

    protected override void FailedView()
    {
        activeButton.SetActive(false);
        cooldownButton.SetActive(false);
        lockedButton.SetActive(false);
    }
}

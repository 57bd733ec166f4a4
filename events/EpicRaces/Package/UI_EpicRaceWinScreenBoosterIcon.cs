using Spades.Events.EpicRaces.Screens;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The booster's mark on the game-over race badge, shown exactly while the booster can be used.</summary>
public sealed class UI_EpicRaceWinScreenBoosterIcon(EpicRacesSystem race, Node boosterIcon) : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        Subscriptions.Add(() => Race.Variables.Timer.OnUpdate += Refresh, () => Race.Variables.Timer.OnUpdate -= Refresh);
        base.Activated();
    }

    protected override void UpdateView() => boosterIcon.SetActive(UIEpicRaceHomeScreenHomeBoosterIcon.IsBoosterAvailable(Race));

    protected override void FailedView() => boosterIcon.SetActive(false);
}

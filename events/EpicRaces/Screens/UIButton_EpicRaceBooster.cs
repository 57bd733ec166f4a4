using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The race screen's booster button: a press runs the booster (an ad first, none in the screen's tutorial).</summary>
public class UIButton_EpicRaceBoosterBase(Button button, EpicRaceBooster booster) : UIBehaviour_Component
{
    protected EpicRaceBooster Booster => booster;

    protected override void Activated()
    {
        base.Activated();
        button.Clicked += OnButtonClick;
    }

    protected override void Deactivated()
    {
        button.Clicked -= OnButtonClick;
        base.Deactivated();
    }

    public virtual void OnButtonClick() => booster.Click();
}

/// <summary>The game's booster button: it carries the rewarded ad's mark, except for the tutorial's free press.</summary>
public sealed class UIButton_EpicRaceBooster(Button button, EpicRaceBooster booster, Node adIcon) : UIButton_EpicRaceBoosterBase(button, booster)
{
    protected override void Activated()
    {
        base.Activated();
        Booster.OnTutorialModeChanged += UpdateView;
        UpdateView();
    }

    protected override void Deactivated()
    {
        Booster.OnTutorialModeChanged -= UpdateView;
        base.Deactivated();
    }

    public void UpdateView() => adIcon.SetActive(!Booster.TutorialMode);
}

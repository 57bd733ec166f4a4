using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Hub;

/// <summary>Home's race button: tells its listeners when it is pressed.</summary>
public sealed class UI_EpicRaceButtonHome(Button button) : UIBehaviour_Component
{
    public event Action? OnButtonClicked;

    public void Press() => OnButtonClicked?.Invoke();

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => button.Clicked += Press, () => button.Clicked -= Press);
    }
}

using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Buttons;

/// <summary>A button's behaviour: <see cref="OnButtonClick"/> runs on every click while the element is live.</summary>
public abstract class _ButtonElement : Component
{
    private Button? _button;

    /// <summary>The button on the element's node or below it, looked up on first use.</summary>
    public Button? ThisButton => _button ??= IsAttached ? Node.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault() : null;

    public virtual void OnButtonClick()
    {
    }

    protected override void Activated()
    {
        if (ThisButton is { } button) button.Clicked += OnButtonClick;
    }

    protected override void Deactivated()
    {
        if (ThisButton is { } button) button.Clicked -= OnButtonClick;
    }
}

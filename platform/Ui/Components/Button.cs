using Spades.Platform.Ui.Input;

namespace Spades.Platform.Ui.Components;

/// <summary>Raises <see cref="Clicked"/> on a tap while interactable; a non-interactable button still takes the tap.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) Clicked?.Invoke();
    }
}

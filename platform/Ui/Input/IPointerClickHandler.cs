namespace Spades.Platform.Ui.Input;

/// <summary>Pressed and released over the same handler without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

namespace Spades.Platform.Ui.Input;

/// <summary>A press landed where a drag may start (scroll views stop their inertia).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

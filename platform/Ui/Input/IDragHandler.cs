namespace Spades.Platform.Ui.Input;

/// <summary>Each frame the dragging pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

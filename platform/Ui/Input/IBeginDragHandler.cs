namespace Spades.Platform.Ui.Input;

/// <summary>The pointer moved past the drag threshold after a press here.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

namespace Spades.Platform.Ui.Input;

/// <summary>The pointer went down over the node or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

namespace Spades.Platform.Ui.Input;

/// <summary>The wheel turned over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

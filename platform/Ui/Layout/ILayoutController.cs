namespace Spades.Platform.Ui.Layout;

/// <summary>A component that sets rectangles during the layout pass: horizontally first, then vertically.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

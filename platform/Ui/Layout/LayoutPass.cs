using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Layout;

/// <summary>
/// Runs layout over a live tree once a frame: sizes are gathered bottom up and rectangles set top
/// down, for widths first and then heights (a wrapped text's height depends on its width).
/// </summary>
public sealed class LayoutPass
{
    public void Run(Node root)
    {
        CalculateInputs(root, 0);
        SetLayout(root, 0);
        CalculateInputs(root, 1);
        SetLayout(root, 1);
    }

    private static void CalculateInputs(Node node, int axis)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var child in node.Children) CalculateInputs(child, axis);
        foreach (var component in node.Components)
        {
            if (!component.IsLive || component is not ILayoutElement element) continue;
            if (axis == 0) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void SetLayout(Node node, int axis)
    {
        if (!node.ActiveInHierarchy) return;
        // A node sizes itself before it places its children.
        foreach (var component in node.Components)
            if (component is ContentSizeFitter { IsLive: true } fitter) Set(fitter, axis);
        foreach (var component in node.Components)
            if (component.IsLive && component is ILayoutController controller and not ContentSizeFitter) Set(controller, axis);
        foreach (var child in node.Children) SetLayout(child, axis);
    }

    private static void Set(ILayoutController controller, int axis)
    {
        if (axis == 0) controller.SetLayoutHorizontal();
        else controller.SetLayoutVertical();
    }
}

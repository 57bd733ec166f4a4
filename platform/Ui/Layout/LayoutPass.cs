using System.Numerics;
using System.Runtime.CompilerServices;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Layout;

/// <summary>
/// Runs layout over a live tree once a frame: sizes are gathered bottom up and rectangles set top
/// down, for widths first and then heights (a wrapped text's height depends on its width).
/// Then <see cref="IRectSizeChangedHandler"/>s whose rectangle changed size hear of it; when any
/// did, layout runs once more so what they resized is placed in the same frame.
/// </summary>
public sealed class LayoutPass
{
    // The size each handler last heard, forgotten with the component.
    private readonly ConditionalWeakTable<IRectSizeChangedHandler, StrongBox<Vector2>> _heardSizes = new();

    public void Run(Node root)
    {
        Layout(root);
        if (NotifySizeChanges(root)) Layout(root);
    }

    private static void Layout(Node root)
    {
        CalculateInputs(root, 0);
        SetLayout(root, 0);
        CalculateInputs(root, 1);
        SetLayout(root, 1);
    }

    private bool NotifySizeChanges(Node node)
    {
        if (!node.ActiveInHierarchy) return false;
        var any = false;
        foreach (var component in node.Components)
        {
            if (!component.IsLive || component is not IRectSizeChangedHandler handler) continue;
            var size = node.Rect.Size;
            if (_heardSizes.TryGetValue(handler, out var heard) && heard.Value == size) continue;
            _heardSizes.AddOrUpdate(handler, new StrongBox<Vector2>(size));
            handler.OnRectSizeChanged(size);
            any = true;
        }
        foreach (var child in node.Children)
            if (NotifySizeChanges(child)) any = true;
        return any;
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

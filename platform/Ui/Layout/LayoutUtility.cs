/*
 * Resolves one size per node and axis (0 is width, anything else height) by scanning its
 * components on each call, caching nothing. The size getters share one selection routine and
 * differ in the property read. Layout groups report totals stored by their CalculateLayoutInput
 * methods, so those must run first.
 */
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Layout;

/// <summary>Reads the sizes a node asks for from its live layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(Node node, int axis) =>
        Property(node, axis == 0 ? e => e.MinWidth : e => e.MinHeight);

    /// <summary>Never below the minimum size.</summary>
    public static float GetPreferredSize(Node node, int axis) => MathF.Max(
        GetMinSize(node, axis),
        Property(node, axis == 0 ? e => e.PreferredWidth : e => e.PreferredHeight));

    public static float GetFlexibleSize(Node node, int axis) =>
        Property(node, axis == 0 ? e => e.FlexibleWidth : e => e.FlexibleHeight);

    public static bool IgnoresLayout(Node node)
    {
        foreach (var component in node.Components)
            if (component is LayoutElement { IsLive: true, IgnoreLayout: true }) return true;
        return false;
    }

    private static float Property(Node node, Func<ILayoutElement, float> read)
    {
        // Stays 0 when no live element has an opinion.
        var value = 0f;
        var priority = int.MinValue;
        foreach (var component in node.Components)
        {
            if (!component.IsLive || component is not ILayoutElement element) continue;
            var p = element.LayoutPriority;
            if (p < priority) continue;
            var v = read(element);
            // Skipped before priority is raised, so a silent element cannot block lower ones:
            // priority 1 with -1 and priority 0 with 120 give 120, but 50 at priority 1 gives 50.
            if (v < 0) continue;
            if (p > priority)
            {
                value = v;
                priority = p;
            }
            else if (v > value) value = v;
        }
        return value;
    }
}

/*
 * Measures and places children one axis at a time, for rows and columns alike. CalculateAxis
 * combines the children's minimum, preferred and flexible sizes: along the row they add up, across
 * it the largest counts. SetAxis reads those totals back to share out the node's real size, so it
 * must follow CalculateAxis for the same axis. Both take their figures from ChildSizes, which
 * keeps measuring and placing in step.
 */
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Layout;

/// <summary>Places children in one row or column, sharing out free space by their flexible sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly bool _isVertical;

    protected HorizontalOrVerticalLayoutGroup(bool isVertical) => _isVertical = isVertical;

    public float Spacing { get; set; }
    /// <summary>
    /// When control is off for an axis, the group still moves the children along it but leaves
    /// their size alone.
    /// </summary>
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    // True when the axis runs across the row (height of a horizontal group).
    private bool IsAcross(int axis) => _isVertical ^ (axis == 1);

    protected override void CalculateAxis(int axis)
    {
        float padding = PaddingOn(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        var across = IsAcross(axis);
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a spacing after each child, but the last one has no gap behind it; with
        // no children there is nothing to take back.
        if (!across && RectChildren.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // Preferred is raised to at least the minimum, so the range SetAxis divides by is not
        // negative.
        SetLayoutInput(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected override void SetAxis(int axis)
    {
        var size = axis == 0 ? Node.Rect.Width : Node.Rect.Height;
        var controls = Controls(axis);
        var alignment = AlignmentOn(axis);
        if (IsAcross(axis))
        {
            var inner = size - PaddingOn(axis);
            foreach (var child in RectChildren)
            {
                // With 100 units inside the padding, a child of minimum 20 and preferred 60 gets
                // 60, or all 100 if it is flexible; one with minimum 120 keeps 120.
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A child that asks for more than the group holds keeps its size (no clamp of min above max).
                var required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0 ? size : preferred));
                var start = StartOffset(axis, required);
                if (controls) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    // The child keeps its size and is shifted within its slot: a child of 60 in a
                    // slot of 100 at alignment 0.5 moves by 20.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        // Space beyond the preferred total either moves the whole block by its alignment, when no
        // child is flexible, or is shared out: a surplus of 90 over a flexible total of 3 gives 30
        // per unit.
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0) position = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else if (TotalFlexible(axis) > 0) flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        var minToPreferred = 0f;
        // Finds how far the children can grow from minimum to preferred: totals of 100 and 200 in
        // a size of 150 give 0.5, so a child of 20 to 60 gets 40. Equal totals are left out to
        // avoid dividing by zero.
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);

        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (controls) SetChildAlongAxis(child, axis, position, childSize);
            else
            {
                var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment);
            }
            // Moves on by the slot, not by the child's own size, so an uncontrolled child still
            // takes up its full share.
            position += childSize + Spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(Node child, int axis)
    {
        float min, preferred, flexible;
        if (!Controls(axis))
        {
            // An uncontrolled child counts with its own size.
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Forced expansion gives each child a share of at least 1. It covers uncontrolled children
        // too: their slot grows while their own size stays.
        if (Expands(axis)) flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }
}

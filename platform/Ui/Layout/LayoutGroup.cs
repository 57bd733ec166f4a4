using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Layout;

/// <summary>
/// Base of the layout groups: places the node's active children that take part in layout
/// (see <see cref="LayoutElement.IgnoreLayout"/>) and reports the size they need.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly Vector2[] _total = new Vector2[2]; // per axis: (min, preferred)
    private readonly float[] _flexible = new float[2];
    protected readonly List<Node> RectChildren = [];

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    public float MinWidth => _total[0].X;
    public float PreferredWidth => _total[0].Y;
    public float FlexibleWidth => _flexible[0];
    public float MinHeight => _total[1].X;
    public float PreferredHeight => _total[1].Y;
    public float FlexibleHeight => _flexible[1];
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        foreach (var child in Node.Children)
            if (child.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(child)) RectChildren.Add(child);
        CalculateAxis(0);
    }

    public virtual void CalculateLayoutInputVertical() => CalculateAxis(1);

    public void SetLayoutHorizontal() => SetAxis(0);
    public void SetLayoutVertical() => SetAxis(1);

    protected abstract void CalculateAxis(int axis);
    protected abstract void SetAxis(int axis);

    protected float TotalMin(int axis) => _total[axis].X;
    protected float TotalPreferred(int axis) => _total[axis].Y;
    protected float TotalFlexible(int axis) => _flexible[axis];

    protected void SetLayoutInput(float min, float preferred, float flexible, int axis)
    {
        _total[axis] = new Vector2(min, preferred);
        _flexible[axis] = flexible;
    }

    protected int PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 left or top, 0.5 centre, 1 right or bottom.</summary>
    protected float AlignmentOn(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts, measured from the left or top edge.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingOn(axis);
        var available = axis == 0 ? Node.Rect.Width : Node.Rect.Height;
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Anchors the child to the left (axis 0) or top (axis 1) edge at the distance, with the size.</summary>
    protected static void SetChildAlongAxis(Node child, int axis, float position, float? size = null)
    {
        var sizeDelta = child.SizeDelta;
        var s = size ?? (axis == 0 ? sizeDelta.X : sizeDelta.Y);
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0;
            sizeDelta.X = s;
            anchored.X = position + s * child.Pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1;
            sizeDelta.Y = s;
            anchored.Y = -position - s * (1 - child.Pivot.Y);
        }
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
    }
}

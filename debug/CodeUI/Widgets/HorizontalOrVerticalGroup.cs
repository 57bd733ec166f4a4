/*
 * Carries the spacing and the child sizing flags of a row or column from construction to the
 * layout component. The constructor stores them in settable properties, and InstantiateComponent
 * copies them onto the component once the base class has created it. That copy is the only link
 * between the two, so a property changed after instantiation doesn't reach the live component; a
 * later change has to go through Group.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A row or a column with spacing (50 unless given), controlling and expanding its children by default.</summary>
public class HorizontalOrVerticalGroup<T> : LayoutGroup<T> where T : HorizontalOrVerticalLayoutGroup, new()
{
    public const float DefaultSpacing = 50;

    public HorizontalOrVerticalGroup(string name = "layout group", IEnumerable<Element>? children = null, Padding padding = default,
        Alignment childAlignment = Alignment.MiddleCenter, float spacing = DefaultSpacing, bool childControlWidth = true,
        bool childControlHeight = true, bool childForceExpandWidth = true, bool childForceExpandHeight = true,
        Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null,
        Vector2? sizeDelta = null, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, padding, childAlignment, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        // Nothing can be written to the layout component yet, because it comes into being only
        // with InstantiateComponent; until then these properties hold the settings and may still
        // be changed.
        Spacing = spacing;
        ChildControlWidth = childControlWidth;
        ChildControlHeight = childControlHeight;
        ChildForceExpandWidth = childForceExpandWidth;
        ChildForceExpandHeight = childForceExpandHeight;
    }

    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        // The base call above is what fills Group, which is null before it; moving this line ahead
        // of that call would make the assignments below fail on null.
        var group = Group!;
        group.Spacing = Spacing;
        group.ChildControlWidth = ChildControlWidth;
        group.ChildControlHeight = ChildControlHeight;
        group.ChildForceExpandWidth = ChildForceExpandWidth;
        group.ChildForceExpandHeight = ChildForceExpandHeight;
    }
}

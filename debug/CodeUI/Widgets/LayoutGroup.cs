/*
 * Adds a layout component of the type given by T to an element's node and keeps it in Group.
 * Padding and alignment wait in properties until InstantiateComponent, which creates the component
 * with both already set. Derived groups override that method, call it first and then write their
 * own settings to Group.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using UiLayoutGroup = Spades.Platform.Ui.Layout.LayoutGroup;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>An element whose node lays out its children with a layout component of type <typeparamref name="T"/>.</summary>
public class LayoutGroup<T> : Element where T : UiLayoutGroup, new()
{
    public LayoutGroup(string name = "layout group", IEnumerable<Element>? children = null, Padding padding = default,
        Alignment childAlignment = Alignment.MiddleCenter, Vector2? anchorPosition = null, Vector2? anchorMin = null,
        Vector2? anchorMax = null, Vector2? pivot = null, Vector2? sizeDelta = null, bool active = true,
        RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        Padding = padding;
        ChildAlignment = childAlignment;
    }

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; }

    /// <summary>The layout component; none before instantiation.</summary>
    public T? Group { get; private set; }

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        // The new() constraint on T is what allows the component to be created here. Padding and
        // ChildAlignment are read just this once, so later changes belong on Group.
        Group = SceneObject.AddComponent(new T { ChildAlignment = ChildAlignment, Padding = Padding });
    }
}

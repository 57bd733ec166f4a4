/*
 * Gives an element's node a native layout component that states the preferred and flexible sizes a
 * parent group may read. The constructor stores the four numbers in settable properties, and
 * InstantiateComponent copies them into a new component after the base class has prepared the
 * node. They are read at that moment only, so a size has to be set before instantiation to count.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Nodes;
using UiLayoutElement = Spades.Platform.Ui.Layout.LayoutElement;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A slot of a layout group with the sizes it asks for.</summary>
public class LayoutElement : Element
{
    public LayoutElement(string name = "layout element", IEnumerable<Element>? children = null, float preferredWidth = 0,
        float preferredHeight = 0, float flexibleWidth = 0, float flexibleHeight = 0, Vector2? anchorPosition = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null, Vector2? sizeDelta = null,
        bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        // All four default to 0, and a 0 is passed on like any other number rather than being left
        // out, so a slot built without sizes asks for no width and no height.
        PreferredWidth = preferredWidth;
        PreferredHeight = preferredHeight;
        FlexibleWidth = flexibleWidth;
        FlexibleHeight = flexibleHeight;
    }

    public float PreferredWidth { get; set; }
    public float PreferredHeight { get; set; }
    public float FlexibleWidth { get; set; }
    public float FlexibleHeight { get; set; }

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        SceneObject.AddComponent(new UiLayoutElement
        {
            PreferredWidth = PreferredWidth,
            PreferredHeight = PreferredHeight,
            FlexibleWidth = FlexibleWidth,
            FlexibleHeight = FlexibleHeight,
        });
    }
}

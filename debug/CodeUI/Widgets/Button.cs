/*
 * Adds a native button component to the node its Image base builds. Settings from the constructor
 * are kept as properties and reach the component when InstantiateComponent runs, so the order is
 * node, image, then button.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using UiButton = Spades.Platform.Ui.Components.Button;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A tappable image, 400 x 125 on its parent's middle unless placed otherwise.</summary>
public class Button : Image
{
    public static readonly Vector2 DefaultSize = new(400, 125);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private UiButton? _button;

    /// <summary>
    /// Both anchors default to the middle so that sizeDelta is the actual size; with Element's
    /// stretched anchors it would be added to the parent's size.
    /// </summary>
    public Button(string name = "button", IEnumerable<Element>? children = null, Action? onClick = null, Rgba? color = null,
        ButtonTransition transition = ButtonTransition.ColorTint,
        Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null,
        Vector2? sizeDelta = null, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, null, color ?? Rgba.White, anchorPosition, anchorMin ?? Middle, anchorMax ?? Middle, pivot,
            sizeDelta ?? DefaultSize, active, refElement, styles)
    {
        OnClick = onClick;
        Transition = transition;
    }

    /// <summary>
    /// Read once during the build; later changes have to go through NativeButton.
    /// </summary>
    public bool Interactable { get; set; } = true;
    public Action? OnClick { get; set; }
    public ButtonTransition Transition { get; set; }

    public UiButton NativeButton => _button ?? throw new InvalidOperationException(ComponentNotInstantiated);

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        NativeImage.RaycastTarget = true;
        var button = new UiButton { Interactable = Interactable };
        // Giving the pressed and disabled states the normal colour removes the visible change
        // while the button stays clickable.
        if (Transition == ButtonTransition.None) button.PressedColor = button.DisabledColor = button.NormalColor;
        // Looks up OnClick at click time, so a handler assigned after the build still works and
        // null does nothing.
        button.Clicked += () => OnClick?.Invoke();
        _button = SceneObject.AddComponent(button);
    }
}

using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Framework.Device;
using Spades.Platform.Ui.Nodes;
using System.Numerics;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>
/// Fits its content to the part of the screen the game may use: the safe area of the given service
/// (less a showing banner), or without one the screen's own safe area.
/// </summary>
public class SafeArea : Element
{
    private readonly SafeAreaSystem? _safeAreaSystem;

    public SafeArea(string name = "safe area", IEnumerable<Element>? children = null, SafeAreaSystem? safeAreaSystem = null,
        bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, anchorMin: Vector2.Zero, anchorMax: Vector2.One, pivot: Vector2.Zero, active: active,
            refElement: refElement, styles: styles)
    {
        _safeAreaSystem = safeAreaSystem;
    }

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        var node = SceneObject;
        if (_safeAreaSystem is null)
        {
            node.AddComponent(new SimpleSafeArea(Context.Screen));
            return;
        }
        // Off while the behaviour is added, so it starts with its service already set.
        node.SetActive(false);
        node.AddComponent(new SafeAreaBehaviour(_safeAreaSystem, Context.Screen));
        node.SetActive(Active);
    }
}

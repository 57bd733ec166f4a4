/*
 * Puts a single safe area between the screen and its content, so that content given at
 * construction and content added later both end up inside it.
 */
using Spades.Debug.CodeUI.Styling;
using Spades.Framework.Device;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A screen whose children all sit in one "safe area".</summary>
public class ScreenWithSafeArea : Screen
{
    private readonly SafeArea _safeArea;

    public ScreenWithSafeArea(string name, IEnumerable<Element>? children = null, SafeAreaSystem? safeAreaSystem = null,
        int order = 0, bool interactable = true, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, null, order, interactable, active, refElement, styles)
    {
        _safeArea = new SafeArea(children: children, safeAreaSystem: safeAreaSystem);
        Children.Add(_safeArea);
    }

    /// <summary>
    /// Without this redirect a later child would become a sibling of the safe area and ignore its
    /// bounds.
    /// </summary>
    public override void AddChild(Element child) => _safeArea.AddChild(child);
}

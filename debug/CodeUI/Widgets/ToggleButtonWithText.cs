/*
 * Keeps an on/off state on a button and swaps between two button styles to show it. ApplyStyling
 * picks the two styles, and ApplyStateStyling applies the one that fits IsActive. SetState is the
 * way the state changes after construction: it stores the value, restyles, and calls OnToggled if
 * the user caused the change. It is called by the button's own click or by the owner.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>
/// A labelled button with an on and off look. Without an on-click handler a click flips it; with one
/// the click only raises the handler and the owner switches the state.
/// </summary>
public class ToggleButtonWithText : ButtonWithText
{
    /// <summary>
    /// Both stay null until ApplyStyling finds a style, and until then state changes leave the look
    /// alone.
    /// </summary>
    private ButtonStyle? _activeButtonStyle, _inactiveButtonStyle;

    public ToggleButtonWithText(Action<bool> onToggled, bool isActive, string text, string name = "toggleButton",
        IEnumerable<Element>? children = null, Action? onClick = null, Rgba? color = null, Rgba? textColor = null,
        Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null,
        Vector2? sizeDelta = null, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(text, name, children, onClick, color, textColor, Components.ButtonTransition.ColorTint, anchorPosition, anchorMin,
            anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        OnToggled = onToggled;
        IsActive = isActive;
    }

    public Action<bool> OnToggled { get; }

    public bool IsActive { get; private set; }

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        // Whether a click flips the state is settled once, here. The value is read at each click,
        // so successive clicks alternate.
        if (OnClick is null) NativeButton.Clicked += () => SetState(!IsActive, true);
        ApplyStateStyling();
    }

    public override void ApplyStyling(Styles styles)
    {
        base.ApplyStyling(styles);
        if (styles.GetStyle<ToggleButtonStyle>() is { } toggle)
        {
            _activeButtonStyle = toggle.ActiveStyle;
            _inactiveButtonStyle = toggle.InactiveStyle;
        }
        else
        {
            // A plain button style serves both states, so on and off then look the same.
            _activeButtonStyle = _inactiveButtonStyle = styles.GetStyle<ButtonStyle>();
        }
        // Shows the newly chosen styles at once instead of at the next state change.
        ApplyStateStyling();
    }

    /// <summary>A change restyles; only a change the user caused raises the on-toggled handler.</summary>
    public void SetState(bool value, bool byUser)
    {
        // Setting the current value again does nothing, so an owner may repeat a state without
        // another restyle or callback.
        if (value == IsActive) return;
        IsActive = value;
        ApplyStateStyling();
        // Called last, so the handler finds IsActive and the look already updated. With byUser
        // false the state changes silently.
        if (byUser) OnToggled(value);
    }

    private void ApplyStateStyling()
    {
        // Both styles are required: if just one is set, neither state is restyled, which avoids a
        // look that could be entered but not left.
        if (_activeButtonStyle is null || _inactiveButtonStyle is null) return;
        var style = IsActive ? _activeButtonStyle : _inactiveButtonStyle;
        style.ImageStyle?.ApplyStylingToImage(NativeImage);
        style.TextStyle?.ApplyStylingToText(Label);
    }
}

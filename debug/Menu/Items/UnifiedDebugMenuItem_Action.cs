/*
 * Draws a menu entry as a button whose click runs the delegate given to the constructor; each Draw
 * call builds a new widget.
 */
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;

namespace Spades.Debug.Menu.Items;

/// <summary>A button that runs an action.</summary>
public sealed class UnifiedDebugMenuItem_Action(string buttonText, Action action) : UnifiedDebugMenuItem
{
    public string ButtonText { get; } = buttonText;
    public Action Action { get; } = action;

    public override Element Draw() => new ButtonWithText(ButtonText, "button", onClick: Action);
}

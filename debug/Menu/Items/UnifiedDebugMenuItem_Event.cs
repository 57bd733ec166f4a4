/*
 * Draws a menu entry as a button whose click invokes the event given to the constructor, so the
 * event's listeners do the actual work.
 */
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.Events;

namespace Spades.Debug.Menu.Items;

/// <summary>A button that raises a shared event.</summary>
public sealed class UnifiedDebugMenuItem_Event(string buttonText, SimpleEvent evt) : UnifiedDebugMenuItem
{
    public string ButtonText { get; } = buttonText;
    public SimpleEvent Event { get; } = evt;

    public override Element Draw() => new ButtonWithText(ButtonText, "button", onClick: Event.Invoke);
}

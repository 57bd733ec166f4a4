/*
 * Leaves a button's label and click handler to subclasses; Draw reads the label once and passes
 * OnClick on as the callback.
 */
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;

namespace Spades.Debug.Menu.Items;

/// <summary>Base of buttons written in code.</summary>
public abstract class UnifiedDebugMenuItem_CustomButton : UnifiedDebugMenuItem
{
    public abstract string ButtonText { get; }

    public abstract void OnClick();

    public override Element Draw() => new ButtonWithText(ButtonText, "button", onClick: OnClick);
}

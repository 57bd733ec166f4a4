/*
 * Draws a label above a dropdown and a button, and passes the selected text on when the button is
 * pressed. Subclasses can reach the dropdown through DropdownRef and replace what a press does by
 * overriding OnButtonPress.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>A labelled list of choices and a button that hands on the chosen one's text.</summary>
public class DebugDropdownDrawer(string label, Action<string> action, string buttonText = DebugGenericInputDrawer.DefaultButtonText)
    : UnifiedDebugMenuItem_CustomDrawer
{
    /// <summary>
    /// The dropdown is created below without any choices, so code that fills it needs this
    /// reference.
    /// </summary>
    protected readonly RefElement<Dropdown> DropdownRef = new();

    public string Label { get; } = label;
    public string ButtonText { get; } = buttonText;

    public override string DrawerName => "Dropdown Drawer";

    public override Element Draw() => new VerticalGroup(spacing: 20, sizeDelta: new Vector2(600, 225), children: [.. DrawBlock()]);

    /// <summary>
    /// An override replaces the call to the constructor's action unless it calls the base method.
    /// </summary>
    protected virtual void OnButtonPress(string value) => action(value);

    protected IEnumerable<Element> DrawBlock()
    {
        yield return new Text(Label, color: Rgba.White, sizeDelta: new Vector2(375, 75));
        yield return new HorizontalGroup(spacing: 10, sizeDelta: new Vector2(600, 75), children:
        [
            new Dropdown("dropdown", sizeDelta: new Vector2(300, 75), listSizeDelta: new Vector2(600, 100), refElement: DropdownRef),
            new ButtonWithText(ButtonText, onClick: Press),
        ]);
    }

    private void Press()
    {
        // With no dropdown or no selected text the press does nothing, so OnButtonPress never
        // receives null.
        if (DropdownRef.Value?.SelectedText is { } chosen) OnButtonPress(chosen);
    }
}

/*
 * Holds two complete button styles, one per state, either possibly null.
 */
namespace Spades.Debug.CodeUI.Styling;

public sealed class ToggleButtonStyle : Style
{
    public ButtonStyle? ActiveStyle { get; init; }
    public ButtonStyle? InactiveStyle { get; init; }
}

/*
 * Groups dropdown looks; TextStyle serves both the caption and option rows.
 */
namespace Spades.Debug.CodeUI.Styling;

public sealed class DropdownStyle : Style
{
    public TextStyle? TextStyle { get; init; }
    public ImageStyle? ToggleStyle { get; init; }
    public ImageStyle? ItemsStyle { get; init; }
}

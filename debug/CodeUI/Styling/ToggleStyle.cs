/*
 * Groups three image looks and a text look, found as one record by type.
 */
namespace Spades.Debug.CodeUI.Styling;

public sealed class ToggleStyle : Style
{
    public ImageStyle? BackgroundSprite { get; init; }
    public ImageStyle? CheckmarkBackgroundSprite { get; init; }
    public ImageStyle? CheckmarkSprite { get; init; }
    public TextStyle? TextStyle { get; init; }
}

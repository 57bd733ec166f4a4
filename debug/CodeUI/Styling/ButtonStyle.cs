/*
 * Groups the image and text looks ButtonWithText applies; null parts are skipped.
 */
namespace Spades.Debug.CodeUI.Styling;

public sealed class ButtonStyle : Style
{
    public ImageStyle? ImageStyle { get; init; }
    public TextStyle? TextStyle { get; init; }
}

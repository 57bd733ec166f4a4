/*
 * Groups image, placeholder and text looks under one type for lookup.
 */
namespace Spades.Debug.CodeUI.Styling;

public sealed class InputStyle : Style
{
    public ImageStyle? ImageStyle { get; init; }
    public TextStyle? PlaceholderStyle { get; init; }
    public TextStyle? TextStyle { get; init; }
}

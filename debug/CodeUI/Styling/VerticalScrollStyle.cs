/*
 * Pairs handle and background looks, each null unless set.
 */
namespace Spades.Debug.CodeUI.Styling;

public sealed class VerticalScrollStyle : Style
{
    public ImageStyle? HandleSprite { get; init; }
    public ImageStyle? BackgroundSprite { get; init; }
}

/*
 * Pairs a height, 0 unless set, with an optional text look.
 */
namespace Spades.Debug.CodeUI.Styling;

public sealed class SeparatorStyle : Style
{
    public float PreferredHeight { get; init; }
    public TextStyle? TextStyle { get; init; }
}

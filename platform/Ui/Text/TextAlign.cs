/*
 * Decides which side of a line gets the spare width.
 */
namespace Spades.Platform.Ui.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

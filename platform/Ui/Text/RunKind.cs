/*
 * Tells the layout how to read a run's text.
 */
namespace Spades.Platform.Ui.Text;

public enum RunKind
{
    Text,
    Sprite,
    LineBreak,
}

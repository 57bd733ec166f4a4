/*
 * Names where text sits within its rectangle's height; TextSettings starts with Top.
 */
namespace Spades.Platform.Ui.Text;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

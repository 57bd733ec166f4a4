/*
 * Names the two screen orientations, with explicit numbers and Portrait as the default value.
 */
namespace Spades.Framework.Device;

public enum ScreenOrientation
{
    Portrait = 0,
    Landscape = 1,
}

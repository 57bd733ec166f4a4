using System.Numerics;

namespace Spades.Platform.Ui.Layout;

/// <summary>
/// A component told when its node's rectangle changed size: after the frame's layout, once per
/// change, and once when it first goes live.
/// </summary>
public interface IRectSizeChangedHandler
{
    void OnRectSizeChanged(Vector2 size);
}

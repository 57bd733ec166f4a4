using System.Numerics;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>
/// Switches a screen between its tall arrangement and its wide one (a landscape window) as the
/// screen's rectangle changes: the arrangement is given the size, and whether it is wide.
/// </summary>
public sealed class UI_WideLayout(Action<bool, Vector2> arrange) : Component, IRectSizeChangedHandler
{
    /// <summary>Width over height from which the wide arrangement is used.</summary>
    public const float WideAspect = 1.3f;

    public bool IsWide { get; private set; }

    public void OnRectSizeChanged(Vector2 size)
    {
        IsWide = size.Y > 0 && size.X / size.Y >= WideAspect;
        arrange(IsWide, size);
    }
}

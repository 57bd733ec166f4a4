using System.Numerics;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Device;

/// <summary>Anchors a node that fills the screen's canvas to a part of the screen given in pixels (y up).</summary>
public static class SafeAreaAnchors
{
    public static void Apply(Node node, float screenWidth, float screenHeight, Vector2 position, Vector2 size)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return;
        // A safe area not measured yet (or a minimised window) leaves the whole screen.
        if (size.X <= 0 || size.Y <= 0)
        {
            position = Vector2.Zero;
            size = new Vector2(screenWidth, screenHeight);
        }
        var screen = new Vector2(screenWidth, screenHeight);
        node.AnchorMin = position / screen;
        node.AnchorMax = (position + size) / screen;
        node.SizeDelta = Vector2.Zero;
        node.AnchoredPosition = Vector2.Zero;
    }
}

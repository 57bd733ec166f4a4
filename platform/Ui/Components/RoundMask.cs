/*
 * Clips children to the ellipse inscribed in the node's rectangle, testing points in local space
 * but masking drawing by the screen bounds.
 */
using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Components;

/// <summary>An elliptic clip inscribed in the node's rectangle (round profile pictures).</summary>
public sealed class RoundMask : Mask
{
    public override bool ContainsLocal(Vector2 local)
    {
        var rect = Node.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        // Scales the ellipse to a unit circle: in a 100 wide rectangle, 25 right of centre becomes
        // 0.5.
        var d = (local - rect.Center) / (rect.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }

    internal override void Push(IRenderer renderer, in DrawContext context)
    {
        var bounds = context.ScreenBounds(Node.Rect);
        renderer.PushEllipseMask(bounds.Center, bounds.Size * 0.5f);
    }

    internal override void Pop(IRenderer renderer) => renderer.PopEllipseMask();
}

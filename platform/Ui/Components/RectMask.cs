using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Components;

/// <summary>A rectangular clip (a scissor on the node's screen bounds; rotation is not followed).</summary>
public sealed class RectMask : Mask
{
    public override bool ContainsLocal(Vector2 local) => Node.Rect.Contains(local);

    internal override void Push(IRenderer renderer, in DrawContext context)
    {
        var bounds = context.ScreenBounds(Node.Rect);
        renderer.PushClip(bounds.X, bounds.Y, bounds.Width, bounds.Height);
    }

    internal override void Pop(IRenderer renderer) => renderer.PopClip();
}

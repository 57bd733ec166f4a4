/*
 * Draws each item of the list in turn. A sprite item draws itself at full alpha, while another
 * item is walked as a node tree, parents before children. World matrix and group alpha are
 * multiplied down the walk as arguments, but masks are pushed and popped on the renderer around
 * the children.
 */
using System.Numerics;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Hosting;

/// <summary>Draws a built <see cref="DrawList"/>: canvases in tree order with their masks and group alphas.</summary>
public sealed class DrawPass
{
    public void Draw(IRenderer renderer, DrawList list, Matrix4x4 worldToScreen)
    {
        foreach (var item in list.Items)
        {
            if (item.Sprite is { } sprite)
                sprite.Draw(renderer, new DrawContext(item.World * worldToScreen, 1f));
            else
                DrawCanvasNode(renderer, item.Node, item.World, worldToScreen, AlphaAbove(item.Node), true);
        }
    }

    /// <summary>
    /// The walk starts at the item's node, so the alpha of groups above it must be fetched here;
    /// the node's own group is multiplied in later.
    /// </summary>
    private static float AlphaAbove(Node node) => node.Parent is null ? 1f : CanvasGroup.AlphaAt(node.Parent);

    private static void DrawCanvasNode(IRenderer renderer, Node node, Matrix4x4 world, Matrix4x4 worldToScreen, float alpha, bool isGroupRoot)
    {
        if (!node.ActiveInHierarchy) return;
        if (!isGroupRoot && DrawList.StartsOwnGroup(node)) return;

        Mask? mask = null;
        // Alpha and mask are gathered before any drawing, so a group listed last still fades the
        // components ahead of it.
        foreach (var component in node.Components)
        {
            if (!component.IsLive) continue;
            if (component is CanvasGroup group) alpha *= group.Alpha;
            else if (component is Mask m) mask = m;
        }
        if (alpha <= 0f) return;

        var context = new DrawContext(world * worldToScreen, alpha);
        foreach (var component in node.Components)
        {
            if (!component.IsLive || component is SpriteRenderer) continue;
            if (component is Graphic && mask is { ShowGraphic: false }) continue;
            component.Draw(renderer, context);
        }

        if (node.Children.Count == 0) return;
        // Pushed after the node's own components have drawn, so the mask applies only to the
        // children.
        mask?.Push(renderer, context);
        foreach (var child in node.Children)
            DrawCanvasNode(renderer, child, child.LocalMatrix * world, worldToScreen, alpha, false);
        mask?.Pop(renderer);
    }
}

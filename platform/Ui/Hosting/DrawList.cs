using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using CanvasComponent = Spades.Platform.Ui.Canvases.Canvas;

namespace Spades.Platform.Ui.Hosting;

/// <summary>
/// The drawing order of a tree: canvases that draw separately and sprite renderers, sorted by
/// sorting order, then depth (larger world z is farther and drawn first), then tree order.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];
    private int _index;

    /// <summary>Bottom first, topmost last.</summary>
    public IReadOnlyList<DrawItem> Items => _items;

    public void Build(Node root)
    {
        _items.Clear();
        _index = 0;
        Visit(root, root.WorldMatrix);
        _items.Sort(Compare);
    }

    private static int Compare(DrawItem a, DrawItem b)
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.TreeIndex.CompareTo(b.TreeIndex);
    }

    private void Visit(Node node, Matrix4x4 world)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var component in node.Components)
        {
            if (!component.IsLive) continue;
            if (component is CanvasComponent canvas && canvas.DrawsSeparately)
                _items.Add(new DrawItem(node, canvas, null, world, canvas.SortingOrder, world.M43, _index++));
            else if (component is SpriteRenderer sprite)
                _items.Add(new DrawItem(node, null, sprite, world, sprite.SortingOrder, world.M43, _index++));
        }
        foreach (var child in node.Children) Visit(child, child.LocalMatrix * world);
    }

    /// <summary>True when the node starts a canvas group of its own (so an enclosing canvas skips it).</summary>
    public static bool StartsOwnGroup(Node node)
    {
        foreach (var component in node.Components)
            if (component is CanvasComponent { IsLive: true, OverrideSorting: true }) return true;
        return false;
    }
}

/*
 * Turns each frame's pointer state into calls on handlers in the node tree. Process refreshes the
 * shared event data, looks for a hit only when the pointer is pressed, released or scrolled, then
 * runs Press, Move, Release and the wheel in that order. Press stores a press target and a drag
 * target, which later frames use wherever the pointer goes, until Release clears them. Raycast
 * finds the topmost node, HandlerOf climbs from it to the nearest live handler, and Execute calls
 * the handlers there.
 */
using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Input;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Input;

/// <summary>
/// Routes the one pointer to the topmost graphic under it that takes the pointer: presses,
/// clicks, drags and the wheel go to the nearest handler on that graphic's node or above it.
/// Anything drawn on top (an overlay) catches the pointer first; a canvas group that does not
/// block lets it through.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>How far a pressed pointer moves, in screen pixels, before it drags.</summary>
    public const float DragThreshold = 10f;

    private readonly IPointerInput _input;
    private readonly IScreen _screen;
    private readonly DrawList _drawList = new();
    /// <summary>
    /// One instance serves all events, so a handler that keeps it will see later values.
    /// </summary>
    private readonly PointerEventData _data;
    /// <summary>
    /// These can be different nodes, as with a button inside a scroll view.
    /// </summary>
    private Node? _pressTarget, _dragTarget;
    private Vector2 _lastPosition;

    public PointerRouter(IPointerInput input, IScreen screen)
    {
        _input = input;
        _screen = screen;
        _data = new PointerEventData(this);
    }

    public IFocusable? Focused { get; private set; }

    /// <summary>The node that took the current press, if any.</summary>
    public Node? PressTarget => _pressTarget;

    public void SetFocus(IFocusable? focusable)
    {
        if (ReferenceEquals(Focused, focusable)) return;
        var old = Focused;
        // Set before the callback, so a FocusLost that reads or changes the focus works from the
        // new value.
        Focused = focusable;
        old?.FocusLost();
    }

    /// <summary>Called once a frame in the input phase.</summary>
    public void Process(Node root)
    {
        var position = _input.Position;
        _data.Position = position;
        _data.Delta = position - _lastPosition;
        _lastPosition = position;
        _data.Wheel = _input.Wheel;

        Node? hit = null;
        // Rebuilding and searching the draw list is left out in frames where nothing needs a hit.
        if (_input.Pressed || _input.Released || _input.Wheel != 0) hit = Raycast(root, position);

        if (_input.Pressed) Press(hit);
        // Also runs on release, so a pointer that moves far and lets go within one frame still
        // begins its drag before Release ends it.
        if (_input.IsDown || _input.Released) Move();
        if (_input.Released) Release(hit);
        if (_input.Wheel != 0) ExecuteFirst<IScrollHandler>(hit, h => h.OnScroll(_data));
    }

    private void Press(Node? hit)
    {
        _data.PressPosition = _data.Position;
        // The way the pointer came to the press point must not count as drag movement.
        _data.Delta = Vector2.Zero;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        // Without a down handler the press falls to the nearest click handler, so a node that
        // handles only clicks can still be pressed.
        _pressTarget = ExecuteFirst<IPointerDownHandler>(hit, h => h.OnPointerDown(_data)) ?? HandlerOf<IPointerClickHandler>(hit);
        // Runs after the down handlers, so a control that took the focus in OnPointerDown is the
        // one tested. A press on the focused node or below it keeps the focus; a press that no
        // node takes clears it.
        if (Focused is Component { IsAttached: true } focused && !IsSelfOrAncestor(focused.Node, _pressTarget)) SetFocus(null);
        _dragTarget = HandlerOf<IDragHandler>(hit);
        Execute<IInitializePotentialDragHandler>(_dragTarget, h => h.OnInitializePotentialDrag(_data));
    }

    private void Move()
    {
        if (_dragTarget is null) return;
        // Measured from the press point, so slow movement adds up: steps of 4 pixels in one
        // direction start the drag on the third, at 12.
        if (!_data.Dragging && Vector2.Distance(_data.PressPosition, _data.Position) >= DragThreshold)
        {
            _data.Dragging = true;
            Execute<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(_data));
            if (_pressTarget != _dragTarget)
            {
                // The drag takes the gesture over: the pressed button lets go and won't click.
                Execute<IPointerUpHandler>(_pressTarget, h => h.OnPointerUp(_data));
                _data.EligibleForClick = false;
                _pressTarget = null;
            }
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero) Execute<IDragHandler>(_dragTarget, h => h.OnDrag(_data));
    }

    private void Release(Node? hit)
    {
        var press = _pressTarget;
        Execute<IPointerUpHandler>(press, h => h.OnPointerUp(_data));
        // A click needs the node under the release to lead to the same handler node that took the
        // press.
        if (press is not null && _data.EligibleForClick && press == HandlerOf<IPointerClickHandler>(hit))
            Execute<IPointerClickHandler>(press, h => h.OnPointerClick(_data));
        if (_data.Dragging) Execute<IEndDragHandler>(_dragTarget, h => h.OnEndDrag(_data));
        _pressTarget = null;
        _dragTarget = null;
        // Cleared last, so handlers for up, click and end of drag can still see that a drag was
        // under way.
        _data.Dragging = false;
    }

    private static bool IsSelfOrAncestor(Node candidate, Node? node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == candidate) return true;
        return false;
    }

    /// <summary>The node of the topmost graphic at a screen point that takes the pointer.</summary>
    public Node? Raycast(Node root, Vector2 screenPoint)
    {
        // World y grows upwards: on a screen 600 high, screen y 100 becomes world y 500.
        var world = new Vector2(screenPoint.X, _screen.Height - screenPoint.Y);
        _drawList.Build(root);
        var items = _drawList.Items;
        // Goes backwards because later items are drawn on top.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Canvas is not { ReceivesPointer: true }) continue;
            // HitInCanvas checks groups only from this node down, so blocking by its ancestors has
            // to be worked out here.
            var blocks = item.Node.Parent is null || CanvasGroup.BlocksPointerAt(item.Node.Parent);
            if (HitInCanvas(item.Node, item.World, world, true, blocks) is { } hit) return hit;
        }
        return null;
    }

    private static Node? HitInCanvas(Node node, Matrix4x4 world, Vector2 point, bool isGroupRoot, bool blocks)
    {
        if (!node.ActiveInHierarchy) return null;
        // Such a node is entered only as the root of its own search, so its place in the draw list
        // decides its rank.
        if (!isGroupRoot && DrawList.StartsOwnGroup(node)) return null;
        Mask? mask = null;
        foreach (var component in node.Components)
        {
            if (!component.IsLive) continue;
            // Once false, this stays false for the whole subtree; being a by-value parameter, it
            // leaves siblings untouched.
            if (component is CanvasGroup { BlocksPointer: false }) blocks = false;
            else if (component is Mask m) mask = m;
        }

        var hasLocal = PlanarProjection.TryWorldToLocal(world, point, out var local);
        Node? hit = null;
        if (blocks && hasLocal)
        {
            foreach (var component in node.Components)
                if (component is Graphic { IsLive: true, RaycastTarget: true } graphic && graphic.ContainsLocal(local))
                {
                    hit = node;
                    break;
                }
        }
        // Outside the mask the children cannot be hit, but the node's own graphic, tested above,
        // still can.
        if (mask is not null && !(hasLocal && mask.ContainsLocal(local))) return hit;
        // A later child replaces the hit of an earlier one and of the node itself, matching the
        // order in which they are drawn.
        foreach (var child in node.Children)
            if (HitInCanvas(child, child.LocalMatrix * world, point, false, blocks) is { } childHit) hit = childHit;
        return hit;
    }

    /// <summary>The node on or above <paramref name="node"/> with a live handler of the kind.</summary>
    public static Node? HandlerOf<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var component in n.Components)
                if (component.IsLive && component is T) return n;
        return null;
    }

    private static Node? ExecuteFirst<T>(Node? node, Action<T> call) where T : class
    {
        var target = HandlerOf<T>(node);
        Execute(target, call);
        return target;
    }

    private static void Execute<T>(Node? node, Action<T> call) where T : class
    {
        // Targets are kept across frames, so the node may have been switched off since the press.
        if (node is null || !node.ActiveInHierarchy) return;
        // Loops over a copy so that a handler may add or remove components; IsLive is read just
        // before each call because an earlier handler can change it.
        foreach (var component in node.Components.ToArray())
            if (component.IsLive && component is T handler) call(handler);
    }
}

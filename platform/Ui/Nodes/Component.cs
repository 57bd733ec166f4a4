using Spades.Platform.Events;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Nodes;

/// <summary>
/// A piece of behaviour or drawing attached to one <see cref="Nodes.Node"/>.
/// <see cref="Activated"/> runs when the component becomes live (enabled, and its node active in a
/// live tree); <see cref="Deactivated"/> when it stops being live. Subscriptions made in one are
/// undone in the other: those kept in <see cref="Subscriptions"/> are undone right after
/// <see cref="Deactivated"/> and on removal.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;
    private Subscriptions? _subscriptions;

    /// <summary>The node this component is attached to; throws before it is attached.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    public bool IsAttached => _node is not null;

    /// <summary>Enabled and on a node that is active in a live tree.</summary>
    public bool IsLive { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLive();
        }
    }

    /// <summary>What the component subscribed to while live; undone after <see cref="Deactivated"/> and on removal.</summary>
    protected Subscriptions Subscriptions => _subscriptions ??= new Subscriptions();

    protected internal virtual void Activated() { }

    protected internal virtual void Deactivated() { }

    /// <summary>Runs once a frame while live, after tweens and before layout.</summary>
    protected internal virtual void Update(GameClock clock) { }

    /// <summary>
    /// Draws the component. Called only for live components of nodes drawn by a canvas or a
    /// sprite renderer, in drawing order.
    /// </summary>
    protected internal virtual void Draw(IRenderer renderer, in DrawContext context) { }

    /// <summary>Runs once when the node is destroyed or the component removed, after deactivation.</summary>
    protected internal virtual void Removed() { }

    internal void Attach(Node node)
    {
        if (_node is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to {_node.Name}");
        _node = node;
    }

    internal void Detach() => _node = null;

    internal void Remove()
    {
        Removed();
        _subscriptions?.Clear();
    }

    internal void RefreshLive()
    {
        var live = _enabled && _node is { ActiveInHierarchy: true };
        if (live == IsLive) return;
        IsLive = live;
        if (live) Activated();
        else
        {
            Deactivated();
            _subscriptions?.Clear();
        }
    }
}

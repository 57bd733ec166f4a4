using Spades.Platform.Logging;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Pooling;

/// <summary>
/// Reusable objects kept inactive under a parent node. Getting one activates it (the pool grows
/// by <see cref="ExtendAmount"/> when empty); returning one deactivates it and puts it back under
/// the parent, once however often it is returned.
/// </summary>
public class ObjectPool<T> where T : class
{
    private readonly Func<T> _create;
    private readonly Func<T, Node> _nodeOf;
    private readonly Queue<T> _queue = new();
    private readonly HashSet<T> _queued = new(ReferenceEqualityComparer.Instance);
    private Node? _parent;

    /// <param name="create">Builds one new object.</param>
    /// <param name="nodeOf">The node that carries the object.</param>
    public ObjectPool(Func<T> create, Func<T, Node> nodeOf)
    {
        _create = create;
        _nodeOf = nodeOf;
    }

    public int ExtendAmount { get; init; } = 1;

    public bool Initialized { get; private set; }

    public int Available => _queue.Count;

    public void Initialize(int count, Node? parent)
    {
        _parent = parent;
        Initialized = true;
        Extend(count);
    }

    public T Get()
    {
        if (!Initialized)
        {
            Log.Warning(LogChannels.UI, "ObjectPool<" + typeof(T).Name + "> used before Initialize; it grows without a parent");
            Initialize(0, null);
        }
        if (_queue.Count == 0) Extend(Math.Max(1, ExtendAmount));
        var item = _queue.Dequeue();
        _queued.Remove(item);
        _nodeOf(item).SetActive(true);
        return item;
    }

    public void Return(T item)
    {
        var node = _nodeOf(item);
        node.SetActive(false);
        if (_parent != null && node.Parent != _parent) node.SetParent(_parent);
        if (_queued.Add(item)) _queue.Enqueue(item);
    }

    private void Extend(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var item = _create();
            var node = _nodeOf(item);
            node.SetActive(false);
            if (_parent != null) node.SetParent(_parent);
            _queued.Add(item);
            _queue.Enqueue(item);
        }
    }
}

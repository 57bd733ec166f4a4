using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI;

/// <summary>
/// The nearest component of type <typeparamref name="T"/> on the node or its parents, looked up on
/// first use and kept; while none is found the next use looks again.
/// </summary>
public sealed class ParentGetter<T>(Node node) where T : class
{
    private T? _parent;

    public T? Value => _parent ??= node.GetComponentInParent<T>();
}

using System.Numerics;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.CodeUI;

/// <summary>
/// Calls back whenever its node's rectangle changes size. It runs as part of the layout pass, as
/// soon as the parent has placed the node and before the node's children are laid out, so a
/// callback that sizes a child takes effect in the same frame.
/// </summary>
public sealed class RectTransformChangeListener : Component, ILayoutController
{
    private Action? _callback;
    private Vector2? _lastSize;

    public void Subscribe(Action handler) => _callback += handler;

    public void Unsubscribe(Action handler) => _callback -= handler;

    public void SetLayoutHorizontal() => Check();

    public void SetLayoutVertical() => Check();

    private void Check()
    {
        var size = Node.Rect.Size;
        if (_lastSize == size) return;
        _lastSize = size;
        _callback?.Invoke();
    }
}

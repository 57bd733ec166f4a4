using System.Numerics;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>Keeps another rectangle the size of its own: whenever its own size changes, the target takes it.</summary>
public sealed class UI_RectTransformSameSizeSetter(Node rectTransform) : Component, IRectSizeChangedHandler
{
    public Node RectTransform => rectTransform;

    public void OnRectSizeChanged(Vector2 size) => rectTransform.SetSize(size);
}

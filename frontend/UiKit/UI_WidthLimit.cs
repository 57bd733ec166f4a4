using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>
/// Keeps a full-height column centred and as wide as its parent, but never wider than
/// <see cref="MaxWidth"/>: a wide window gets more room without stretching rows across it.
/// </summary>
public sealed class UI_WidthLimit(float maxWidth) : Component
{
    public float MaxWidth => maxWidth;

    protected override void Activated() => Fit();

    protected override void Update(GameClock clock) => Fit();

    public void Fit()
    {
        if (Node.Parent is not { } parent) return;
        var width = MathF.Min(parent.Rect.Width, maxWidth);
        Node.AnchorMin = new System.Numerics.Vector2(0.5f, 0f);
        Node.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        var size = new System.Numerics.Vector2(width, Node.SizeDelta.Y);
        if (Node.SizeDelta != size) Node.SizeDelta = size;
    }
}

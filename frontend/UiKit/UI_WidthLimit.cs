using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>
/// Keeps a full-height column centred and as wide as its parent, but never wider than
/// <see cref="MaxWidth"/>: a wide window gets more room without stretching rows across it. In a
/// landscape window the column is drawn <see cref="WideScale"/> times larger, still filling the height.
/// </summary>
public sealed class UI_WidthLimit(float maxWidth) : Component
{
    /// <summary>Width over height from which a window counts as wide.</summary>
    public const float WideAspect = 1.3f;

    public float MaxWidth => maxWidth;

    public float WideScale { get; init; } = 1f;

    protected override void Activated() => Fit();

    protected override void Update(GameClock clock) => Fit();

    public void Fit()
    {
        if (Node.Parent is not { } parent) return;
        var rect = parent.Rect;
        var scale = rect.Height > 0 && rect.Width / rect.Height >= WideAspect ? WideScale : 1f;
        var width = MathF.Min(rect.Width / scale, maxWidth);
        Node.AnchorMin = new Vector2(0.5f, 0f);
        Node.AnchorMax = new Vector2(0.5f, 1f);
        var size = new Vector2(width, rect.Height / scale - rect.Height);
        if (Node.SizeDelta != size) Node.SizeDelta = size;
        var local = new Vector3(scale, scale, 1f);
        if (Node.LocalScale != local) Node.LocalScale = local;
    }
}

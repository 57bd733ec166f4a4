using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Device;

/// <summary>
/// Keeps a layout of fixed size (the table at the reference size) whole inside the safe area: it
/// shrinks when the area is shorter or narrower than the layout, never grows, and sits in the
/// area's middle. The node is anchored at the middle of a parent that fills its root canvas.
/// </summary>
public sealed class SafeAreaFit(SafeAreaSystem safeAreaSystem, IScreen screen) : Component
{
    protected override void Activated()
    {
        Subscriptions.Add(() => safeAreaSystem.OnSafeAreaChanged += Fit, () => safeAreaSystem.OnSafeAreaChanged -= Fit);
        Fit();
    }

    public void Fit()
    {
        // The root canvas's own rule, so a resize fits at once, before the canvas itself is refitted.
        var pixelsPerUnit = Canvas.ExpandScale(screen.Width, screen.Height);
        var area = safeAreaSystem.SafeArea;
        // A minimised window, or an area not measured yet: nothing to fit into.
        if (pixelsPerUnit <= 0 || screen.Width <= 0 || screen.Height <= 0 || area.Width <= 0 || area.Height <= 0) return;

        var size = Node.SizeDelta;
        var width = area.Width / pixelsPerUnit;
        var height = area.Height / pixelsPerUnit;
        var scale = MathF.Min(1f, MathF.Min(width / size.X, height / size.Y));
        Node.LocalScale = new Vector3(scale, scale, 1f);
        // From the middle of the screen to the middle of the area, in canvas units (y up).
        var middle = new Vector2(area.X + area.Width / 2f - screen.Width / 2f, area.Y + area.Height / 2f - screen.Height / 2f);
        Node.AnchoredPosition = middle / pixelsPerUnit;
    }
}

using System.Numerics;
using Spades.Framework.Device;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.CodeUI.Components;

/// <summary>Fits its node to the screen's safe area by itself, checking every frame.</summary>
public sealed class SimpleSafeArea(IScreen screen) : Component
{
    protected override void Activated() => Fit();

    protected override void Update(GameClock clock) => Fit();

    private void Fit()
    {
        var (x, top, width, height) = screen.SafeArea;
        // The screen's safe area is measured from the top left; anchors grow upwards.
        SafeAreaAnchors.Apply(Node, screen.Width, screen.Height, new Vector2(x, screen.Height - top - height), new Vector2(width, height));
    }
}

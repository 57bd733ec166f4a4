using Spades.Platform.Hosting;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Device;

/// <summary>Fits its node to the safe area of a <see cref="SafeAreaSystem"/> (the screen's, less a showing banner).</summary>
public sealed class SafeAreaBehaviour(SafeAreaSystem safeAreaSystem, IScreen screen) : Component
{
    protected override void Activated()
    {
        Subscriptions.Add(() => safeAreaSystem.OnSafeAreaChanged += Fit, () => safeAreaSystem.OnSafeAreaChanged -= Fit);
        Fit();
    }

    private void Fit()
    {
        var area = safeAreaSystem.SafeArea;
        SafeAreaAnchors.Apply(Node, screen.Width, screen.Height, area.Min, area.Size);
    }
}

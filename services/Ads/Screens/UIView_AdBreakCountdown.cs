using System.Globalization;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Text;

namespace Spades.Services.Ads.Screens;

/// <summary>The ad-break warning's countdown: whole seconds left until the break's ad, and a ring running out, on real time.</summary>
public sealed class UIView_AdBreakCountdown(TextLabel seconds, Image ring, Func<float> warningTime) : UIBehaviour_Component
{
    private double _elapsed;

    protected override void Activated()
    {
        base.Activated();
        _elapsed = 0;
        Refresh();
    }

    protected override void Update(GameClock clock)
    {
        _elapsed += clock.RealDelta;
        Refresh();
    }

    private void Refresh()
    {
        var total = Math.Max(warningTime(), 0f);
        var left = Math.Max(0, total - _elapsed);
        seconds.Text = ((int)Math.Ceiling(left - 1e-9)).ToString(CultureInfo.InvariantCulture);
        ring.FillAmount = total > 0 ? (float)(left / total) : 0f;
    }
}

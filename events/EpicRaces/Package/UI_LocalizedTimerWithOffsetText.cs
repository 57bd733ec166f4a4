using System.Globalization;
using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Events.EpicRaces.Package;

/// <summary>A timer's remaining time in the player's language (days, hours, minutes, seconds), on each of its ticks while shown.</summary>
public sealed class UI_LocalizedTimerWithOffsetText(TimerWithOffsetVariable timer, Func<TimeSpan, string> localizedTime, ITextDisplay text)
    : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => timer.OnUpdate += UpdateView, () => timer.OnUpdate -= UpdateView);
        UpdateView();
    }

    public void UpdateView()
    {
        if (!Node.ActiveInHierarchy) return;
        var left = timer.GetRemainingTime();
        text.Text = localizedTime(left < TimeSpan.Zero ? TimeSpan.Zero : left);
    }
}

using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The stage's time left, refreshed on every tick of the tournament clock; empty once it is over.</summary>
/// <param name="formatTime">Days, hours, minutes, seconds in the language's units.</param>
public class UI_TournamentTimerText(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<TimeSpan, string> formatTime) : UIBehaviour_Component
{
    protected TournamentsSystem TournamentsSystem => tournamentsSystem;

    public void Refresh()
    {
        if (!Node.ActiveInHierarchy) return;
        var remaining = tournamentsSystem.StateTimer.GetRemainingTime();
        text.Text = remaining.Seconds < 0 || remaining < TimeSpan.Zero ? "" : Write(formatTime(remaining));
    }

    /// <summary>The text shown for a formatted time.</summary>
    protected virtual string Write(string time) => time;

    protected override void Activated()
    {
        base.Activated();
        var timer = tournamentsSystem.StateTimer;
        Subscriptions.Add(() => timer.OnUpdate += Refresh, () => timer.OnUpdate -= Refresh);
        Subscriptions.Add(() => tournamentsSystem.OnTournamentDataChanged += Refresh, () => tournamentsSystem.OnTournamentDataChanged -= Refresh);
        Refresh();
    }
}

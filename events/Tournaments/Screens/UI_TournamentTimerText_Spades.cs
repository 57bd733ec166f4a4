using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The stage's time left, refreshed on every tick of the tournament clock; empty once it is over.</summary>
/// <param name="formatTime">Days, hours, minutes, seconds in the language's units.</param>
public sealed class UI_TournamentTimerText_Spades(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<TimeSpan, string> formatTime,
    Func<string, string> localize) : UIBehaviour_Component
{
    /// <summary>A text key with {0} for the time; none shows the time alone.</summary>
    public string? ContextKey { get; init; }

    public void Refresh()
    {
        if (!Node.ActiveInHierarchy) return;
        var remaining = tournamentsSystem.StateTimer.GetRemainingTime();
        if (remaining.Seconds < 0 || remaining < TimeSpan.Zero)
        {
            text.Text = "";
            return;
        }
        var time = formatTime(remaining);
        text.Text = ContextKey is { } key ? string.Format(System.Globalization.CultureInfo.CurrentCulture, localize(key), time) : time;
    }

    protected override void Activated()
    {
        base.Activated();
        var timer = tournamentsSystem.StateTimer;
        Subscriptions.Add(() => timer.OnUpdate += Refresh, () => timer.OnUpdate -= Refresh);
        Subscriptions.Add(() => tournamentsSystem.OnTournamentDataChanged += Refresh, () => tournamentsSystem.OnTournamentDataChanged -= Refresh);
        Refresh();
    }
}

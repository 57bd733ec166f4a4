using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The stage's time left, alone or inside a context text with {0} for the time.</summary>
public sealed class UI_TournamentTimerText_Spades(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<TimeSpan, string> formatTime,
    Func<string, string> localize) : UI_TournamentTimerText(tournamentsSystem, text, formatTime)
{
    public string? ContextKey { get; init; }

    protected override string Write(string time) => ContextKey is { } key ? string.Format(CultureInfo.CurrentCulture, localize(key), time) : time;
}

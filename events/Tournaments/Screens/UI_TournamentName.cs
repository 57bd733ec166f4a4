using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The running tournament's name, alone or inside a context text with {0} for it.</summary>
public sealed class UI_TournamentName(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    public string? ContextKey { get; init; }

    protected override void UpdateView()
    {
        var name = localize(TournamentsSystem.CurrentTournamentName);
        SetText(ContextKey is { } key ? string.Format(CultureInfo.CurrentCulture, localize(key), name) : name);
    }
}

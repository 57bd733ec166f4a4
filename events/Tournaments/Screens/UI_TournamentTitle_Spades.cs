using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The running tournament's name, as the language writes it.</summary>
public sealed class UI_TournamentTitle_Spades(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize)
    : UI_TournamentTitle(tournamentsSystem, text, localize)
{
    protected override string Format(string name) => name;
}

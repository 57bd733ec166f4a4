using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The round's name in title case; between tournaments (round −1) the default text.</summary>
public sealed class UI_TournamentRoundTextChanger_Spades(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize,
    IReadOnlyList<string> texts, string defaultText) : UI_TournamentRoundTextChanger(tournamentsSystem, text, localize, texts)
{
    protected override string? KeyFor(int round) => round < 0 ? defaultText : base.KeyFor(round);
}

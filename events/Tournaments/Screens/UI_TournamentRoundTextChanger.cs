using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A text per round (0 the qualification, 1 to 3 the knockout rounds), in title case; a round without one shows nothing.</summary>
public class UI_TournamentRoundTextChanger(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize, IReadOnlyList<string> texts)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    protected IReadOnlyList<string> Texts => texts;

    protected override void UpdateView() => SetText(KeyFor(TournamentsSystem.CurrentRound) is { } key ? TitleCase(localize(key)) : "");

    protected virtual string? KeyFor(int round) => round >= 0 && round < texts.Count ? texts[round] : null;

    protected static string TitleCase(string text) => CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text);
}

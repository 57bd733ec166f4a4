using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The stage's name by round, title case; the default text before any round.</summary>
public sealed class UI_TournamentRoundTextChanger_Spades(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize,
    IReadOnlyList<string> texts, string defaultText) : UI_TournamentVisualElement(tournamentsSystem)
{
    protected override void UpdateView()
    {
        var round = TournamentsSystem.CurrentRound;
        var key = round >= 0 && round < texts.Count ? texts[round] : defaultText;
        text.Text = CultureInfo.CurrentCulture.TextInfo.ToTitleCase(localize(key));
    }
}

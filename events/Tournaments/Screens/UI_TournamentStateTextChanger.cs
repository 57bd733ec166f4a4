using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A text per tournament state, in title case; states without one show nothing.</summary>
public sealed class UI_TournamentStateTextChanger(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    public Dictionary<TournamentState, string> Texts { get; } = [];

    /// <summary>Off for whole sentences, which read wrong with every word capitalised.</summary>
    public bool TitleCase { get; init; } = true;

    protected override void UpdateView()
    {
        var shown = Texts.TryGetValue(TournamentsSystem.TournamentState, out var key) ? localize(key) : "";
        SetText(TitleCase ? CultureInfo.CurrentCulture.TextInfo.ToTitleCase(shown) : shown);
    }
}

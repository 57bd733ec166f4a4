using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A text per tournament state; states without one show nothing.</summary>
public sealed class UI_TournamentStateTextChanger(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize)
    : UI_TournamentVisualElement(tournamentsSystem)
{
    public Dictionary<TournamentState, string> Texts { get; } = [];

    protected override void UpdateView() => text.Text = Texts.TryGetValue(TournamentsSystem.TournamentState, out var key) ? localize(key) : "";
}

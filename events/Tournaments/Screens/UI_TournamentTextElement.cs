/*
 * Gives derived views one way to write: they work out a string in UpdateView and hand it to
 * SetText.
 */
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A tournament view that writes one text.</summary>
public abstract class UI_TournamentTextElement(TournamentsSystem tournamentsSystem, ITextDisplay text) : UI_TournamentVisualElement(tournamentsSystem)
{
    public ITextDisplay TextView => text;

    public void SetText(string value) => text.Text = value;
}

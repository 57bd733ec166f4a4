using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A tournament view that fills one bar from 0 to 1.</summary>
public abstract class UI_TournamentProgressBarElement(TournamentsSystem tournamentsSystem, Image fill) : UI_TournamentVisualElement(tournamentsSystem)
{
    public float Fill => fill.FillAmount;

    public void SetFill(float value) => fill.FillAmount = Math.Clamp(value, 0f, 1f);
}

/*
 * Recolours the bracket's connector dots on each view update by comparing each dot's round with
 * the current one.
 */
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The bracket's connector dots: green up to the current round, grey beyond it.</summary>
public sealed class UI_TournamentLineDots(TournamentsSystem tournamentsSystem, IReadOnlyList<(int Round, Image Dot)> dots, Sprite greenDot)
    : UI_TournamentVisualElement(tournamentsSystem)
{
    public static readonly Rgba Reached = new(0.3f, 0.85f, 0.4f);
    public static readonly Rgba Ahead = new(0.45f, 0.5f, 0.62f);

    protected override void UpdateView()
    {
        foreach (var (round, dot) in dots)
        {
            dot.Sprite = greenDot;
            // The current round counts as reached: in round 1, dots of rounds 0 and 1 turn green
            // and those of round 2 stay grey.
            dot.Color = round <= TournamentsSystem.CurrentRound ? Reached : Ahead;
        }
    }
}

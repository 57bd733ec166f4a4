using System.Numerics;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A bracket slot's photo frame: folded away until its round is reached, the name then moving over to make room for it.</summary>
public sealed class UI_TournamentPlayerPhotoContainerView(TournamentsSystem tournamentsSystem, Node container, Node nameLabel, int round)
    : UI_TournamentVisualElement(tournamentsSystem)
{
    public const float HiddenInset = 25f;
    public const float ShownInset = 80f;

    protected override void UpdateView()
    {
        var shown = ReachedRound >= round;
        container.LocalScale = shown ? Vector3.One : new Vector3(0, 0, 1);
        nameLabel.SetLeft(shown ? ShownInset : HiddenInset);
    }
}

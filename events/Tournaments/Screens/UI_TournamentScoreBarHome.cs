using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The round's score bar on home's tournaments item: the two scores and a fill as wide as the player's share of its track.</summary>
public sealed class UI_TournamentScoreBarHome(TournamentsSystem tournamentsSystem, Node playerSide, Node opponentSide, ITextDisplay playerText,
    ITextDisplay opponentText, Node fill) : UI_TournamentScoreBar(tournamentsSystem, playerSide, opponentSide, playerText, opponentText)
{
    protected override void UpdateView()
    {
        base.UpdateView();
        var track = fill.Parent?.Rect.Width ?? 0f;
        fill.SizeDelta = fill.SizeDelta with { X = track * Share(PlayerScore, OpponentScore) };
    }
}

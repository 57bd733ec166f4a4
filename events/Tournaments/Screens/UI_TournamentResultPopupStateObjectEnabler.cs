using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Each object shows in the popup states listed with it; with a round list, only in those rounds too.</summary>
public sealed class UI_TournamentResultPopupStateObjectEnabler(UI_TournamentResultPopup popup, TournamentsSystem tournamentsSystem) : UIBehaviour_Component
{
    public List<(TournamentResultPopupState[] States, int[]? Rounds, Node Target)> Objects { get; } = [];

    protected override void Activated()
    {
        base.Activated();
        foreach (var (states, rounds, target) in Objects)
            target.SetActive(states.Contains(popup.ResultPopupState) && (rounds == null || rounds.Contains(tournamentsSystem.CurrentRound)));
    }
}

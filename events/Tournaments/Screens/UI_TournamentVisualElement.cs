using Spades.Framework.UI;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A view of the tournament: redrawn as its screen part opens and on every change of the tournament's data.</summary>
public abstract class UI_TournamentVisualElement(TournamentsSystem tournamentsSystem) : UIBehaviour_Component
{
    protected TournamentsSystem TournamentsSystem => tournamentsSystem;

    /// <summary>The stage the player has reached: the qualified player counts as in the quarter finals.</summary>
    protected int ReachedRound => tournamentsSystem.CurrentRound == 0
        ? (tournamentsSystem.TournamentState == TournamentState.Qualified ? 1 : 0)
        : tournamentsSystem.CurrentRound;

    public void TryUpdateView()
    {
        if (Node.ActiveInHierarchy && IsActivated) UpdateView();
    }

    protected abstract void UpdateView();

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => tournamentsSystem.OnTournamentDataChanged += TryUpdateView, () => tournamentsSystem.OnTournamentDataChanged -= TryUpdateView);
        TryUpdateView();
    }
}

using Spades.Framework.UI;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A view of the tournament: redrawn as its screen part opens and on every change of the tournament's data.</summary>
public abstract class UI_TournamentVisualElement(TournamentsSystem tournamentsSystem) : UIBehaviour_Component
{
    protected TournamentsSystem TournamentsSystem => tournamentsSystem;

    /// <summary>The stage the player has reached: the qualified player counts as in the quarter finals.</summary>
    protected int ReachedRound => ReachedRoundOf(tournamentsSystem);

    public static int ReachedRoundOf(TournamentsSystem system) => system.CurrentRound == 0
        ? (system.TournamentState == TournamentState.Qualified ? 1 : 0)
        : system.CurrentRound;

    /// <summary>Off for a view drawn once as it opens (a past tournament's badge).</summary>
    protected virtual bool FollowsTournament => true;

    public void TryUpdateView()
    {
        if (Node.ActiveInHierarchy && IsActivated) UpdateView();
    }

    protected abstract void UpdateView();

    protected override void Activated()
    {
        base.Activated();
        if (FollowsTournament)
            Subscriptions.Add(() => tournamentsSystem.OnTournamentDataChanged += TryUpdateView, () => tournamentsSystem.OnTournamentDataChanged -= TryUpdateView);
        TryUpdateView();
    }
}

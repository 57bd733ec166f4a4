using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The tournament screen. While the bracket's players load it shows its loading overlay (the back
/// button stays usable); once they are in, a first round just opened is in play. Opening it marks
/// the stage's screen as seen, which makes later visits free.
/// </summary>
public sealed class UI_Tournament(UISystem uiSystem, Node content, TournamentsSystem tournamentsSystem, Node loadingOverlay) : UIBehaviour(uiSystem, content)
{
    private bool _subscribed;

    public bool LoadingShown => loadingOverlay.ActiveSelf;

    public override void OnOpened()
    {
        base.OnOpened();
        if (tournamentsSystem.PlayersLoader.IsLoading) loadingOverlay.SetActive(true);
        else tournamentsSystem.SetInRoundForFirstRound();
        if (!tournamentsSystem.TournamentScreenOpened) tournamentsSystem.SetTournamentScreenOpened();
        if (_subscribed) return;
        _subscribed = true;
        tournamentsSystem.OnTournamentDataChanged += OnDataChanged;
        tournamentsSystem.PlayersLoader.OnLoadingStateChanged += OnLoadingChanged;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        Unsubscribe();
        loadingOverlay.SetActive(false);
    }

    protected override void Deactivated()
    {
        Unsubscribe();
        base.Deactivated();
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        tournamentsSystem.OnTournamentDataChanged -= OnDataChanged;
        tournamentsSystem.PlayersLoader.OnLoadingStateChanged -= OnLoadingChanged;
    }

    private void OnDataChanged()
    {
        if (!tournamentsSystem.PlayersLoader.IsLoading) tournamentsSystem.SetInRoundForFirstRound();
    }

    private void OnLoadingChanged()
    {
        if (tournamentsSystem.PlayersLoader.IsLoading)
        {
            loadingOverlay.SetActive(true);
            return;
        }
        if (!loadingOverlay.ActiveSelf) return;
        tournamentsSystem.SetInRoundForFirstRound();
        loadingOverlay.SetActive(false);
    }
}

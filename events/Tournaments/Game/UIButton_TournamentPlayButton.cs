/*
 * Checks the connection first, then that a game logic is configured, then whether an interstitial
 * comes before the game. Play is kept apart from the click so that a derived button can override
 * OnButtonClick and still go through these checks.
 */
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;

namespace Spades.Events.Tournaments.Game;

/// <summary>Starts a tournament game: only with a connection when tournament games need one, after the start interstitial when one is set.</summary>
public class UIButton_TournamentPlayButton(TournamentsSystem tournamentsSystem, BoolVariable tournamentsInternet,
    InternetReachability internetReachability, StringActionEvent onNoInternet) : _ButtonElement
{
    public const string NoInternetReason = "no_internet_opponent";
    public const string StartPlacement = "tournament_start_game";

    protected TournamentsSystem TournamentsSystem => tournamentsSystem;

    public override void OnButtonClick() => Play();

    protected void Play()
    {
        if (tournamentsInternet.Value && !internetReachability.HasInternet)
        {
            onNoInternet.Invoke(NoInternetReason, () => { });
            return;
        }
        // The logic is attached to the configuration later, so until then a press does nothing.
        if (tournamentsSystem.Config.TournamentsGameLogic is not { } logic) return;
        // StartGame is passed as the continuation, leaving the logic to call it.
        if (tournamentsSystem.Records.InterstitialsPlacement.Value.StartGame) logic.ShowInterstitial(StartPlacement, logic.StartGame);
        else logic.StartGame();
    }
}

/*
 * Handles a click by either activating the tournament state or raising the no-internet event,
 * never both.
 */
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Opens the tournament screen; without a connection, when tournament games need one, asks for it instead.</summary>
public class UI_TournamentOpenButton(BoolVariable tournamentsInternet, InternetReachability internetReachability, StringActionEvent onNoInternet,
    UIStateBase tournamentState) : _ButtonElement
{
    public const string NoInternetReason = "no_internet_opponent";

    /// <summary>
    /// Read afresh on each access, so a click follows the connection of that moment; with the
    /// variable off, being offline does not block.
    /// </summary>
    protected bool ConnectionMissing => tournamentsInternet.Value && !internetReachability.HasInternet;

    public override void OnButtonClick()
    {
        if (ConnectionMissing)
        {
            // The action passed along is empty, so the tournament is not opened from it and takes
            // another click.
            onNoInternet.Invoke(NoInternetReason, () => { });
            return;
        }
        tournamentState.Activate();
    }
}

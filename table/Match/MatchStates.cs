using Spades.Framework.UI;

namespace Spades.Table.Match;

/// <summary>
/// The UI states of a match that the match flow activates and the match screens show. Built first,
/// so the flow and the screens can both be handed them.
/// </summary>
public sealed class MatchStates
{
    /// <param name="goingNil">The going-nil popup's state when the tutorials already made it; a new one otherwise.</param>
    public MatchStates(UISystem uiSystem, UIStatePopup? goingNil = null)
    {
        PlaceBid = new UIStatePopup("place_bid", uiSystem);
        BlindNilConfirmation = new UIStatePopup("blind_nil_confirmation", uiSystem);
        GoingNil = goingNil ?? new UIStatePopup("going_nil", uiSystem);
        RoundCompleted = new UIStatePopup("round_completed", uiSystem);
        RoundResult = new UIStatePopup("round_result", uiSystem);
        GameOver = new UIStatePopup("game_over", uiSystem);
        KnowHowToPlay = new UIStatePopup("know_how_to_play", uiSystem);
        LookingForPlayers = new UIState("looking_for_players", uiSystem);
        NoConnectionInGame = new UIStatePopup("no_connection_in_game", uiSystem);
        PlayedCards = new UIStatePopup("played_cards", uiSystem);
    }

    /// <summary>South's bid.</summary>
    public UIStatePopup PlaceBid { get; }

    /// <summary>The question whether South bids blind nil before seeing the cards.</summary>
    public UIStatePopup BlindNilConfirmation { get; }

    /// <summary>The explanation after the player's first nil bid.</summary>
    public UIStatePopup GoingNil { get; }

    /// <summary>The two-second banner at the end of every round.</summary>
    public UIStatePopup RoundCompleted { get; }

    public UIStatePopup RoundResult { get; }
    public UIStatePopup GameOver { get; }

    /// <summary>The prompt before a new player's first game; no screen shows it yet.</summary>
    public UIStatePopup KnowHowToPlay { get; }

    /// <summary>The staged search for players that opens a game of the online-looking tables.</summary>
    public UIState LookingForPlayers { get; }

    /// <summary>The connection dropped during an online-looking game: 15 seconds for it to come back.</summary>
    public UIStatePopup NoConnectionInGame { get; }

    /// <summary>The deck with the cards already played dimmed.</summary>
    public UIStatePopup PlayedCards { get; }
}

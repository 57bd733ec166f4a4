using Spades.Framework.UI;

namespace Spades.Table.Match;

/// <summary>
/// The UI states of a match that the match flow activates and the match screens show. Built first,
/// so the flow and the screens can both be handed them.
/// </summary>
public sealed class MatchStates
{
    public MatchStates(UISystem uiSystem)
    {
        PlaceBid = new UIStatePopup("PlaceBid", uiSystem);
        BlindNilConfirmation = new UIStatePopup("BlindNilConfirmation", uiSystem);
        GoingNil = new UIStatePopup("GoingNil", uiSystem);
        RoundCompleted = new UIStatePopup("RoundCompleted", uiSystem);
        RoundResult = new UIStatePopup("RoundResult", uiSystem);
        GameOver = new UIStatePopup("GameOver", uiSystem);
        KnowHowToPlay = new UIStatePopup("KnowHowToPlay", uiSystem);
        LookingForPlayers = new UIState("LookingForPlayers", uiSystem);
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

    /// <summary>The staged search for players of the online-looking tables; no screen shows it yet.</summary>
    public UIState LookingForPlayers { get; }
}

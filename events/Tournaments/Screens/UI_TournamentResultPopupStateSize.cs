/*
 * Sizes the panel once per activation, looking up the popup's state in a table. The state has to
 * be set before activation, since nothing here listens for later changes.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The result popup's size for the state it opens in; the final's win is taller, for the champion's prizes.</summary>
public sealed class UI_TournamentResultPopupStateSize(UI_TournamentResultPopup popup, TournamentsSystem tournamentsSystem, Node panel) : UIBehaviour_Component
{
    public const int FinalRound = 3;

    public Dictionary<TournamentResultPopupState, Vector2> Sizes { get; } = [];
    public float FinalRewardsAdditionalHeight { get; init; }

    public Vector2? SizeFor(TournamentResultPopupState state, int round)
    {
        if (!Sizes.TryGetValue(state, out var size)) return null;
        // With a Win entry of 600 by 800 and 150 extra, round 3 gives 600 by 950 and round 2 stays
        // at 600 by 800.
        return state == TournamentResultPopupState.Win && round == FinalRound ? size + new Vector2(0, FinalRewardsAdditionalHeight) : size;
    }

    protected override void Activated()
    {
        base.Activated();
        // A state without an entry yields null, and the panel keeps the size it had.
        if (SizeFor(popup.ResultPopupState, tournamentsSystem.CurrentRound) is { } size) panel.SizeDelta = size;
    }
}

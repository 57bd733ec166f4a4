/*
 * Draws two rows of seat fields that store their text in dictionaries, and applies those to the
 * board on a click. Parsing and the skipping of unusable entries are left to DebugBoardEdits.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.Menu.Items;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Match.Gameplay;

namespace Spades.Debug.Game;

/// <summary>Trick and bid fields, one each a seat: "Continue Round" applies them, "Complete Round" also scores and ends the round.</summary>
public sealed class DebugTricksSetter(GameplayManager gameplayManager, BoardDataVariable boardData) : UnifiedDebugMenuItem_CustomDrawer
{
    public override string DrawerName => "Tricks Bids Setter";

    public Dictionary<PlayerSide, string> Tricks { get; private set; } = DebugBoardEdits.EmptyEntries();
    public Dictionary<PlayerSide, string> Bids { get; private set; } = DebugBoardEdits.EmptyEntries();

    public override Element Draw()
    {
        // Each draw starts with fresh dictionaries to match its empty fields. They must be
        // replaced before the rows are made, because the fields capture the instance they write
        // to.
        Tricks = DebugBoardEdits.EmptyEntries();
        Bids = DebugBoardEdits.EmptyEntries();
        return DebugRows.Block(new Vector2(600, 300),
            DebugRows.Fields(Tricks, " tricks..."),
            DebugRows.Fields(Bids, " bids..."),
            DebugRows.Buttons(("Continue Round", SetRoundBidsTricksClicked), ("Complete Round", CompleteRoundClicked)));
    }

    public void SetRoundBidsTricksClicked() => DebugBoardEdits.SetTricksAndBids(boardData.Value, Tricks, Bids);

    public void CompleteRoundClicked()
    {
        // The edits go first so that the round is finished with the entered tricks and bids.
        SetRoundBidsTricksClicked();
        gameplayManager.Debug_FinishRound(true, null);
    }
}

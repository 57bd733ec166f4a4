using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Match.Gameplay;

namespace Spades.Debug.Game;

/// <summary>
/// Four score fields, one a seat. "Set Round Score" makes the teams' totals the entered numbers and
/// "Set Total Score" adds them as the round's points; both end the round at once.
/// </summary>
public sealed class DebugTeamScoreSetter(GameplayManager gameplayManager, BoardDataVariable boardData) : UnifiedDebugMenuItem_CustomDrawer
{
    public override string DrawerName => "Team Score Setter";

    /// <summary>The entered text by seat, as the fields left it.</summary>
    public Dictionary<PlayerSide, string> Values { get; private set; } = DebugBoardEdits.EmptyEntries();

    public override Element Draw()
    {
        Values = DebugBoardEdits.EmptyEntries();
        return DebugRows.Block(new Vector2(730, 225),
            DebugRows.Fields(Values, "..."),
            DebugRows.Buttons(("Set Round Score", SetRoundScore), ("Set Total Score", SetTeamScore)));
    }

    public void SetRoundScore()
    {
        DebugBoardEdits.SetTeamTotals(boardData.Value, Values);
        gameplayManager.Debug_FinishRound(false, null);
    }

    public void SetTeamScore()
    {
        var points = DebugBoardEdits.AddRoundPoints(boardData.Value, Values);
        gameplayManager.Debug_FinishRound(false, points);
    }
}

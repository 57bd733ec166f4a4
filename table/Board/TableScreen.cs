using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Teams;

namespace Spades.Table.Board;

/// <summary>
/// The built table: its root node, the content under it that the game screen shows and hides, the
/// table view the match flow drives, the top bar's read-outs and the spades banner.
/// </summary>
public sealed record TableScreen(Node Root, Node Content, Node Table, UIView_Board Board, IReadOnlyList<UIView_TeamScore> Scores, UIText_CurrentRound RoundTitle,
    UIView_SpadesPlayed SpadesPlayed)
{
    /// <summary>The layer of the seat widgets, team badges, dealer chip and power-ups bar; faded as one.</summary>
    public required CanvasGroup SeatsGroup { get; init; }
}

using System.Globalization;
using Spades.Debug.CodeUI.Widgets;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Gameplay;
using Spades.Platform.Timing;

namespace Spades.Debug.Game;

/// <summary>
/// The in-game debug panel: a snapshot of the running game's seed, scores, tricks and bids taken
/// when it opens, and handlers that overwrite them. One score field a team is editable: South's and
/// West's in a team game, every seat's in a solo game.
/// </summary>
public sealed class UIView_DebugGameplay(
    Text seedView,
    InputField gameSpeedInputField,
    InputField moveIdInputField,
    IReadOnlyDictionary<PlayerSide, InputField> teamScoreInputFields,
    IReadOnlyDictionary<PlayerSide, InputField> tricksInputFields,
    IReadOnlyDictionary<PlayerSide, InputField> bidsInputFields,
    BoardDataVariable boardDataVariable,
    GameplayManager gameplayManager,
    BoolVariable isGameInProgressVariable,
    StringArrayVariable debugMovesIdsVariable,
    GameClock clock) : UIBehaviour_Component
{
    public BoardData BoardData => boardDataVariable.Value;

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView()
    {
        if (!isGameInProgressVariable.Value) return;
        var board = BoardData;
        seedView.UpdateText(DebugBoardEdits.GetSeed(board));
        foreach (var side in DebugBoardEdits.SeatOrder)
        {
            var score = teamScoreInputFields[side];
            score.SetValue(string.Format(CultureInfo.InvariantCulture, "{0}", board.GetTeamScore(board.GetTeamBySide(side))));
            score.NativeInputField.Interactable = IsEditable(side);
            var player = board.GetPlayer(side);
            tricksInputFields[side].SetValue(Number(player?.Tricks ?? 0));
            bidsInputFields[side].SetValue(Number(player?.Bid ?? 0));
        }
    }

    /// <summary>One field a team: South's and West's, or all four when every seat is its own team.</summary>
    public bool IsEditable(PlayerSide side) => BoardData.IsSoloMode || side is PlayerSide.South or PlayerSide.West;

    public void SetTeamsScore()
    {
        DebugBoardEdits.SetTeamTotals(BoardData, Texts(teamScoreInputFields), IsEditable);
        gameplayManager.Debug_FinishRound(false, null);
    }

    public void SetRoundsScore()
    {
        var points = DebugBoardEdits.AddRoundPoints(BoardData, Texts(teamScoreInputFields), IsEditable);
        gameplayManager.Debug_FinishRound(false, points);
    }

    public void SetRoundBidsTricksClicked() =>
        DebugBoardEdits.SetTricksAndBids(BoardData, Texts(tricksInputFields), Texts(bidsInputFields));

    public void CompleteRoundClicked()
    {
        SetRoundBidsTricksClicked();
        gameplayManager.Debug_FinishRound(true, null);
    }

    /// <summary>Whole numbers only: "0.5" changes nothing.</summary>
    public void SetGameSpeed()
    {
        if (int.TryParse(gameSpeedInputField.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var speed))
            clock.TimeScale = speed;
    }

    public void SetMoveId() => debugMovesIdsVariable.Value = DebugBoardEdits.MoveIds(moveIdInputField.Value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<PlayerSide, string> Texts(IReadOnlyDictionary<PlayerSide, InputField> fields) =>
        fields.ToDictionary(p => p.Key, p => p.Value.Value);
}

using Spades.Engine.Model;
using Spades.Engine.Rules;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Match.Gameplay;

/// <summary>
/// The developers' shortcuts that end the round at once with a chosen outcome, and the switches
/// their menus set; the round then goes on to its result screens as after a normal round.
/// </summary>
public sealed partial class GameplayManager
{
    /// <summary>A preset id the next round's set-up deals.</summary>
    public StringVariable DebugSeedVariable => _variables.DebugSeed;

    /// <summary>Rule tags that halt the round after the trick in which a bot played by them.</summary>
    public StringArrayVariable DebugStopForMoveIds => _variables.DebugStopForMoveIds;

    /// <summary>After scoring: the round, and a finished game, in the statistics.</summary>
    public void UpdateStats(bool roundWon) => _services.Bookkeeping.UpdateStats(roundWon);

    /// <summary>Ends the round: scored as played when <paramref name="calculateScore"/>, else with the given team points.</summary>
    public void Debug_FinishRound(bool calculateScore, IReadOnlyDictionary<PlayerTeam, int>? teamScores) =>
        FinishRound(() =>
        {
            if (calculateScore) RoundScoring.CalculateRoundScore(BoardData);
            else Debug_AddRoundDetails(teamScores);
        });

    /// <summary>Ends the round as won: every seat of South's team makes its bid.</summary>
    public void Debug_WinRound() => FinishRound(() =>
    {
        var board = BoardData;
        foreach (var player in board.GetPlayers(board.GetTeamBySide(PlayerSide.South)))
            board.AddTricks(player.Side, Math.Max(0, player.Bid) - player.Tricks);
        RoundScoring.CalculateRoundScore(board);
    });

    /// <summary>Ends the game as won: South's team at the winning score.</summary>
    public void Debug_WinGame() => FinishRound(() =>
    {
        BoardData.SetScoreForTeam(BoardData.GetTeamBySide(PlayerSide.South), BoardData.WinningScore);
        Debug_AddRoundDetails(null);
    });

    /// <summary>Ends the game as lost: South's team at the losing score.</summary>
    public void Debug_LoseGame() => FinishRound(() =>
    {
        BoardData.SetScoreForTeam(BoardData.GetTeamBySide(PlayerSide.South), BoardData.LoosingScore);
        Debug_AddRoundDetails(null);
    });

    /// <summary>One round record per team with forced round points: the map's value, or -1 for a team it does not name.</summary>
    public void Debug_AddRoundDetails(IReadOnlyDictionary<PlayerTeam, int>? teamScores)
    {
        var board = BoardData;
        foreach (var team in Player.AllTeams)
        {
            board.AddRoundDetails(team, new RoundDetails
            {
                DebugRoundPoints = teamScores is not null && teamScores.TryGetValue(team, out var points) ? points : -1,
                TotalPoints = board.GetTeamScore(team),
                NilBonusByPlayer = [0, 0, 0, 0],
                TricksByPlayer = [0, 0, 0, 0],
            });
        }
    }

    // The round routine and the table animation stop (the turn timers run on), the popups close,
    // the round counts as played out and scored, and the match moves on as after a normal round.
    private void FinishRound(Action scoringStep)
    {
        // A round already scored would be scored twice and move on twice.
        if (BoardData.RoundWinnerCalculated)
        {
            Log.Warning(LogChannel, "The round is scored already; the developer finish is ignored");
            return;
        }
        _gameplayCoroutineHandle?.Stop();
        _boardCoroutineHandle?.Stop();
        _services.UiSystem.OnBackAll();
        var board = BoardData;
        board.MoveId = BoardData.TricksPerRound;
        scoringStep();
        board.NotifyAllCardsPlayed();
        board.RoundWinnerCalculated = true;
        _services.Board.Save();
        var won = board.LastRoundWon();
        UpdateStats(won);
        _services.Bookkeeping.SendEndGameEvents(won);
        _services.Bookkeeping.SendLumeloMilestone();
        ActivateNextState();
    }
}

using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Rules;
using Spades.Framework.Randomness;

namespace Spades.Engine.Simulation;

/// <summary>
/// Runs one round in memory with bots on all four seats: deal, bids, thirteen tricks, scoring.
/// For tests, simulations and benchmarks; the shipped match flow runs its own timed round.
/// </summary>
public sealed class RoundDriver
{
    private readonly AILogic _ai;
    private readonly IRandomSource _random;

    public RoundDriver(AILogic ai, IRandomSource random)
    {
        _ai = ai;
        _random = random;
    }

    /// <summary>Called for every card a bot chooses, before it is played: seat, trick so far, card.</summary>
    public Action<Player, IReadOnlyList<Card>, Card>? OnCardChosen { get; set; }

    /// <summary>A fresh deck of the board's variant dealt at random (or South's special hand when set).</summary>
    public void Deal(BoardData board, bool lowToHigh = true)
    {
        board.Cards = BoardData.AllCards(board.GameType);
        board.DealCards(null, lowToHigh, null, _random);
    }

    /// <summary>Each seat from the first leader on bids what <paramref name="bidFor"/> answers.</summary>
    public void Bid(BoardData board, Func<BoardData, PlayerSide, int> bidFor)
    {
        foreach (var player in board.PlayersOrder(board.Dealer)) board.PlaceBid(player.Side, bidFor(board, player.Side));
    }

    /// <summary>Plays the remaining tricks; false when a seat ran out of cards early.</summary>
    public bool PlayTricks(BoardData board, AiData aiData)
    {
        while (board.MoveId < BoardData.TricksPerRound)
        {
            if (TrickPlayer.PlayTrick(board, _ai, aiData, OnCardChosen) is null) return false;
        }
        board.NotifyAllCardsPlayed();
        return true;
    }

    /// <summary>Scores the finished round once.</summary>
    public static void Score(BoardData board)
    {
        if (board.RoundWinnerCalculated) return;
        RoundScoring.CalculateRoundScore(board);
        board.RoundWinnerCalculated = true;
    }

    /// <summary>Deal, bids by the estimate, play and score; false when the play stopped early.</summary>
    public bool PlayRound(BoardData board, AiData aiData)
    {
        Deal(board);
        Bid(board, (b, side) => _ai.HintBidForPlayer(b, side, aiData, applyDeduction: false, applyBiddingSimulationBased: false));
        if (!PlayTricks(board, aiData)) return false;
        Score(board);
        return true;
    }
}

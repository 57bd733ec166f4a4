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
    private readonly List<Card> _trick = new(4);
    private BoardData? _lastBoard;
    private List<Card>? _lastDeck;
    private GameType _lastGameType;

    public RoundDriver(AILogic ai, IRandomSource random)
    {
        _ai = ai;
        _random = random;
    }

    /// <summary>Called for every card a bot chooses, before it is played: seat, trick so far, card.</summary>
    public Action<Player, IReadOnlyList<Card>, Card>? OnCardChosen { get; set; }

    /// <summary>
    /// A fresh deck of the board's variant dealt at random (or South's special hand when set). The deck
    /// this driver dealt last is dealt again once its board holds another deck, so bot games make no new cards.
    /// </summary>
    public void Deal(BoardData board, bool lowToHigh = true)
    {
        board.Cards = FreeDeck(board.GameType) ?? BoardData.AllCards(board.GameType);
        board.DealCards(null, lowToHigh, null, _random);
        _lastBoard = board;
        _lastDeck = board.Cards;
        _lastGameType = board.GameType;
    }

    /// <summary>Each seat from the first leader on bids what <paramref name="bidFor"/> answers.</summary>
    public void Bid(BoardData board, Func<BoardData, PlayerSide, int> bidFor)
    {
        var players = board.GetPlayers();
        var leader = (int)board.Dealer;
        for (var i = 0; i < 4; i++)
        {
            var side = players[(leader + i) % 4].Side;
            board.PlaceBid(side, bidFor(board, side));
        }
    }

    /// <summary>Plays the remaining tricks; false when a seat ran out of cards early.</summary>
    public bool PlayTricks(BoardData board, AiData aiData)
    {
        while (board.MoveId < BoardData.TricksPerRound)
        {
            if (!TrickPlayer.PlayTrick(board, _ai, aiData, _trick, OnCardChosen)) return false;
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

    // The last deck once no board holds it, made a new deck again; null when there is none of the variant.
    private List<Card>? FreeDeck(GameType gameType)
    {
        var deck = _lastDeck;
        if (deck is null || _lastBoard is null || ReferenceEquals(_lastBoard.Cards, deck) || gameType != _lastGameType) return null;
        _lastDeck = null;
        foreach (var card in deck) card.ResetForDeal();
        return deck;
    }
}

using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Engine.Simulation;

/// <summary>
/// Plays a whole game in memory with bots on all four seats, from <see cref="BoardData.Reset"/> to game
/// over: AI levels drawn per round, deal, bids by the estimate or by the bidding simulation, play, scoring.
/// </summary>
public sealed class GameDriver
{
    public const string LogChannel = LogChannels.AI;

    private readonly AILogic _ai;
    private readonly IRandomSource _random;
    private readonly RoundDriver _rounds;
    private readonly GameResultSimulator _simulator;
    private readonly Func<AiData> _aiData;
    private readonly Func<OpponentsDifficultyData> _difficulty;

    public GameDriver(AILogic ai, IRandomSource random, GameResultSimulator simulator, Func<AiData> aiData,
        Func<OpponentsDifficultyData> difficulty)
    {
        _ai = ai;
        _random = random;
        _simulator = simulator;
        _aiData = aiData;
        _difficulty = difficulty;
        _rounds = new RoundDriver(ai, random);
    }

    /// <summary>Bids come from the bidding simulation's proposals instead of the hand count.</summary>
    public bool UseBiddingSimulation { get; init; }

    public bool BlindNil { get; init; }
    public bool MercyRule { get; init; }
    public bool SandbagPenalty { get; init; } = true;
    public int WinningScore { get; init; } = 250;

    /// <summary>A game that has not ended after this many rounds is stopped.</summary>
    public int MaxRounds { get; init; } = 200;

    /// <summary>Called for every card a bot chooses, before it is played.</summary>
    public Action<Player, IReadOnlyList<Card>, Card>? OnCardChosen
    {
        get => _rounds.OnCardChosen;
        set => _rounds.OnCardChosen = value;
    }

    /// <summary>Called after each round is scored.</summary>
    public Action<BoardData>? OnRoundScored { get; set; }

    public GameOutcome Play(BoardData board, GameType gameType)
    {
        board.GameType = gameType;
        board.Reset(["Bot"], BlindNil, MercyRule, SandbagPenalty, WinningScore, _random, 0f);
        var rounds = 0;
        while (true)
        {
            rounds++;
            if (!PlayRound(board)) return new GameOutcome(false, rounds, board.LeadersTeam());
            OnRoundScored?.Invoke(board);
            if (board.GameScoreReached()) return new GameOutcome(true, rounds, board.LeadersTeam());
            if (rounds >= MaxRounds)
            {
                Log.Warning(LogChannel, $"A {gameType} bot game did not end in {MaxRounds} rounds; stopping it");
                return new GameOutcome(false, rounds, board.LeadersTeam());
            }
            board.Round += 1;
            board.RoundDealer = BoardData.NextPlayerSide(board.RoundDealer);
            board.ResetRoundData(_random, 0f);
        }
    }

    private bool PlayRound(BoardData board)
    {
        var aiData = _aiData();
        var difficulty = _difficulty();
        SetAiLevels(board, difficulty);

        _rounds.Deal(board);
        if (UseBiddingSimulation)
        {
            var result = _simulator.SimulateGameResult(board, SimulationIds.Deal, null);
            var bids = new List<PlayerSide_int>(result.SimulatedBids.Count);
            foreach (var pair in result.SimulatedBids) bids.Add(new PlayerSide_int(pair.Side, pair.Value));
            board.SimulatedBids = bids;
        }
        _rounds.Bid(board, (b, side) => _ai.HintBidForPlayer(b, side, aiData, applyDeduction: false, UseBiddingSimulation));

        if (!_rounds.PlayTricks(board, aiData)) return false;
        RoundDriver.Score(board);
        return true;
    }

    // Every seat's level drawn North to West; a list of four seats in order is refilled in place.
    private void SetAiLevels(BoardData board, OpponentsDifficultyData difficulty)
    {
        var levels = board.PlayersAiLevel;
        var inPlace = levels.Count == 4;
        for (var i = 0; inPlace && i < 4; i++) inPlace = levels[i] is { } level && level.Side == Player.Sides[i];
        if (!inPlace) levels = board.PlayersAiLevel = [];
        for (var i = 0; i < 4; i++)
        {
            var side = Player.Sides[i];
            var level = difficulty.GetOpponentDifficulty(board.GameType, side, _random);
            if (inPlace) levels[i].Value = level;
            else levels.Add(new PlayerSide_int(side, level));
        }
    }
}

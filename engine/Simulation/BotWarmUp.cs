using System.Collections;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Engine.Simulation;

/// <summary>
/// Runs the bots' code once, so the first deal of a session does not wait for it to be compiled: at every
/// table a deal, its bidding simulation, bids (one of them nil), the after-bid simulation and the play.
/// It works on boards, bots and a random source of its own, so it changes nothing of the game's and may
/// run on any thread; only the first call in a process does the work.
/// </summary>
public static class BotWarmUp
{
    public const string LogChannel = LogChannels.AI;

    private static readonly GameType[] Tables =
    [
        GameType.Casual, GameType.Multiplayer, GameType.Leagues, GameType.Tournaments,
        GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo,
    ];

    private static int _started;

    /// <summary>The warm-up, at once on the calling thread.</summary>
    public static void Run()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var random = new SystemRandomSource(1);
        var ai = new AILogic(random);
        var aiData = AiData.CreateDefault();
        var settings = BiddingSimulationData.CreateDefault();
        var simulator = new GameResultSimulator(ai, random, () => aiData, () => settings);
        var rounds = new RoundDriver(ai, random);
        var board = new BoardData();
        foreach (var table in Tables)
        {
            board.GameType = table;
            board.Reset(["Bot"], true, true, true, 250, random, 0f);
            board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, 1 + (int)side % 3)).ToList();
            rounds.Deal(board);
            var proposals = simulator.SimulateGameResult(board, SimulationIds.Deal, null);
            board.SimulatedBids = [.. proposals.SimulatedBids];
            rounds.Bid(board, (b, side) => side == PlayerSide.West ? 0 : ai.HintBidForPlayer(b, side, aiData, side == PlayerSide.South, true));
            var bids = Player.AllSides.ToDictionary(side => side, side => board.GetPlayer(side)!.Bid);
            simulator.SimulateGameResult(board, SimulationIds.AfterPlayerBid, bids);
            rounds.PlayTricks(board, aiData);
            RoundDriver.Score(board);
        }
    }

    /// <summary>
    /// A routine for the main-thread scheduler: the warm-up on a worker thread, so no frame waits for it,
    /// and a log line on the main thread should it fail.
    /// </summary>
    public static IEnumerable InBackground()
    {
        var work = Task.Run(Run);
        while (!work.IsCompleted) yield return null;
        if (work.Exception is { } failure) Log.Exception(LogChannel, failure.InnerException ?? failure, "The bots' warm-up failed");
    }
}

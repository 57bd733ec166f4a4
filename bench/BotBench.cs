using System.Diagnostics;
using System.Globalization;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;

namespace Spades.Bench;

/// <summary>
/// The bots on one core: card choices per second (measured inside whole play-outs, trick bookkeeping
/// included), bidding simulations per second (deal simulations with their nil trial), and whole bot
/// games per second with the bytes allocated per game.
/// </summary>
public static class BotBench
{
    private const int WarmUpRounds = 200;
    private const int MeasuredRounds = 2000;
    private const int MeasuredSimulations = 1000;
    private const int MeasuredGames = 300;

    private static readonly GameType[] Tables =
    [
        GameType.Casual, GameType.Multiplayer, GameType.Leagues, GameType.Tournaments,
        GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo,
    ];

    public static void Run(TextWriter output)
    {
        var random = new SystemRandomSource(1);
        var ai = new AILogic(random);
        var aiData = AiData.CreateDefault();
        var simulator = new GameResultSimulator(ai, random, () => aiData, BiddingSimulationData.CreateDefault);

        PlayRounds(ai, random, aiData, WarmUpRounds);
        var choices = PlayRounds(ai, random, aiData, MeasuredRounds);
        output.WriteLine(Line("card choices", choices.Count / choices.Seconds, "/s", $"{choices.Count} choices"));

        Simulate(simulator, random, WarmUpRounds / 4);
        var simulations = Simulate(simulator, random, MeasuredSimulations);
        output.WriteLine(Line("bidding simulations", MeasuredSimulations / simulations, "/s", $"{MeasuredSimulations} deal simulations"));

        foreach (var useSimulation in new[] { false, true })
        {
            var driver = new GameDriver(ai, random, simulator, () => aiData, OpponentsDifficultyData.CreateDefault)
            {
                UseBiddingSimulation = useSimulation,
                MercyRule = true,
            };
            PlayGames(driver, WarmUpRounds / 10);
            var (seconds, bytes, rounds) = PlayGames(driver, MeasuredGames);
            var label = useSimulation ? "games, simulated bids" : "games, estimated bids";
            output.WriteLine(Line(label, MeasuredGames / seconds, "/s",
                $"{bytes / MeasuredGames / 1024.0:F0} KiB allocated per game, {rounds / (double)MeasuredGames:F1} rounds per game"));
        }
    }

    private static (int Count, double Seconds) PlayRounds(AILogic ai, IRandomSource random, AiData aiData, int rounds)
    {
        var driver = new RoundDriver(ai, random);
        var choices = 0;
        long ticks = 0;
        for (var i = 0; i < rounds; i++)
        {
            var board = NewBoard(Tables[i % Tables.Length], random);
            driver.Deal(board);
            driver.Bid(board, (b, side) => ai.HintBidForPlayer(b, side, aiData, false, false));
            var start = Stopwatch.GetTimestamp();
            driver.PlayTricks(board, aiData);
            ticks += Stopwatch.GetTimestamp() - start;
            choices += 52;
        }
        return (choices, ticks / (double)Stopwatch.Frequency);
    }

    private static double Simulate(GameResultSimulator simulator, IRandomSource random, int count)
    {
        var boards = Enumerable.Range(0, count).Select(i =>
        {
            var board = NewBoard(Tables[i % Tables.Length], random);
            board.Cards = BoardData.AllCards(board.GameType);
            board.DealCards(null, true, null, random);
            return board;
        }).ToList();
        var start = Stopwatch.GetTimestamp();
        foreach (var board in boards) simulator.SimulateGameResult(board, SimulationIds.Deal, null);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static (double Seconds, long Bytes, int Rounds) PlayGames(GameDriver driver, int count)
    {
        var rounds = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) rounds += driver.Play(new BoardData(), Tables[i % Tables.Length]).Rounds;
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return (seconds, GC.GetAllocatedBytesForCurrentThread() - bytes, rounds);
    }

    private static BoardData NewBoard(GameType gameType, IRandomSource random)
    {
        var board = new BoardData { GameType = gameType };
        board.Reset(["Bot"], false, true, true, 250, random, 0f);
        board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, 2)).ToList();
        return board;
    }

    private static string Line(string name, double rate, string unit, string note) =>
        string.Format(CultureInfo.InvariantCulture, "{0,-24} {1,12:N0} {2}   ({3})", name, rate, unit, note);
}

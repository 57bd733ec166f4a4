/*
 * Measures the speed, memory use and bidding of the bots by playing seeded rounds, and prints each
 * section's figures to the given writer. `Run` warms the code up and then calls the sections in
 * turn. Sections that play whole games build their bots with `Driver`, while those that time a
 * single simulation get a board from `DealtBoard`. The first-deal figure needs a fresh process, so
 * the running executable is started again and the line printed by `RunFirstDeal` is parsed by the
 * parent.
 */
using System.Diagnostics;
using System.Globalization;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;

namespace Spades.Bench;

/// <summary>
/// The bots on one thread, with the app's default rules (500 to win, mercy and sandbag rules on):
/// whole rounds per table with estimated and simulated bids (time and bytes allocated per round), gen2
/// collections over 1,000 games, the bidding simulation's time per deal, the first deal of a fresh
/// process, and the mean total bid per round of every table. Each figure is min / median / max over runs.
/// </summary>
public static class BotBench
{
    /// <summary>
    /// The only argument given to the child process. The entry point has to route it to
    /// `RunFirstDeal`, or the parent finds no line to parse.
    /// </summary>
    public const string FirstDealName = "bots-first";
    /// <summary>
    /// Set to "1" the child warms up first; with another value, or none, it measures cold.
    /// </summary>
    private const string WarmUpVariable = "SPADES_BENCH_WARM_UP";

    /// <summary>
    /// Odd, so that the middle element is a true median: with 3 runs it is index 1 of the sorted
    /// figures.
    /// </summary>
    private const int Runs = 3;
    /// <summary>
    /// A minimum, not an exact count: the last game is played out, and the figures are divided by
    /// the rounds really played.
    /// </summary>
    private const int MeasuredRounds = 2000;
    private const int Gen2Games = 1000;
    private const int SimulatedDeals = 2000;
    private const int BidRounds = 4000;

    // Targets of a round with simulated bids and of the simulation; they are reported, never enforced.
    private const double RoundTargetMicros = 40;
    private const double RoundTargetBytes = 16 * 1024;
    private const double SimulationP99TargetMs = 0.5;
    private const double FirstDealTargetMs = 5;

    private static readonly PlayerSide[] Sides = [PlayerSide.North, PlayerSide.East, PlayerSide.South, PlayerSide.West];

    /// <summary>
    /// Casual has to stay first, because `MeanBids` takes its median as the baseline for the tables
    /// after it. Other sections pick tables by index modulo the length, so with eight tables 1,000
    /// games make 125 per table and 2,000 deals make 250.
    /// </summary>
    public static readonly GameType[] Tables =
    [
        GameType.Casual, GameType.Multiplayer, GameType.Leagues, GameType.Tournaments,
        GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo,
    ];

    public static void Run(TextWriter output)
    {
        output.WriteLine($"figures are min / median / max over {Runs} runs, after a second of play at every table");
        WarmUp();
        Rounds(output);
        Allocations(output);
        Gen2(output);
        Simulation(output);
        FirstDeal(output);
        MeanBids(output);
    }

    /// <summary>
    /// The child process of the first-deal figure: one deal simulation in a fresh process, in ms, either
    /// cold or after the warm-up the app runs at start-up.
    /// </summary>
    public static void RunFirstDeal(TextWriter output)
    {
        var warm = Environment.GetEnvironmentVariable(WarmUpVariable) == "1";
        if (warm) BotWarmUp.Run();
        // The clock starts after the optional warm-up but before any object is built, so the
        // figure covers creating the data, the logic and the dealt board as well as the
        // simulation, plus the compiling of code that has not run yet.
        var start = Stopwatch.GetTimestamp();
        var random = new SystemRandomSource(5);
        var aiData = AiData.CreateDefault();
        var settings = BiddingSimulationData.CreateDefault();
        var ai = new AILogic(random);
        var simulator = new GameResultSimulator(ai, random, () => aiData, () => settings);
        var board = DealtBoard(GameType.Casual, random);
        var proposals = simulator.SimulateGameResult(board, SimulationIds.Deal, null);
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // `FirstDealTimes` looks for this prefix and reads the second space-separated field, so
        // the prefix, the field order and the invariant culture must match on both sides.
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "first-deal-ms {0:F3} {1} {2}", ms, proposals.SimulatedBids.Count,
            warm ? "warm" : "cold"));
    }

    // Long enough for the runtime to recompile the hot code at its top tier before anything is timed.
    private static void WarmUp()
    {
        var start = Stopwatch.GetTimestamp();
        var seed = 0;
        // The time is checked once per pass over the tables, so the warm-up can run somewhat past
        // a second.
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1)
        {
            // Even seeds play with simulated bids and odd ones with estimated bids, so a pass over
            // eight tables runs both paths, four tables each.
            foreach (var table in Tables) PlayRounds(table, simulated: seed % 2 == 0, 20, seed++);
        }
    }

    private static void Rounds(TextWriter output)
    {
        output.WriteLine($"-- whole rounds of four bots ({MeasuredRounds} rounds a run, in whole games)");
        var all = new Dictionary<bool, List<double>> { [false] = [], [true] = [] };
        foreach (var simulated in new[] { false, true })
        {
            foreach (var table in Tables)
            {
                var micros = new List<double>();
                var bytes = new List<double>();
                for (var run = 0; run < Runs; run++)
                {
                    // The seeds are 100, 101 and 102 for every table and both kinds of bid, so the
                    // lines differ by table and bidding, not by the choice of seeds.
                    var (seconds, allocated, rounds) = PlayRounds(table, simulated, MeasuredRounds, seed: 100 + run);
                    micros.Add(seconds * 1e6 / rounds);
                    bytes.Add(allocated / (double)rounds);
                }
                all[simulated].AddRange(micros);
                var bids = simulated ? "simulated" : "estimated";
                // Rounds per second are worked out for each run before the spread is taken: 40 µs
                // gives 25,000 rounds/s. Inverting turns the order round, so the fastest run is
                // the minimum in the first figure and the maximum in the second.
                output.WriteLine($"{table,-22} {bids} bids  {Spread(micros, "F1")} µs/round  "
                    + $"{Spread(micros.Select(m => 1e6 / m).ToList(), "N0")} rounds/s  {Spread(bytes, "N0")} B/round");
            }
        }
        // Averages the 24 run figures (eight tables, three runs) with equal weight, whatever
        // number of rounds each run played.
        var simulatedMean = all[true].Average();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "mean round with simulated bids over all tables: {0:F1} µs (target ≤ {1} µs{2})", simulatedMean, RoundTargetMicros,
            simulatedMean <= RoundTargetMicros ? "" : ", over target"));
    }

    /// <summary>Bytes allocated by the parts a round is made of: they should be none but the records a round keeps.</summary>
    private static void Allocations(TextWriter output)
    {
        const int rounds = 500;
        var random = new SystemRandomSource(500);
        var ai = new AILogic(random);
        var aiData = AiData.CreateDefault();
        var settings = BiddingSimulationData.CreateDefault();
        var simulator = new GameResultSimulator(ai, random, () => aiData, () => settings);
        var driver = new RoundDriver(ai, random);
        long deal = 0, simulation = 0, bids = 0, play = 0, choices = 0;
        var board = new BoardData();
        for (var i = 0; i < rounds; i++)
        {
            // Runs of rounds at one table, as in a game: a deck is dealt again at the same table only.
            if (i % 50 == 0)
            {
                // 500 rounds make ten blocks of 50, so the block number runs from 0 to 9 and
                // wraps: blocks 8 and 9 play the first two tables again.
                board.GameType = Tables[i / 50 % Tables.Length];
                board.Reset(["Bot"], false, true, true, 500, random, 0f);
                // The level changes with the block: rounds 0, 50 and 100 give levels 1, 3 and 2,
                // the same for all sides.
                board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, 1 + i % 3)).ToList();
            }
            else
            {
                board.ResetRoundData(random, 0f);
            }
            // Each reading closes one stage and opens the next, so code added between two of them
            // is charged to that stage. The counter covers this thread only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Deal(board);
            var dealt = GC.GetAllocatedBytesForCurrentThread();
            // The proposals are dropped: the bids placed below come from `HintBidForPlayer`, which
            // keeps the cost of the two apart.
            simulator.SimulateGameResult(board, SimulationIds.Deal, null);
            var simulated = GC.GetAllocatedBytesForCurrentThread();
            foreach (var side in Sides) board.PlaceBid(side, ai.HintBidForPlayer(board, side, aiData, false, false));
            var bid = GC.GetAllocatedBytesForCurrentThread();
            driver.PlayTricks(board, aiData);
            var played = GC.GetAllocatedBytesForCurrentThread();
            // The first round at a table is played but not counted, since it has to set up the
            // deck that later rounds there deal again.
            if (i % 50 == 0) continue;
            deal += dealt - before;
            simulation += simulated - dealt;
            bids += bid - simulated;
            play += played - bid;
            // Every counted round is taken as 52 card choices at any table, so 490 rounds give a
            // divisor of 25,480.
            choices += 52;
        }
        // Must agree with the skip in the loop: 500 rounds less one per block of 50 leaves 490.
        // The divisions that follow are on integers, so an average below one byte prints as 0.
        var counted = rounds - rounds / 50;
        output.WriteLine($"bytes allocated: per deal {deal / counted}, per deal simulation {simulation / counted} (its proposal list), "
            + $"per bid estimate {bids / (counted * 4)}, per card choice with its trick bookkeeping {play / choices}");
    }

    private static void Gen2(TextWriter output)
    {
        var counts = new List<double>();
        var bytes = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var random = new SystemRandomSource(200 + run);
            var driver = Driver(random, simulated: true, mercy: true);
            // This forced collection counts as a gen2 one itself, so it has to come before the
            // counter is read. It also clears garbage left by earlier sections or runs.
            GC.Collect();
            var before = GC.CollectionCount(2);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var rounds = 0;
            for (var game = 0; game < Gen2Games; game++) rounds += driver.Play(new BoardData(), Tables[game % Tables.Length]).Rounds;
            // Collections are counted for the whole process, while the bytes beside them are those
            // of this thread alone.
            counts.Add(GC.CollectionCount(2) - before);
            bytes.Add((GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)rounds);
        }
        output.WriteLine($"gen2 collections over {Gen2Games} games (every table, simulated bids): {Spread(counts, "F0")}  "
            + $"({Spread(bytes, "N0")} B/round; target ≤ {RoundTargetBytes:N0} B/round, 0 gen2)");
    }

    private static void Simulation(TextWriter output)
    {
        var p50 = new List<double>();
        var p99 = new List<double>();
        var max = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var random = new SystemRandomSource(300 + run);
            var aiData = AiData.CreateDefault();
            var settings = BiddingSimulationData.CreateDefault();
            var simulator = new GameResultSimulator(new AILogic(random), random, () => aiData, () => settings);
            // All boards are dealt before the timing starts, so the times hold the simulation and
            // not the dealing.
            var boards = Enumerable.Range(0, SimulatedDeals).Select(i => DealtBoard(Tables[i % Tables.Length], random)).ToList();
            // Untimed practice on the first 200 boards, which are simulated again in the timed
            // loop.
            foreach (var board in boards.Take(200)) simulator.SimulateGameResult(board, SimulationIds.Deal, null);
            var times = new double[SimulatedDeals];
            for (var i = 0; i < SimulatedDeals; i++)
            {
                var start = Stopwatch.GetTimestamp();
                simulator.SimulateGameResult(boards[i], SimulationIds.Deal, null);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Array.Sort(times);
            // Percentiles are read by index from the sorted times: of 2,000, p50 is index 1,000
            // and p99 is index 1,980, with 19 slower deals above it.
            p50.Add(times[SimulatedDeals / 2]);
            p99.Add(times[SimulatedDeals * 99 / 100]);
            max.Add(times[^1]);
        }
        output.WriteLine($"bidding simulation per deal ({SimulatedDeals} deals, every table): p50 {Spread(p50, "F3")} ms  "
            + $"p99 {Spread(p99, "F3")} ms  max {Spread(max, "F3")} ms  (target p99 ≤ {SimulationP99TargetMs} ms)");
    }

    /// <summary>
    /// The warm-up done in `Run` has no effect here, because each time comes from a new process.
    /// </summary>
    private static void FirstDeal(TextWriter output)
    {
        foreach (var warm in new[] { false, true })
        {
            var times = FirstDealTimes(warm);
            // One run without a time ends the whole section, so a failure in the cold pass also
            // leaves out the warm one. `Run` then goes on with the mean bids.
            if (times is null)
            {
                output.WriteLine("first deal of a session: the child process printed no time");
                return;
            }
            output.WriteLine($"first deal simulation of a fresh process, {(warm ? "after the start-up warm-up" : "cold")}: "
                + $"{Spread(times, "F2")} ms  (target ≤ {FirstDealTargetMs} ms)");
        }
    }

    private static List<double>? FirstDealTimes(bool warm)
    {
        var times = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, FirstDealName)
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // Written in both cases, because the child inherits this process's environment and a
            // value already set there would otherwise decide the mode.
            start.Environment[WarmUpVariable] = warm ? "1" : "0";
            var child = Process.Start(start)!;
            // The output is read to its end before waiting: a child that filled the pipe would
            // block, and waiting first would then hang both processes.
            var text = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            // Other output from the child is ignored. A carriage return left by the split sits
            // after the last field and does not reach the time.
            var line = text.Split('\n').FirstOrDefault(l => l.StartsWith("first-deal-ms ", StringComparison.Ordinal));
            if (line is null) return null;
            times.Add(double.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture));
        }
        return times;
    }

    private static void MeanBids(TextWriter output)
    {
        output.WriteLine($"-- mean total bid per round ({BidRounds} rounds a run)");
        double standard = 0;
        foreach (var table in Tables)
        {
            var estimated = new List<double>();
            var simulated = new List<double>();
            for (var run = 0; run < Runs; run++)
            {
                // Both kinds of bid start from the same seed in each run, 400 to 402.
                estimated.Add(MeanTotalBid(table, false, 400 + run));
                simulated.Add(MeanTotalBid(table, true, 400 + run));
            }
            var median = estimated.Order().ElementAt(Runs / 2);
            // Tables are compared with the Casual median found on the first pass. Casual itself
            // prints +0.00, as the format's first section also serves zero, and a median of 10.80
            // against 11.25 would print -0.45.
            if (table == GameType.Casual) standard = median;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-22} estimated {1}  ({2:+0.00;-0.00} against Casual)  simulated {3}",
                table, Spread(estimated, "F2"), median - standard, Spread(simulated, "F2")));
        }
    }

    private static double MeanTotalBid(GameType table, bool simulated, int seed)
    {
        var driver = Driver(new SystemRandomSource(seed), simulated, mercy: true);
        long bids = 0;
        var rounds = 0;
        // The loop below advances only through this callback, so it relies on the driver calling
        // it for scored rounds. The bids of all players are added up, which makes the result a
        // total for the table and not a mean per player.
        driver.OnRoundScored = board =>
        {
            foreach (var player in board.GetPlayers()) bids += player.Bid;
            rounds++;
        };
        while (rounds < BidRounds) driver.Play(new BoardData(), table);
        return bids / (double)rounds;
    }

    private static (double Seconds, long Bytes, int Rounds) PlayRounds(GameType table, bool simulated, int rounds, int seed)
    {
        // The driver is built before the readings, so its set-up is left out, while the new board
        // of each game is included in both time and bytes.
        var driver = Driver(new SystemRandomSource(seed), simulated, mercy: true);
        var played = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        while (played < rounds) played += driver.Play(new BoardData(), table).Rounds;
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return (seconds, GC.GetAllocatedBytesForCurrentThread() - bytes, played);
    }

    /// <summary>
    /// The logic, the simulator and the driver share one random source, so an extra draw in any of
    /// them shifts everything that follows for the same seed.
    /// </summary>
    public static GameDriver Driver(IRandomSource random, bool simulated, bool mercy, int maxRounds = 200)
    {
        var ai = new AILogic(random);
        var aiData = AiData.CreateDefault();
        // The records are read once, as the app's configured values are: a new record per call is not the game's cost.
        var settings = BiddingSimulationData.CreateDefault();
        var difficulty = OpponentsDifficultyData.CreateDefault();
        var simulator = new GameResultSimulator(ai, random, () => aiData, () => settings);
        return new GameDriver(ai, random, simulator, () => aiData, () => difficulty)
        {
            UseBiddingSimulation = simulated,
            MercyRule = mercy,
            SandbagPenalty = true,
            WinningScore = 500,
            MaxRounds = maxRounds,
        };
    }

    private static BoardData DealtBoard(GameType table, IRandomSource random)
    {
        var board = new BoardData { GameType = table };
        board.Reset(["Bot"], false, true, true, 500, random, 0f);
        // The levels are drawn from the same source that deals the cards, so adding or moving a
        // draw here changes the hands a seed produces.
        board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, random.Range(1, 4))).ToList();
        board.Cards = BoardData.AllCards(table);
        board.DealCards(null, true, null, random);
        return board;
    }

    /// <summary>"min / median / max" of the figures.</summary>
    public static string Spread(IReadOnlyCollection<double> values, string format)
    {
        // Needs at least one value, as an empty collection fails on the first index. The input is
        // left unsorted, and an even count takes the upper middle: four values use index 2.
        var sorted = values.Order().ToList();
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture);
        return $"{F(sorted[0])} / {F(sorted[sorted.Count / 2])} / {F(sorted[^1])}";
    }
}

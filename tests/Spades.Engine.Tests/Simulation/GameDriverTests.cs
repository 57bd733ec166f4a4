/*
 * Plays whole bot games through GameDriver and checks how they end, who wins and how the scores
 * add up. The soak test runs many seeded games in parallel for each table and mercy setting, and
 * collects problems in a thread-safe bag instead of failing inside a worker. A second test follows
 * one game round by round through the OnRoundScored callback. Both get their driver from the same
 * helper, which wires the bots, the simulator and the game to one random source.
 */
using System.Collections.Concurrent;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Simulation;

public sealed class GameDriverTests
{
    // Per table and mercy setting; the full 10,000 games a table are the bot soak benchmark.
    private const int SoakGames = 100;
    private const int LongestGame = 100;

    /// <summary>
    /// The AI, the simulator and the driver share the given random source, so the seed alone fixes
    /// the sequence they draw from.
    /// </summary>
    private static GameDriver Driver(IRandomSource random, bool simulation, bool mercy = true, int maxRounds = 200)
    {
        var ai = new AILogic(random);
        var simulator = new GameResultSimulator(ai, random, () => PlayChecks.SomeMistakes, BiddingSimulationData.CreateDefault);
        return new GameDriver(ai, random, simulator, () => PlayChecks.SomeMistakes, OpponentsDifficultyData.CreateDefault)
        {
            UseBiddingSimulation = simulation,
            MercyRule = mercy,
            MaxRounds = maxRounds,
        };
    }

    /// <summary>Each team's score is the sum of its rounds' points and penalties, and its last record's total.</summary>
    private static string? ScoreProblem(BoardData board)
    {
        // The sum is compared with both the team's score and the running total in its last round
        // record. A penalty that reached only one of the two would show up here.
        foreach (var team in board.TeamsInPlay())
        {
            var rounds = board.GetRoundsDetails(team)!;
            var sum = rounds.Sum(r => r.RoundPoints + r.SandbagPenalty);
            if (sum != board.GetTeamScore(team) || rounds[^1].TotalPoints != sum)
                return $"{team} scored {board.GetTeamScore(team)} but its rounds add up to {sum}";
        }
        return null;
    }

    public static TheoryData<GameType, bool> TablesAndMercy()
    {
        var data = new TheoryData<GameType, bool>();
        foreach (var table in PlayChecks.AllTables)
        {
            data.Add(table, false);
            data.Add(table, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TablesAndMercy))]
    public void Bot_games_end_within_a_hundred_rounds_with_legal_play_and_right_scores(GameType gameType, bool mercy)
    {
        var problems = new ConcurrentBag<string>();
        // Every game has its own driver and random source: the bots keep no shared state, so games run side by side.
        Parallel.For(0, SoakGames, game =>
        {
            // The seed encodes the whole case, so a reported problem can be replayed. Game 3 at a
            // table with value 2 and mercy on gives 48 + 4 + 1 = 53. Seeds stay distinct while the
            // table values are below 8.
            var seed = game * 16 + (int)gameType * 2 + (mercy ? 1 : 0);
            var random = new SystemRandomSource(seed);
            // Even games bid with the simulation and odd ones without it, so both ways are covered
            // for each table and mercy setting.
            var driver = Driver(random, simulation: game % 2 == 0, mercy, maxRounds: LongestGame);
            var board = new BoardData();
            driver.OnCardChosen = (player, trick, card) =>
            {
                if (PlayChecks.Illegal(board, player, trick, card) is { } illegal) problems.Add($"seed {seed}: {illegal}");
            };
            try
            {
                var outcome = driver.Play(board, gameType);
                if (!outcome.Finished || !board.GameScoreReached()) problems.Add($"seed {seed}: no end in {outcome.Rounds} rounds");
                if (outcome.Winner != board.LeadersTeam()) problems.Add($"seed {seed}: winner {outcome.Winner} is not the leader");
                if (outcome.Rounds != board.GetRoundsDetails(PlayerTeam.Team1)!.Count) problems.Add($"seed {seed}: round count differs");
                if (ScoreProblem(board) is { } score) problems.Add($"seed {seed}: {score}");
            }
            catch (Exception e)
            {
                // An exception becomes a problem with its seed, so the other games still run and
                // the failing one can be found.
                problems.Add($"seed {seed}: {e}");
            }
        });

        // Five problems at most are reported, which keeps the failure message readable.
        Assert.Empty(problems.Take(5));
    }

    [Fact]
    public void A_game_advances_round_and_dealer_and_resets_the_round()
    {
        var random = new SystemRandomSource(3);
        var driver = Driver(random, simulation: true);
        var rounds = new List<(int Round, PlayerSide Dealer, int Simulated)>();
        // The values are copied out when the round is scored, because the board goes on changing
        // during the game.
        driver.OnRoundScored = b => rounds.Add((b.Round, b.RoundDealer, b.SimulatedBids.Count));
        var board = new BoardData();

        var outcome = driver.Play(board, GameType.Casual);

        Assert.True(outcome.Finished);
        Assert.Equal(Enumerable.Range(1, outcome.Rounds), rounds.Select(r => r.Round));
        // Zipping the list without its first entry against the full list pairs each round (First)
        // with the one before it (Second). The dealer must have moved on by one seat.
        Assert.All(rounds.Skip(1).Zip(rounds), pair => Assert.Equal(BoardData.NextPlayerSide(pair.Second.Dealer), pair.First.Dealer));
        // Four bids in each round, not a growing number, show that the simulated bids are replaced
        // between rounds.
        Assert.All(rounds, r => Assert.Equal(4, r.Simulated));
        Assert.All(board.PlayersAiLevel, level => Assert.InRange(level.Value, 1, 3));
    }
}

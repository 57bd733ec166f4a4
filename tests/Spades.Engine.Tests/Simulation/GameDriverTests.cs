using System.Collections.Concurrent;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Simulation;

public sealed class GameDriverTests
{
    private const int SoakGames = 2000;

    private static GameDriver Driver(IRandomSource random, bool simulation, bool mercy = true)
    {
        var ai = new AILogic(random);
        var simulator = new GameResultSimulator(ai, random, () => PlayChecks.SomeMistakes, BiddingSimulationData.CreateDefault);
        return new GameDriver(ai, random, simulator, () => PlayChecks.SomeMistakes, OpponentsDifficultyData.CreateDefault)
        {
            UseBiddingSimulation = simulation,
            MercyRule = mercy,
        };
    }

    /// <summary>Each team's score is the sum of its rounds' points and penalties, and its last record's total.</summary>
    private static string? ScoreProblem(BoardData board)
    {
        foreach (var team in board.TeamsInPlay())
        {
            var rounds = board.GetRoundsDetails(team)!;
            var sum = rounds.Sum(r => r.RoundPoints + r.SandbagPenalty);
            if (sum != board.GetTeamScore(team) || rounds[^1].TotalPoints != sum)
                return $"{team} scored {board.GetTeamScore(team)} but its rounds add up to {sum}";
        }
        return null;
    }

    [Fact]
    public void Thousands_of_bot_games_of_every_table_end_with_a_winner_and_legal_play()
    {
        var problems = new ConcurrentBag<string>();
        var finished = 0;
        // Every game has its own driver and random source: the bots keep no shared state, so games run side by side.
        Parallel.For(0, SoakGames, game =>
        {
            var gameType = PlayChecks.AllTables[game % PlayChecks.AllTables.Length];
            var random = new SystemRandomSource(game);
            // Estimated bids overshoot at the joker tables, so without the mercy rule such a game may never end.
            var jokers = gameType is GameType.Jokers or GameType.JokerJokerDeuce or GameType.JokerJokerDeuceDeuce;
            var driver = Driver(random, simulation: game % 4 == 0, mercy: jokers || game % 3 != 0);
            var board = new BoardData();
            driver.OnCardChosen = (player, trick, card) =>
            {
                if (PlayChecks.Illegal(board, player, trick, card) is { } illegal) problems.Add($"game {game}: {illegal}");
            };
            try
            {
                var outcome = driver.Play(board, gameType);
                if (!outcome.Finished || !board.GameScoreReached()) problems.Add($"game {game} ({gameType}) did not finish");
                else Interlocked.Increment(ref finished);
                if (outcome.Winner != board.LeadersTeam()) problems.Add($"game {game}: winner {outcome.Winner} is not the leader");
                if (outcome.Rounds != board.GetRoundsDetails(PlayerTeam.Team1)!.Count) problems.Add($"game {game}: round count differs");
                if (ScoreProblem(board) is { } score) problems.Add($"game {game}: {score}");
            }
            catch (Exception e)
            {
                problems.Add($"game {game} ({gameType}): {e}");
            }
        });

        Assert.Empty(problems.Take(5));
        Assert.Equal(SoakGames, finished);
    }

    [Fact]
    public void A_game_advances_round_and_dealer_and_resets_the_round()
    {
        var random = new SystemRandomSource(3);
        var driver = Driver(random, simulation: true);
        var rounds = new List<(int Round, PlayerSide Dealer, int Simulated)>();
        driver.OnRoundScored = b => rounds.Add((b.Round, b.RoundDealer, b.SimulatedBids.Count));
        var board = new BoardData();

        var outcome = driver.Play(board, GameType.Casual);

        Assert.True(outcome.Finished);
        Assert.Equal(Enumerable.Range(1, outcome.Rounds), rounds.Select(r => r.Round));
        Assert.All(rounds.Skip(1).Zip(rounds), pair => Assert.Equal(BoardData.NextPlayerSide(pair.Second.Dealer), pair.First.Dealer));
        Assert.All(rounds, r => Assert.Equal(4, r.Simulated));
        Assert.All(board.PlayersAiLevel, level => Assert.InRange(level.Value, 1, 3));
    }
}

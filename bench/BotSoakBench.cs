using System.Collections.Concurrent;
using System.Diagnostics;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Bench;

/// <summary>
/// Whether every bot game ends: 10,000 games at every table with the mercy rule off (the shipped "expert"
/// settings), bids estimated and simulated, run side by side on all cores. Reports the longest game.
/// </summary>
public static class BotSoakBench
{
    private const int GamesPerTable = 10_000;
    private const int LongGame = 100;
    private const int MaxRounds = 1000;

    public static void Run(TextWriter output)
    {
        var count = Environment.GetEnvironmentVariable("SPADES_SOAK_GAMES") is { } text && int.TryParse(text, out var n) ? n : GamesPerTable;
        output.WriteLine($"{count} games a table, mercy rule off, 500 to win, sandbag rule on; a game is stopped at {MaxRounds} rounds");
        foreach (var simulated in new[] { false, true })
        {
            foreach (var table in BotBench.Tables)
            {
                var start = Stopwatch.GetTimestamp();
                var lengths = new ConcurrentBag<int>();
                var unfinished = 0;
                var illegal = 0;
                var wrongScores = 0;
                Parallel.For(0, count, game =>
                {
                    var driver = BotBench.Driver(new SystemRandomSource(game), simulated, mercy: false, MaxRounds);
                    var board = new BoardData();
                    driver.OnCardChosen = (player, trick, card) =>
                    {
                        if (!IsLegal(board, player, trick, card)) Interlocked.Increment(ref illegal);
                    };
                    var outcome = driver.Play(board, table);
                    lengths.Add(outcome.Rounds);
                    if (!outcome.Finished) Interlocked.Increment(ref unfinished);
                    if (!ScoresAddUp(board)) Interlocked.Increment(ref wrongScores);
                });
                var sorted = lengths.Order().ToList();
                output.WriteLine($"{table,-22} {(simulated ? "simulated" : "estimated")} bids  longest {sorted[^1],4} rounds  "
                    + $"median {sorted[sorted.Count / 2],3}  over {LongGame}: {sorted.Count(r => r > LongGame),4}  "
                    + $"unfinished: {unfinished,4}  illegal cards: {illegal}  wrong scores: {wrongScores}  "
                    + $"({Stopwatch.GetElapsedTime(start).TotalSeconds:F1} s)");
            }
        }
    }

    // In the seat's hand, following the led suit when it can, and leading a spade only once broken or when nothing else is left.
    private static bool IsLegal(BoardData board, Player player, IReadOnlyList<Card> trick, Card card)
    {
        var hand = board.GetPlayerCards(player.Side);
        if (!hand.Contains(card)) return false;
        if (trick.Count > 0) return card.Suit == trick[0].Suit || hand.All(c => c.Suit != trick[0].Suit);
        return card.Suit != CardSuit.Spade || board.SpadesBroken || hand.All(c => c.Suit == CardSuit.Spade);
    }

    // Each team's score is the sum of its rounds' points and penalties.
    private static bool ScoresAddUp(BoardData board) =>
        board.TeamsInPlay().All(team => board.GetRoundsDetails(team)!.Sum(r => r.RoundPoints + r.SandbagPenalty) == board.GetTeamScore(team));
}

using Spades.Engine.Model;

namespace Spades.Engine.Tests.Replay;

/// <summary>
/// The bots' choices pinned by a record made from an earlier version of their code: thousands of rounds
/// of every table (mistakes on and off, nils and blind nils, both hand orders) and bidding simulations.
/// A change that makes the bots faster must leave every card, rule tag and proposal as recorded.
/// To record again on purpose, set SPADES_WRITE_CHOICE_RECORD to the path of the file to write.
/// </summary>
public sealed class ChoiceReplayTests
{
    private const int RecordedRounds = 4000;
    private const int RecordedSimulations = 3000;

    private static readonly Lazy<(List<RecordedRound> Rounds, List<RecordedSimulation> Simulations)> Record = new(ChoiceRecord.Read);

    [Fact]
    public void Every_recorded_move_is_chosen_again_with_its_rule_tag()
    {
        if (Environment.GetEnvironmentVariable("SPADES_WRITE_CHOICE_RECORD") is { Length: > 0 } path)
        {
            var (rounds, simulations) = ChoiceRecord.Make(RecordedRounds, RecordedSimulations);
            ChoiceRecord.Write(path, rounds, simulations);
            return;
        }

        var mismatches = new List<string>();
        var recorded = Record.Value.Rounds;
        foreach (var round in recorded)
        {
            var moves = ChoiceRecord.Play(round.Setup);
            var first = Enumerable.Range(0, Math.Max(moves.Length, round.Moves.Length))
                .FirstOrDefault(i => i >= moves.Length || i >= round.Moves.Length || moves[i] != round.Moves[i], -1);
            if (first >= 0)
            {
                mismatches.Add($"{round.Setup.GameType} seed {round.Setup.PlaySeed}, move {first}: recorded "
                    + $"{Describe(round.Moves, first)}, chosen {Describe(moves, first)}");
            }
        }

        Assert.Equal(RecordedRounds, recorded.Count);
        Assert.Empty(mismatches.Take(5));
    }

    [Fact]
    public void The_record_covers_every_table_nils_mistakes_and_nil_mode()
    {
        var rounds = Record.Value.Rounds;
        var tags = rounds.SelectMany(r => r.Moves.Select(m => m.Tag)).ToHashSet();

        Assert.Equal(ChoiceRecord.Tables.Order(), rounds.Select(r => r.Setup.GameType).Distinct().Order());
        Assert.Contains(rounds, r => r.Setup.BlindNil.Any(b => b));
        Assert.All(new[] { "random", "(1-NIL-1)", "(234-NIL-1)", "(234-NIL-6)", "(1-1-2)", "(2-5-1)", "(3-14)", "(4-17)" },
            tag => Assert.Contains(tag, tags));
        Assert.Contains(rounds, r => !r.Setup.SandbagPenalty);
        Assert.Contains(rounds, r => !r.Deal.LowToHigh);
    }

    [Fact]
    public void Every_recorded_simulation_proposes_the_same_bids_and_logs_the_same_rows()
    {
        var mismatches = new List<string>();
        var recorded = Record.Value.Simulations;
        foreach (var sim in recorded)
        {
            var again = ChoiceRecord.Simulate(sim.Setup, sim.Deal);
            if (!again.DealProposals.SequenceEqual(sim.DealProposals) || !again.AfterBidProposals.SequenceEqual(sim.AfterBidProposals)
                || again.RandomValueBits != sim.RandomValueBits || again.Log != sim.Log)
            {
                mismatches.Add($"{sim.Setup.GameType} seed {sim.Setup.PlaySeed}: recorded [{string.Join(",", sim.DealProposals)}] "
                    + $"[{string.Join(",", sim.AfterBidProposals)}], proposed [{string.Join(",", again.DealProposals)}] "
                    + $"[{string.Join(",", again.AfterBidProposals)}]");
            }
        }

        Assert.Equal(RecordedSimulations, recorded.Count);
        Assert.Empty(mismatches.Take(5));
    }

    /// <summary>The record's hands and bids stand on their own, but the deal from each seed must still give them.</summary>
    [Fact]
    public void The_deal_from_each_recorded_seed_gives_the_recorded_hands()
    {
        var mismatches = new List<string>();
        var setups = Record.Value.Rounds.Select(r => (r.Setup, r.Deal)).Concat(Record.Value.Simulations.Select(s => (s.Setup, s.Deal)));
        foreach (var (setup, deal) in setups)
        {
            var board = deal.Deal(setup.GameType, setup.SandbagPenalty);
            var hands = Player.AllSides.Select(side => board.GetPlayer(side)!.Cards.ToArray()).ToArray();
            if (board.RoundDealer != setup.RoundDealer || !board.SuitsPriority.SequenceEqual(setup.Priority)
                || !hands.Zip(setup.Hands).All(pair => pair.First.SequenceEqual(pair.Second)))
                mismatches.Add($"{setup.GameType} deal seed {deal.Seed}");
        }
        Assert.Empty(mismatches.Take(5));
    }

    private static string Describe((int Card, string Tag)[] moves, int index) =>
        index < moves.Length ? $"card {moves[index].Card} {moves[index].Tag}" : "nothing";
}

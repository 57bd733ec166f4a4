/*
 * Tests the simulator that plays a deal out on a copy of the board and turns the tricks taken into
 * bid proposals. Some tests check the proposal arithmetic and that the real board stays untouched.
 * Others read the simulator's tab-separated GameLog, which Rows splits into groups of four values
 * per seat, to follow the nil trial step by step. Bots here play without mistakes, so a repeated
 * simulation gives the same tricks. The log sink is static and shared by the tests of the class.
 */
using Spades.Engine.AI;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Engine.Simulation;
using Spades.Engine.Tests.AI;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;
using static Spades.Engine.Model.PlayerSide;

namespace Spades.Engine.Tests.Simulation;

public sealed class GameResultSimulatorTests
{
    private static readonly MemoryLogSink Sink = new();

    /// <summary>
    /// Registers the sink once, before the first test of the class runs. A constructor for each
    /// test would add it again every time.
    /// </summary>
    static GameResultSimulatorTests() => Log.AddSink(Sink);

    private static BiddingSimulationData Settings(int threshold, params int[] northKeep) =>
        new() { NorthKeep = [.. northKeep], WestEastThreshold = threshold };

    /// <summary>
    /// Unless a test passes its own settings, the threshold is 7 and North keeps a result of 0 or
    /// 1.
    /// </summary>
    private static GameResultSimulator Simulator(int seed, BiddingSimulationData? settings = null)
    {
        var random = new SystemRandomSource(seed);
        return new GameResultSimulator(new AILogic(random), random, () => AI.Table.NoMistakes,
            () => settings ?? Settings(7, 0, 1));
    }

    /// <summary>
    /// Reset and Deal draw from one seeded source, so the same table and seed give the same deal.
    /// </summary>
    private static BoardData Dealt(GameType gameType, int seed)
    {
        var random = new SystemRandomSource(seed);
        var board = new BoardData { GameType = gameType };
        board.Reset(["Bot"], false, false, true, 250, random, 0f);
        new RoundDriver(new AILogic(random), random).Deal(board);
        return board;
    }

    // North, East, South, West tricks -> proposals.
    [Theory]
    [InlineData(new[] { 3, 4, 3, 3 }, 6, new int[0], 0.3f, new[] { 2, 3, 3, 3 })] // 7 > 6, East took more
    [InlineData(new[] { 4, 3, 3, 3 }, 6, new int[0], 0.3f, new[] { 3, 3, 3, 3 })] // 6 is not above 6
    [InlineData(new[] { 3, 4, 2, 4 }, 7, new int[0], 0.7f, new[] { 2, 3, 2, 4 })] // a tie goes by the draw
    [InlineData(new[] { 3, 4, 2, 4 }, 7, new int[0], 0.5f, new[] { 2, 4, 2, 3 })]
    [InlineData(new[] { 0, 6, 1, 6 }, 7, new int[0], 0.5f, new[] { 0, 6, 1, 5 })] // North with nothing proposes 0
    [InlineData(new[] { 2, 1, 9, 1 }, 1, new[] { 2 }, 0.9f, new[] { 2, 1, 9, 1 })] // North's 2 is kept; a reduced 1 stays 1
    public void Proposals_correct_the_play_out(int[] tricks, int threshold, int[] northKeep, float draw, int[] expected)
    {
        // The tricks are indexed by the seat's numeric value, which is why the rows list them as
        // North, East, South, West.
        var bySide = Player.AllSides.ToDictionary(side => side, side => tricks[(int)side]);
        // In the first row East and West took 4 + 3 = 7, above the threshold of 6, so East, who
        // took more, drops to 3. North's 3 is not in the keep list and drops to 2. In the tied
        // rows a draw of 0.7 lowers East and 0.5 lowers West.
        var proposals = GameResultSimulator.Propose(bySide, Settings(threshold, northKeep), draw);
        Assert.Equal(expected, Player.AllSides.Select(side => proposals[side]).ToArray());
    }

    public static TheoryData<GameType> Tables => new(PlayChecks.AllTables);

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_simulation_leaves_the_real_board_exactly_as_it_was(GameType gameType)
    {
        var board = Dealt(gameType, 21);
        // Scores, bags, a card tag, a known void and a simulated bid are filled in first. A
        // simulation that cleared or overwrote any of them would then change the snapshot.
        board.SetScoreForTeam(PlayerTeam.Team1, 120);
        board.SetBagsForTeam(PlayerTeam.Team2, 3, allTime: false);
        board.Cards[board.GetPlayer(North)!.Cards[0]].MoveId = "(2-5)";
        board.GetOutOfSuit(East)[(int)CardSuit.Club] = true;
        board.SimulatedBids = [new PlayerSide_int(South, 4)];
        var snapshot = PlayChecks.Snapshot(board);
        // The serialized text is compared as well, so saved state that the snapshot leaves out is
        // also covered.
        var json = BoardDataJson.Serialize(board);
        var simulator = Simulator(5);

        var deal = simulator.SimulateGameResult(board, SimulationIds.Deal, null);
        // The proposals of the first run become the bids of the second, which takes both kinds of
        // simulation through the same untouched board.
        var bids = Player.AllSides.ToDictionary(side => side, deal.GetSimulationBid);
        simulator.SimulateGameResult(board, SimulationIds.AfterPlayerBid, bids);

        Assert.Equal(snapshot, PlayChecks.Snapshot(board));
        Assert.Equal(json, BoardDataJson.Serialize(board));
    }

    [Fact]
    public void The_copy_holds_the_played_out_round_and_one_proposal_per_seat()
    {
        var board = Dealt(GameType.Casual, 3);
        var simulator = Simulator(8);

        var deal = simulator.SimulateGameResult(board, SimulationIds.Deal, null);
        var trial = simulator.SimulateGameResult(board, SimulationIds.NilTrial, null);

        // The returned copy is at the end of its round: 13 tricks played, all 52 cards in stock
        // and 13 tricks shared among the seats.
        Assert.Equal((13, 52, 13), (deal.MoveId, deal.Cards.Count(c => c.IsInStock), deal.GetPlayers().Sum(p => p.Tricks)));
        Assert.Equal([North, East, South, West], deal.SimulatedBids.Select(p => p.Side));
        Assert.All(deal.GetPlayers(), p => Assert.Equal(GameResultSimulator.UnknownBid, p.Bid));
        // A nil trial only plays the round out, so it leaves no proposals on its copy.
        Assert.Empty(trial.SimulatedBids);
    }

    [Fact]
    public void A_simulation_after_the_players_bid_reuses_the_draw_of_the_deal()
    {
        var board = Dealt(GameType.Casual, 4);
        var simulator = Simulator(6);
        simulator.SimulateGameResult(board, SimulationIds.Deal, null);
        // The deal simulation sets RandomValue. The later runs must leave it alone, or a tie
        // between East and West could be settled differently after the player's bid than at the
        // deal.
        var draw = simulator.RandomValue;
        var bids = Player.AllSides.ToDictionary(side => side, _ => 3);

        for (var i = 0; i < 5; i++) simulator.SimulateGameResult(board, SimulationIds.AfterPlayerBid, bids);

        Assert.Equal(draw, simulator.RandomValue);
    }

    /// <summary>
    /// Over many deals, reads the log of each deal simulation (tricks, proposals, then the nil trial's
    /// keep flags, trial bids and trial tricks) and checks the trial's rules against the final proposals.
    /// </summary>
    [Fact]
    public void The_nil_trial_tries_single_trick_seats_as_nil_and_gives_the_trick_away()
    {
        var trials = 0;
        for (var seed = 0; seed < 300; seed++)
        {
            var board = Dealt(GameType.Casual, seed);
            // The keep list holds 1, so a single trick by North stays a proposal of 1 and North
            // can be a nil candidate like the other seats. A new simulator for each seed starts
            // with an empty log.
            var simulator = Simulator(seed, Settings(7, 1));
            var result = simulator.SimulateGameResult(board, SimulationIds.Deal, null);
            var log = Rows(simulator.GameLog);
            // Five rows are expected whether or not a trial ran, since a skipped trial writes
            // blanks.
            Assert.Equal(5, log.Count);
            var (tricks, proposals) = (log[0], log[1]);
            var final = Player.AllSides.ToDictionary(side => side, result.GetSimulationBid);

            // The trial needs at least one seat that both took one trick and is proposed one. A
            // seat whose single trick was corrected to another proposal does not start it.
            var candidates = Player.AllSides.Where(s => tricks[s] == "1" && proposals[s] == "1").ToList();
            if (candidates.Count == 0)
            {
                // Without a candidate the three trial rows hold single spaces, and the first
                // proposals are final.
                Assert.All(log.Skip(2), row => Assert.All(row.Values, v => Assert.Equal(" ", v)));
                Assert.All(Player.AllSides, s => Assert.Equal(int.Parse(proposals[s]), final[s]));
                continue;
            }

            trials++;
            var (keep, trialBids, trialTricks) = (log[2], log[3], log[4]);
            foreach (var side in Player.AllSides)
            {
                // A seat keeps its trick when a suit of at most three cards holds something above
                // the queen. King and five of hearts count, while king, nine, five and two do not,
                // because that suit has four cards.
                var expectedKeep = tricks[side] == "1" && board.GetPlayerCards(side).GroupBy(c => c.Suit)
                    .Any(g => g.Count() <= 3 && g.Any(c => c.Value > CardValue.Queen));
                Assert.Equal(expectedKeep ? "true" : "false", keep[side]);
                // Trial bids go by tricks alone: a one-trick seat bids 1 if it keeps the trick and
                // 0 if not. The others bid what they took.
                Assert.Equal(tricks[side] == "1" ? (expectedKeep ? "1" : "0") : tricks[side], trialBids[side]);
            }

            // The play is deterministic without mistakes, so the trial replays the same.
            var replay = simulator.SimulateGameResult(board, SimulationIds.NilTrial,
                Player.AllSides.ToDictionary(side => side, side => int.Parse(trialBids[side])));
            Assert.All(Player.AllSides, s => Assert.Equal(trialTricks[s], replay.GetPlayer(s)!.Tricks.ToString()));

            // A seat counts as a new nil only if its one trick disappeared in the trial, whatever
            // it had bid there.
            var nils = Player.AllSides.Where(s => tricks[s] == "1" && trialTricks[s] == "0").ToList();
            // Each new nil proposes 0; one seat (the one whose play changed most) takes one more.
            var raised = Player.AllSides.Count(s => final[s] == (nils.Contains(s) ? 0 : int.Parse(proposals[s])) + 1);
            var unchanged = Player.AllSides.Count(s => final[s] == (nils.Contains(s) ? 0 : int.Parse(proposals[s])));
            // With proposals 3, 1, 4, 4 and East as the new nil, a result of 4, 0, 4, 4 has North
            // raised and three seats unchanged. With no new nil, all four stay as first proposed.
            Assert.Equal(nils.Count > 0 ? (1, 3) : (0, 4), (raised, unchanged));
        }
        // Deals without a candidate skip the trial checks, so this makes sure enough of the 300
        // deals reached them.
        Assert.True(trials >= 10, $"only {trials} deals ran a nil trial");
    }

    [Fact]
    public void The_developer_entries_simulate_random_games_and_log_them()
    {
        var simulator = Simulator(12);
        var text = simulator.SimulateRandomGame();
        // More than 16 pieces means at least 16 values, as the text after the last tab counts as a
        // piece too. The next check leaves that piece out.
        Assert.True(text.Split('\t').Length > 16);
        Assert.All(text.Split('\t').SkipLast(1), cell => Assert.True(cell == " " || cell is "true" or "false" || int.TryParse(cell, out _)));

        simulator.PrintSimulateRandomGamesResults(2);
        // The sink may also hold entries from other tests, so the check looks for a matching entry
        // and does not count them.
        Assert.Contains(Sink.Entries, e => e.Severity == LogSeverity.Error && e.Message.StartsWith('\n') && e.Message.Contains('\t'));
    }

    [Fact]
    public void The_developer_log_keeps_its_last_64K_characters_ending_with_the_latest_row()
    {
        var simulator = Simulator(14);
        var board = Dealt(GameType.Casual, 14);
        var bids = Player.AllSides.ToDictionary(side => side, _ => 3);
        var before = "";
        BoardData result;
        // The loop ends with the first run that fills the log. The log saved just before that run
        // is still under the limit, so nothing has been cut from it yet.
        do
        {
            before = simulator.GameLog;
            result = simulator.SimulateGameResult(board, SimulationIds.AfterPlayerBid, bids);
        }
        while (simulator.GameLog.Length < 64 * 1024);
        var appended = AfterBidRows(result);
        result = simulator.SimulateGameResult(board, SimulationIds.AfterPlayerBid, bids);
        var latest = AfterBidRows(result);

        // An after-bid simulation writes the tricks row and the proposals row; the oldest text gives way.
        Assert.Equal(64 * 1024, simulator.GameLog.Length);
        Assert.EndsWith(latest, simulator.GameLog);
        // The untrimmed log, the rows of the run that filled it and the newest rows together make
        // the full text. Its last 65,536 characters must be what the simulator kept.
        Assert.Equal((before + appended + latest)[^(64 * 1024)..], simulator.GameLog);
    }

    // The two rows an after-bid simulation logs, read back from its result.
    private static string AfterBidRows(BoardData result)
    {
        // The log has its own seat order, unlike the numeric order of the seats, so the rows are
        // rebuilt in that order.
        PlayerSide[] order = [South, West, North, East];
        return string.Concat(order.Select(side => result.GetPlayer(side)!.Tricks + "\t"))
            + string.Concat(order.Select(side => result.GetSimulationBid(side) + "\t"));
    }

    /// <summary>The log's groups of four values, each keyed by seat (written South, West, North, East).</summary>
    private static List<Dictionary<PlayerSide, string>> Rows(string log)
    {
        var cells = log.Split('\t');
        PlayerSide[] order = [South, West, North, East];
        // Each value ends with a tab, which leaves one extra piece after the split: 20 values give
        // 21 cells and (21 - 1) / 4 = 5 rows.
        return Enumerable.Range(0, (cells.Length - 1) / 4)
            .Select(row => order.Select((side, i) => (side, cells[row * 4 + i])).ToDictionary(p => p.side, p => p.Item2))
            .ToList();
    }
}

/*
 * Builds, plays and stores fixed rounds of the bots' play so that a test can run them again and
 * compare the choices. Make draws set-ups from index-derived seeds, passes each through its text
 * form and back, then plays or simulates it; Write turns the results into compressed lines and
 * Read restores them. Play and Simulate start from RoundSetup.Build, so a replay gets the recorded
 * board and seed. The text keeps only the owner of each card, so HandOf must rebuild the dealt
 * hand order, because moves are stored as places in the hand.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Replay;

/// <summary>
/// A recorded set-up of one round: table, rules, dealer, suit order, AI levels, the four hands in hand
/// order, the bids, and the seed of the bots' draws. The hands and bids are written out, so the replay
/// depends neither on the deal nor on the bid estimate.
/// </summary>
internal sealed record RoundSetup(
    GameType GameType,
    bool SandbagPenalty,
    int AiDataKind,
    PlayerSide RoundDealer,
    CardSuit[] Priority,
    int[] Levels,
    int[][] Hands,
    int[] Bids,
    bool[] BlindNil,
    int PlaySeed)
{
    /// <summary>
    /// Rebuilds the board without dealing. Reset runs first because the recorded dealer, suit order
    /// and AI levels must replace whatever it chose. Hands, Levels, Bids and BlindNil are indexed
    /// by the side's int value.
    /// </summary>
    public BoardData Build()
    {
        var board = new BoardData { GameType = GameType };
        board.Reset(["Bot"], BlindNil.Any(b => b), false, SandbagPenalty, 250, new SystemRandomSource(0), 0f);
        board.RoundDealer = RoundDealer;
        board.SuitsPriority = [.. Priority];
        board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, Levels[(int)side])).ToList();
        board.Cards = BoardData.AllCards(GameType);
        foreach (var side in Player.AllSides)
        {
            foreach (var id in Hands[(int)side])
            {
                board.Cards[id].SetLocation(CardLocation.Hand);
                board.Cards[id].SetOwner(board.GetPlayer(side)!);
            }
        }
        board.CardsDealt = true;
        // A set-up for a simulation carries -1 for all four seats, so no bid is placed and the
        // board stays in its state before bidding.
        if (Bids.Any(b => b >= 0))
        {
            foreach (var player in board.PlayersOrder(board.Dealer))
            {
                board.PlaceBid(player.Side, Bids[(int)player.Side]);
                player.BlindNilApplied = BlindNil[(int)player.Side];
            }
        }
        return board;
    }

    public AiData AiData => ChoiceRecord.AiDataOf(AiDataKind);
}

/// <summary>
/// One recorded round: its set-up, the seed its deal came from, and every card chosen with its rule tag
/// (the card as its place in the seat's hand list at that moment).
/// </summary>
internal sealed record RecordedRound(RoundSetup Setup, DealSeed Deal, (int Card, string Tag)[] Moves);

/// <summary>One recorded bidding simulation: its set-up, the deal simulation's and the after-bid simulation's results.</summary>
internal sealed record RecordedSimulation(RoundSetup Setup, DealSeed Deal, int[] DealProposals, int[] AfterBidProposals,
    int[] AfterBids, int RandomValueBits, string Log);

/// <summary>How a set-up's deal was made: Reset and the bots' deal from this seed.</summary>
internal sealed record DealSeed(int Seed, bool BlindNil, bool SpecialHand, bool LowToHigh)
{
    /// <summary>
    /// Reset, AILogic and RoundDriver draw from one random source, so the hands depend on the
    /// number and order of the draws before them; an extra draw here changes the deal of a seed.
    /// SpecialHand is set after Reset and before Deal so that it is in force for the deal.
    /// </summary>
    public BoardData Deal(GameType gameType, bool sandbagPenalty)
    {
        var random = new SystemRandomSource(Seed);
        var board = new BoardData { GameType = gameType };
        board.Reset(["Bot"], BlindNil, false, sandbagPenalty, 250, random, 0f);
        board.SpecialHand = SpecialHand;
        new RoundDriver(new AILogic(random), random).Deal(board, LowToHigh);
        return board;
    }
}

/// <summary>
/// Writes and reads the record of the bots' choices. One line per round ("R ...") or simulation ("S ...").
/// A deal is the owner of each card id (the hands are in dealt order: by id, or by suit and falling value);
/// a move is a letter for the card's place in the hand and the index of its rule tag in the tag line ("T ...").
/// </summary>
internal static class ChoiceRecord
{
    public const string ResourceName = "choices.txt.gz";
    /// <summary>
    /// One letter for each place 0 to 12 in a hand of thirteen; being no digits, the letters also
    /// mark where the preceding tag index ends.
    /// </summary>
    private const string MoveLetters = "abcdefghijklm";

    public static readonly GameType[] Tables =
    [
        GameType.Casual, GameType.Multiplayer, GameType.Leagues, GameType.Tournaments,
        GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo,
    ];

    /// <summary>0: no mistakes; 1: mistakes at levels 1 and 2; 2: the built-in tuning.</summary>
    public static AiData AiDataOf(int kind) => kind switch
    {
        0 => new AiData { LevelMistakes = [] },
        1 => new AiData { LevelMistakes = [new AiMistakesData(1, 0.15f), new AiMistakesData(2, 0.05f)] },
        _ => AiData.CreateDefault(),
    };

    // ---- Making a record from the code as it is ----

    public static (List<RecordedRound> Rounds, List<RecordedSimulation> Simulations) Make(int rounds, int simulations)
    {
        var recordedRounds = new List<RecordedRound>();
        for (var i = 0; i < rounds; i++)
        {
            var (setup, deal) = RoundTrip(MakeSetup(i, withBids: true));
            recordedRounds.Add(new RecordedRound(setup, deal, Play(setup)));
        }
        var recordedSimulations = new List<RecordedSimulation>();
        for (var i = 0; i < simulations; i++)
        {
            var (setup, deal) = RoundTrip(MakeSetup(100_000 + i, withBids: false));
            recordedSimulations.Add(Simulate(setup, deal));
        }
        return (recordedRounds, recordedSimulations);
    }

    // The record plays what it will read back, whatever the text form leaves out.
    private static (RoundSetup, DealSeed) RoundTrip((RoundSetup Setup, DealSeed Deal) made) =>
        ParseSetup(("X " + SetupText(made.Setup, made.Deal)).Split(' '), 1);

    /// <summary>
    /// Derives everything from the index: index 2 takes the third table and seeds the picks with
    /// 15851, the deal with 67 and the play with 17. The picks come from one source in a fixed
    /// sequence, so adding or moving one changes the later ones. The deal has its own source and
    /// does not disturb them.
    /// </summary>
    private static (RoundSetup, DealSeed) MakeSetup(int index, bool withBids)
    {
        var gameType = Tables[index % Tables.Length];
        var pick = new SystemRandomSource(7919 * index + 13);
        var sandbag = pick.Range(0, 4) != 0;
        var dealSeed = new DealSeed(index * 31 + 5, BlindNil: pick.Range(0, 3) == 0, SpecialHand: pick.Range(0, 20) == 0,
            LowToHigh: pick.Range(0, 4) != 0);
        var board = dealSeed.Deal(gameType, sandbag);
        var aiDataKind = pick.Range(0, 3);
        var levels = Player.AllSides.Select(_ => pick.Range(1, 4)).ToArray();
        board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, levels[(int)side])).ToList();

        // -1 stands for no bid and stays in place when withBids is false.
        var bids = new[] { -1, -1, -1, -1 };
        var blind = new bool[4];
        if (withBids)
        {
            var ai = new AILogic(pick);
            var aiData = AiDataOf(aiDataKind);
            foreach (var player in board.PlayersOrder(board.Dealer))
            {
                var side = (int)player.Side;
                // A roll of 3 gives a nil that is blind if the deal allows blind nil, 8 gives a
                // plain nil, and 50 leaves the bid to the estimate. A blind nil therefore goes
                // only with a bid of 0.
                var roll = pick.Range(0, 100);
                // Nils and blind nils are forced often enough that every nil rule is played.
                bids[side] = roll < 12 ? 0 : ai.HintBidForPlayer(board, player.Side, aiData, false, false);
                blind[side] = roll < 4 && dealSeed.BlindNil;
                // Placed at once, so that the next seat's estimate is made on a board that already
                // holds this bid.
                board.PlaceBid(player.Side, bids[side]);
            }
        }

        var setup = new RoundSetup(gameType, sandbag, aiDataKind, board.RoundDealer, [.. board.SuitsPriority], levels,
            Player.AllSides.Select(side => board.GetPlayer(side)!.Cards.ToArray()).ToArray(), bids, blind, index * 7 + 3);
        return (setup, dealSeed);
    }

    /// <summary>
    /// Collects the choices through the driver's callback. The place is looked up while the card is
    /// still in the hand; after its removal IndexOf would give -1. In a hand of ids 3, 17, 40,
    /// playing 17 records 1, and playing 40 next records 1 again.
    /// </summary>
    public static (int Card, string Tag)[] Play(RoundSetup setup)
    {
        var board = setup.Build();
        var random = new SystemRandomSource(setup.PlaySeed);
        var driver = new RoundDriver(new AILogic(random), random);
        var moves = new List<(int, string)>(52);
        driver.OnCardChosen = (player, _, card) => moves.Add((player.Cards.IndexOf(card.ID), card.MoveId));
        driver.PlayTricks(board, setup.AiData);
        return [.. moves];
    }

    /// <summary>
    /// Runs both simulations on one board, one simulator and one random source, so the second
    /// depends on the draws of the first and their order must stay. RandomValue and GameLog are
    /// read after both.
    /// </summary>
    public static RecordedSimulation Simulate(RoundSetup setup, DealSeed deal)
    {
        var board = setup.Build();
        var random = new SystemRandomSource(setup.PlaySeed);
        var simulator = new GameResultSimulator(new AILogic(random), random, () => setup.AiData, BiddingSimulationData.CreateDefault);
        var dealResult = simulator.SimulateGameResult(board, SimulationIds.Deal, null);
        var dealProposals = Player.AllSides.Select(dealResult.GetSimulationBid).ToArray();
        // South bids one more than proposed, so 3 becomes 4, while the other seats bid exactly as
        // proposed.
        var afterBids = dealProposals.Select((bid, side) => side == (int)PlayerSide.South ? bid + 1 : bid).ToArray();
        var afterBid = simulator.SimulateGameResult(board, SimulationIds.AfterPlayerBid,
            Player.AllSides.ToDictionary(side => side, side => afterBids[(int)side]));
        var afterProposals = Player.AllSides.Select(afterBid.GetSimulationBid).ToArray();
        // The float is kept as its bit pattern, so that the comparison is exact and no decimal
        // text can round it.
        return new RecordedSimulation(setup, deal, dealProposals, afterProposals, afterBids,
            BitConverter.SingleToInt32Bits(simulator.RandomValue), simulator.GameLog);
    }

    // ---- Text form ----

    public static void Write(string path, List<RecordedRound> rounds, List<RecordedSimulation> simulations)
    {
        // Ordinal sorting makes the tag numbers independent of culture and of the order of play.
        // Tags are joined by spaces, so a tag must contain none.
        var tags = rounds.SelectMany(r => r.Moves.Select(m => m.Tag)).Distinct().Order(StringComparer.Ordinal).ToList();
        var tagIndex = tags.Select((tag, i) => (tag, i)).ToDictionary(p => p.tag, p => p.i);
        var text = new StringBuilder();
        text.Append("T ").AppendJoin(' ', tags).Append('\n');
        foreach (var round in rounds)
        {
            text.Append("R ").Append(SetupText(round.Setup, round.Deal)).Append(' ');
            foreach (var (card, tag) in round.Moves) text.Append(MoveLetters[card]).Append(tagIndex[tag].ToString(CultureInfo.InvariantCulture));
            text.Append('\n');
        }
        foreach (var sim in simulations)
        {
            // Reading splits the line at spaces, so the log's spaces become underscores and its
            // tabs commas. Read turns them back, which restores the text only if the log has no
            // underscore, comma or line break of its own.
            text.Append("S ").Append(SetupText(sim.Setup, sim.Deal)).Append(' ')
                .AppendJoin(',', sim.DealProposals).Append(' ').AppendJoin(',', sim.AfterBids).Append(' ')
                .AppendJoin(',', sim.AfterBidProposals).Append(' ')
                .Append(sim.RandomValueBits.ToString("x8", CultureInfo.InvariantCulture)).Append(' ')
                .Append(sim.Log.Replace(' ', '_').Replace('\t', ',')).Append('\n');
        }
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        gzip.Write(Encoding.UTF8.GetBytes(text.ToString()));
    }

    public static (List<RecordedRound> Rounds, List<RecordedSimulation> Simulations) Read()
    {
        using var stream = typeof(ChoiceRecord).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"{ResourceName} is not embedded in the test assembly");
        using var gzip = new GZipStream(stream, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        var tags = Array.Empty<string>();
        var rounds = new List<RecordedRound>();
        var simulations = new List<RecordedSimulation>();
        while (reader.ReadLine() is { } line)
        {
            var fields = line.Split(' ');
            switch (fields[0])
            {
                case "T":
                    tags = fields[1..];
                    break;
                case "R":
                    var (setup, deal) = ParseSetup(fields, 1);
                    rounds.Add(new RecordedRound(setup, deal, ParseMoves(fields[^1], tags)));
                    break;
                case "S":
                    var (simSetup, simDeal) = ParseSetup(fields, 1);
                    var n = fields.Length;
                    // The five result fields are counted from the end. The text puts the after-bid
                    // bids (n - 4) before the proposals (n - 3), whereas the record takes the
                    // proposals first, hence the swapped order here.
                    simulations.Add(new RecordedSimulation(simSetup, simDeal, Ints(fields[n - 5]), Ints(fields[n - 3]), Ints(fields[n - 4]),
                        int.Parse(fields[n - 2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                        fields[n - 1].Replace(',', '\t').Replace('_', ' ')));
                    break;
            }
        }
        return (rounds, simulations);
    }

    // table sandbag aiData dealer priority levels hands bids blind playSeed dealSeed blindNil special lowToHigh
    private static string SetupText(RoundSetup s, DealSeed d) => string.Join(' ',
        (int)s.GameType, Bit(s.SandbagPenalty), s.AiDataKind, (int)s.RoundDealer,
        string.Concat(s.Priority.Select(p => (int)p)), string.Concat(s.Levels),
        OwnersText(s.Hands),
        string.Join(",", s.Bids), string.Concat(s.BlindNil.Select(Bit)), s.PlaySeed,
        d.Seed, Bit(d.BlindNil), Bit(d.SpecialHand), Bit(d.LowToHigh));

    /// <summary>
    /// Reads the fourteen fields that SetupText writes, the first being at index at. Suit order and
    /// levels hold one digit per entry without separator, so each value must lie between 0 and 9;
    /// bids are comma-separated because they may be -1 or have two digits.
    /// </summary>
    private static (RoundSetup, DealSeed) ParseSetup(string[] f, int at)
    {
        var lowToHigh = f[at + 13] == "1";
        var hands = Player.AllSides.Select(side => HandOf(f[at + 6], side, lowToHigh, (GameType)Int(f[at]))).ToArray();
        var setup = new RoundSetup((GameType)Int(f[at]), f[at + 1] == "1", Int(f[at + 2]), (PlayerSide)Int(f[at + 3]),
            f[at + 4].Select(c => (CardSuit)(c - '0')).ToArray(), f[at + 5].Select(c => c - '0').ToArray(), hands,
            Ints(f[at + 7]), f[at + 8].Select(c => c == '1').ToArray(), Int(f[at + 9]));
        var deal = new DealSeed(Int(f[at + 10]), f[at + 11] == "1", f[at + 12] == "1", f[at + 13] == "1");
        return (setup, deal);
    }

    /// <summary>
    /// Each move is one letter and the digits after it: a12c3 gives place 0 with tags[12], then
    /// place 2 with tags[3]. An empty text gives no moves.
    /// </summary>
    private static (int Card, string Tag)[] ParseMoves(string text, string[] tags)
    {
        var moves = new List<(int, string)>(52);
        var i = 0;
        while (i < text.Length)
        {
            var card = MoveLetters.IndexOf(text[i++]);
            var start = i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
            moves.Add((card, tags[Int(text[start..i])]));
        }
        return [.. moves];
    }

    /// <summary>
    /// Writes the owner's side as one digit per card id: hands [2], [0], [3], [1] give 1302. The
    /// four hands together must hold the ids 0 to N - 1 once each, because the string is as long as
    /// all hands together and is indexed by id.
    /// </summary>
    private static string OwnersText(int[][] hands)
    {
        var owners = new char[hands.Sum(h => h.Length)];
        for (var side = 0; side < 4; side++)
        {
            foreach (var id in hands[side]) owners[id] = (char)('0' + side);
        }
        return new string(owners);
    }

    /// <summary>The seat's cards in dealt order: suits Diamond to Spade, values rising or falling within a suit.</summary>
    private static int[] HandOf(string owners, PlayerSide side, bool lowToHigh, GameType gameType)
    {
        var deck = BoardData.AllCards(gameType);
        var ids = Enumerable.Range(0, owners.Length).Where(id => owners[id] - '0' == (int)side);
        // Falling order relies on ids rising with the value within a suit. If ids 0 and 2 share
        // one suit and 13 and 15 the next, the rising hand is 0, 2, 13, 15 and the falling one 2,
        // 0, 15, 13.
        return lowToHigh ? [.. ids] : [.. ids.OrderBy(id => deck[id].Suit).ThenByDescending(id => id)];
    }

    private static string Bit(bool value) => value ? "1" : "0";

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static int[] Ints(string text) => text.Split(',').Select(Int).ToArray();
}

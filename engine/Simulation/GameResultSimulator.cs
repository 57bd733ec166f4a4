using System.Text;
using Spades.Engine.AI;
using Spades.Engine.Deck;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Engine.Simulation;

/// <summary>
/// Proposes every seat's bid by playing the dealt round out in advance on a copy of the board, then
/// correcting the trick counts (North one less, the stronger opponent one back, single-trick seats tried as nil).
/// The board given is never changed.
/// </summary>
public sealed class GameResultSimulator
{
    public const string LogChannel = LogChannels.AI;

    /// <summary>A bid no seat can reach: such a seat is never a nil bidder and its team never makes its bid.</summary>
    public const int UnknownBid = 999;

    // Only the developer entries read the log; keep its tail so it cannot grow without end.
    private const int MaxLogLength = 64 * 1024;

    private static readonly PlayerSide[] LogOrder = [PlayerSide.South, PlayerSide.West, PlayerSide.North, PlayerSide.East];
    private static readonly PlayerSide[] ProposalOrder = [PlayerSide.North, PlayerSide.East, PlayerSide.South, PlayerSide.West];

    private readonly AILogic _ai;
    private readonly IRandomSource _random;
    private readonly Func<AiData> _aiData;
    private readonly Func<BiddingSimulationData> _settings;
    private readonly TailText _gameLog = new(MaxLogLength);
    private readonly List<Card> _trick = new(4);

    // The copies the round is played out on: one for the deal and after-bid simulations, one for the nil trial.
    private readonly BoardData _playOut = new();
    private readonly BoardData _nilTrial = new();

    // Per-seat numbers of one simulation, index = side.
    private readonly int[] _tricks = new int[4];
    private readonly int[] _proposals = new int[4];
    private readonly int[] _trialBids = new int[4];
    private readonly int[] _trialTricks = new int[4];
    private readonly int[] _bids = new int[4];

    public GameResultSimulator(AILogic ai, IRandomSource random, Func<AiData> aiData, Func<BiddingSimulationData> settings)
    {
        _ai = ai;
        _random = random;
        _aiData = aiData;
        _settings = settings;
    }

    /// <summary>The developer log of the simulations so far.</summary>
    public string GameLog => _gameLog.ToString();

    /// <summary>The uniform draw of the latest deal simulation; the after-bid simulations reuse it.</summary>
    public float RandomValue { get; private set; }

    /// <summary>
    /// Plays the round out on a copy of <paramref name="data"/> and returns the copy. For the deal and
    /// after-bid ids its <see cref="BoardData.SimulatedBids"/> hold one proposal per seat (North, East,
    /// South, West); for the nil trial they are empty. Seats missing from <paramref name="bids"/> bid
    /// <see cref="UnknownBid"/>. The copy is the simulator's own and is played over by its next simulation
    /// of the same kind: take the proposals, not the board.
    /// </summary>
    public BoardData SimulateGameResult(BoardData data, int simulationId, IReadOnlyDictionary<PlayerSide, int>? bids)
    {
        foreach (var side in Player.Sides)
        {
            _bids[(int)side] = bids is not null && bids.TryGetValue(side, out var bid) ? bid : UnknownBid;
        }
        return Simulate(data, simulationId, _bids);
    }

    /// <summary>
    /// The proposals from the play-out's tricks: North one less unless its count is kept, the opponent
    /// with more tricks one back when both together took more than the threshold (ties by the draw).
    /// </summary>
    public static Dictionary<PlayerSide, int> Propose(IReadOnlyDictionary<PlayerSide, int> tricks, BiddingSimulationData settings,
        float randomValue)
    {
        var bySide = new int[4];
        var proposals = new int[4];
        foreach (var side in Player.Sides) bySide[(int)side] = tricks[side];
        Propose(bySide, settings, randomValue, proposals);
        return Player.AllSides.ToDictionary(side => side, side => proposals[(int)side]);
    }

    /// <summary>
    /// Developer entry: a random casual deal is simulated, South's proposal is varied by up to two, and
    /// the deal is simulated again with that bid. Returns the log of both.
    /// </summary>
    public string SimulateRandomGame()
    {
        var board = new BoardData { GameType = GameType.Casual };
        board.Reset([""], false, false, false, 250, _random, 0f);
        board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, 3)).ToList();
        board.Cards = BoardData.AllCards(GameType.Casual);
        board.DealCards(null, true, null, _random);

        _gameLog.Clear();
        var result = SimulateGameResult(board, SimulationIds.Deal, null);
        var proposals = ProposalsOf(result);
        AppendRow(proposals);

        var proposed = proposals[(int)PlayerSide.South];
        var varied = Math.Max(0, proposed + _random.Range(-2, 3));
        if (varied == proposed) return GameLog;

        proposals[(int)PlayerSide.South] = varied;
        AppendRow(proposals);
        Simulate(board, SimulationIds.AfterPlayerBid, proposals);
        return GameLog;
    }

    /// <summary>Developer entry: runs <see cref="SimulateRandomGame"/> count times and logs all results.</summary>
    public void PrintSimulateRandomGamesResults(int count)
    {
        var text = new StringBuilder();
        for (var i = 0; i < count; i++) text.Append('\n').Append(SimulateRandomGame());
        Log.Error(LogChannel, text.ToString());
    }

    /// <summary>A simulation with each seat's bid given by side.</summary>
    private BoardData Simulate(BoardData data, int simulationId, int[] bidsBySide)
    {
        var copy = CopyFor(data, simulationId);
        foreach (var player in copy.GetPlayers()) player.Bid = bidsBySide[(int)player.Side];

        var aiData = _aiData();
        while (copy.MoveId < BoardData.TricksPerRound)
        {
            if (!TrickPlayer.PlayTrick(copy, _ai, aiData, _trick, null)) break;
        }

        copy.SimulatedBids = [];
        if (simulationId == SimulationIds.NilTrial) return copy;

        TricksOf(copy, _tricks);
        AppendRow(_tricks);
        if (simulationId == SimulationIds.Deal) RandomValue = _random.Value;

        Propose(_tricks, _settings(), RandomValue, _proposals);
        AppendRow(_proposals);

        if (simulationId == SimulationIds.Deal) TryNil(data);
        foreach (var side in ProposalOrder) copy.SetSimulationBid(side, _proposals[(int)side]);
        return copy;
    }

    /// <summary>The simulator's board for the kind of simulation, made a copy of <paramref name="data"/>.</summary>
    private BoardData CopyFor(BoardData data, int simulationId)
    {
        var copy = simulationId == SimulationIds.NilTrial ? _nilTrial : _playOut;
        // A copy handed back as the board to simulate must stay as it is: play on a new one then.
        if (ReferenceEquals(copy, data)) return new BoardData(data);
        copy.CopyFrom(data);
        return copy;
    }

    private static void Propose(ReadOnlySpan<int> tricks, BiddingSimulationData settings, float randomValue, Span<int> proposals)
    {
        var east = tricks[(int)PlayerSide.East];
        var west = tricks[(int)PlayerSide.West];
        var reduceEast = false;
        var reduceWest = false;
        if (east + west > settings.WestEastThreshold)
        {
            reduceEast = east > west || (east == west && randomValue > 0.5f);
            reduceWest = west > east || (east == west && randomValue <= 0.5f);
        }

        var north = tricks[(int)PlayerSide.North];
        proposals[(int)PlayerSide.North] = north >= 1 && !settings.NorthKeep.Contains(north) ? north - 1 : north;
        proposals[(int)PlayerSide.East] = reduceEast && east > 1 ? east - 1 : east;
        proposals[(int)PlayerSide.South] = tricks[(int)PlayerSide.South];
        proposals[(int)PlayerSide.West] = reduceWest && west > 1 ? west - 1 : west;
    }

    private void TryNil(BoardData data)
    {
        var candidate = false;
        foreach (var side in ProposalOrder) candidate |= _tricks[(int)side] == 1 && _proposals[(int)side] == 1;
        if (!candidate)
        {
            // One empty group each for the keep flags, the trial bids and the trial's tricks.
            for (var i = 0; i < 3; i++) _gameLog.Append(" \t \t \t \t");
            return;
        }

        Span<bool> keep = stackalloc bool[4];
        foreach (var side in ProposalOrder)
        {
            var s = (int)side;
            keep[s] = _tricks[s] == 1 && HoldsShortSuitHonour(data, side);
            _trialBids[s] = _tricks[s] == 1 ? (keep[s] ? 1 : 0) : _tricks[s];
        }
        foreach (var side in LogOrder) _gameLog.Append(keep[(int)side] ? "true\t" : "false\t");
        AppendRow(_trialBids);

        var trial = Simulate(data, SimulationIds.NilTrial, _trialBids);
        TricksOf(trial, _trialTricks);
        AppendRow(_trialTricks);

        var chosen = PlayerSide.North;
        var bestDifference = 0;
        var nilNoted = false;
        foreach (var side in ProposalOrder)
        {
            var s = (int)side;
            if (_tricks[s] == 1 && _trialTricks[s] == 0)
            {
                _proposals[s] = 0;
                nilNoted = true;
                continue;
            }
            var difference = Math.Abs(_tricks[s] - _trialTricks[s]);
            if (difference > bestDifference || (difference == bestDifference && _trialTricks[s] > _trialTricks[(int)chosen]))
            {
                chosen = side;
                bestDifference = difference;
            }
        }
        // The seat whose play changed most takes up the trick the new nil gives away.
        if (nilNoted) _proposals[(int)chosen] += 1;
    }

    /// <summary>Whether a suit of at most three of the seat's dealt cards holds a King or better.</summary>
    private static bool HoldsShortSuitHonour(BoardData data, PlayerSide side)
    {
        var deck = DeckBits.Of(data.GameType);
        var hand = data.GetPlayer(side)!.Hand;
        foreach (var suit in Card.Suits)
        {
            var ofSuit = hand & deck.Suit(suit);
            if (ofSuit.Any && ofSuit.Count <= 3 && (ofSuit & deck.Above(CardValue.Queen)).Any) return true;
        }
        return false;
    }

    private static void TricksOf(BoardData board, int[] tricks)
    {
        foreach (var player in board.GetPlayers()) tricks[(int)player.Side] = player.Tricks;
    }

    private static int[] ProposalsOf(BoardData board)
    {
        var proposals = new int[4];
        foreach (var side in Player.Sides) proposals[(int)side] = board.GetSimulationBid(side);
        return proposals;
    }

    private void AppendRow(int[] bySide)
    {
        foreach (var side in LogOrder)
        {
            _gameLog.Append(bySide[(int)side]);
            _gameLog.Append('\t');
        }
    }
}

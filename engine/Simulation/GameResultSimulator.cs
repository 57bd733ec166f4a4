using System.Globalization;
using System.Text;
using Spades.Engine.AI;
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
    private readonly StringBuilder _gameLog = new();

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
    /// <see cref="UnknownBid"/>.
    /// </summary>
    public BoardData SimulateGameResult(BoardData data, int simulationId, IReadOnlyDictionary<PlayerSide, int>? bids)
    {
        var copy = new BoardData(data);
        foreach (var player in copy.GetPlayers())
        {
            player.Bid = bids is not null && bids.TryGetValue(player.Side, out var bid) ? bid : UnknownBid;
        }

        var aiData = _aiData();
        while (copy.MoveId < BoardData.TricksPerRound)
        {
            if (TrickPlayer.PlayTrick(copy, _ai, aiData) is null) break;
        }

        copy.SimulatedBids = [];
        if (simulationId == SimulationIds.NilTrial) return copy;

        var tricks = TricksBySide(copy);
        AppendRow(tricks);
        if (simulationId == SimulationIds.Deal) RandomValue = _random.Value;

        var settings = _settings();
        var proposals = Propose(tricks, settings, RandomValue);
        AppendRow(proposals);

        if (simulationId == SimulationIds.Deal) TryNil(data, copy, tricks, proposals);
        foreach (var side in ProposalOrder) copy.SetSimulationBid(side, proposals[side]);
        return copy;
    }

    /// <summary>
    /// The proposals from the play-out's tricks: North one less unless its count is kept, the opponent
    /// with more tricks one back when both together took more than the threshold (ties by the draw).
    /// </summary>
    public static Dictionary<PlayerSide, int> Propose(IReadOnlyDictionary<PlayerSide, int> tricks, BiddingSimulationData settings,
        float randomValue)
    {
        var east = tricks[PlayerSide.East];
        var west = tricks[PlayerSide.West];
        var reduceEast = false;
        var reduceWest = false;
        if (east + west > settings.WestEastThreshold)
        {
            reduceEast = east > west || (east == west && randomValue > 0.5f);
            reduceWest = west > east || (east == west && randomValue <= 0.5f);
        }

        var north = tricks[PlayerSide.North];
        return new Dictionary<PlayerSide, int>
        {
            [PlayerSide.North] = north >= 1 && !settings.NorthKeep.Contains(north) ? north - 1 : north,
            [PlayerSide.East] = reduceEast && east > 1 ? east - 1 : east,
            [PlayerSide.South] = tricks[PlayerSide.South],
            [PlayerSide.West] = reduceWest && west > 1 ? west - 1 : west,
        };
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
        AppendRow(ProposalsOf(result));

        var proposed = result.GetSimulationBid(PlayerSide.South);
        var varied = Math.Max(0, proposed + _random.Range(-2, 3));
        if (varied == proposed) return GameLog;

        result.SetSimulationBid(PlayerSide.South, varied);
        var bids = ProposalsOf(result);
        AppendRow(bids);
        SimulateGameResult(board, SimulationIds.AfterPlayerBid, bids);
        return GameLog;
    }

    /// <summary>Developer entry: runs <see cref="SimulateRandomGame"/> count times and logs all results.</summary>
    public void PrintSimulateRandomGamesResults(int count)
    {
        var text = new StringBuilder();
        for (var i = 0; i < count; i++) text.Append('\n').Append(SimulateRandomGame());
        Log.Error(LogChannel, text.ToString());
    }

    private void TryNil(BoardData data, BoardData copy, Dictionary<PlayerSide, int> tricks, Dictionary<PlayerSide, int> proposals)
    {
        if (!ProposalOrder.Any(side => tricks[side] == 1 && proposals[side] == 1))
        {
            // One empty group each for the keep flags, the trial bids and the trial's tricks.
            for (var i = 0; i < 3; i++) _gameLog.Append(" \t \t \t \t");
            Trim();
            return;
        }

        var keep = new Dictionary<PlayerSide, bool>();
        var trialBids = new Dictionary<PlayerSide, int>();
        foreach (var side in ProposalOrder)
        {
            keep[side] = tricks[side] == 1 && HoldsShortSuitHonour(data, copy, side);
            trialBids[side] = tricks[side] == 1 ? (keep[side] ? 1 : 0) : tricks[side];
        }
        AppendRow(keep.ToDictionary(p => p.Key, p => p.Value ? "true" : "false"));
        AppendRow(trialBids);

        var trial = SimulateGameResult(data, SimulationIds.NilTrial, trialBids);
        var trialTricks = TricksBySide(trial);
        AppendRow(trialTricks);

        var chosen = PlayerSide.North;
        var bestDifference = 0;
        var nilNoted = false;
        foreach (var side in ProposalOrder)
        {
            if (tricks[side] == 1 && trialTricks[side] == 0)
            {
                proposals[side] = 0;
                nilNoted = true;
                continue;
            }
            var difference = Math.Abs(tricks[side] - trialTricks[side]);
            if (difference > bestDifference || (difference == bestDifference && trialTricks[side] > trialTricks[chosen]))
            {
                chosen = side;
                bestDifference = difference;
            }
        }
        // The seat whose play changed most takes up the trick the new nil gives away.
        if (nilNoted) proposals[chosen] += 1;
    }

    /// <summary>Whether a suit of at most three of the seat's dealt cards holds a King or better.</summary>
    private static bool HoldsShortSuitHonour(BoardData data, BoardData copy, PlayerSide side)
    {
        var hand = data.GetPlayer(side)!.Cards.Select(id => copy.Cards[id]).ToList();
        return hand.GroupBy(c => c.Suit).Any(suit => suit.Count() <= 3 && suit.Any(c => c.Value > CardValue.Queen));
    }

    private static Dictionary<PlayerSide, int> TricksBySide(BoardData board) =>
        board.GetPlayers().ToDictionary(p => p.Side, p => p.Tricks);

    private static Dictionary<PlayerSide, int> ProposalsOf(BoardData board) =>
        Player.AllSides.ToDictionary(side => side, board.GetSimulationBid);

    private void AppendRow<T>(IReadOnlyDictionary<PlayerSide, T> values)
    {
        foreach (var side in LogOrder)
        {
            _gameLog.Append(string.Format(CultureInfo.InvariantCulture, "{0}\t", values[side]));
        }
        Trim();
    }

    private void Trim()
    {
        if (_gameLog.Length > MaxLogLength) _gameLog.Remove(0, _gameLog.Length - MaxLogLength);
    }
}

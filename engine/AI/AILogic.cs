using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.AI;

/// <summary>
/// The card-play and bidding brain of every computer seat. Its choices run one at a time (main thread,
/// or one game per instance): each starts its one <see cref="MoveContext"/> afresh, and the nil-mode dry
/// run has a context of its own, so choices and dry runs never share state.
/// </summary>
public sealed class AILogic
{
    private readonly IRandomSource _random;
    private readonly MoveContext _context;

    public AILogic(IRandomSource random)
    {
        _random = random;
        _context = new MoveContext(random);
    }

    /// <summary>
    /// The card the seat plays to the trick (0 to 3 cards, in play order), tagged with the rule that
    /// chose it in <see cref="Card.MoveId"/>. Always legal: it follows the led suit when it can, and
    /// leads a spade only once spades are broken or the hand holds nothing else. Null for an empty hand.
    /// </summary>
    public Card? GetCardForMove(BoardData board, Player player, IReadOnlyList<Card> trickCards, AiData aiData)
    {
        var ctx = _context.Begin(board, player, trickCards, aiData);
        PartnerVoidMarker.SetPartnerOutOfSuits(ctx);

        var mistake = MistakePlay.GetCard_Mistake(ctx);
        if (mistake is not null) return mistake;

        if (MoveContext.IsNilBidder(player)) return NilPlay.GetCard_Nil(ctx);

        ctx.SwitchToNilMode = NilModeCheck.Decide(ctx);
        return CardPlayDispatch.GetCardNotNil(ctx);
    }

    /// <summary>
    /// The seat's bid: the hand count, or the stored simulated bid when <paramref name="applyBiddingSimulationBased"/>;
    /// then the configured mistake (+1), the beginner's deduction (-2, not below 0) and the cap by the team's placed bids.
    /// 0 is a nil bid; the estimate never proposes a blind nil. Changes nothing on the board.
    /// </summary>
    public int HintBidForPlayer(BoardData board, PlayerSide side, AiData aiData, bool applyDeduction, bool applyBiddingSimulationBased) =>
        BidEstimator.HintBidForPlayer(board, side, aiData, applyDeduction, applyBiddingSimulationBased, _random);
}

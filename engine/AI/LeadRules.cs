using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The leader's rules, tried in order; the first that finds a card decides.</summary>
public static class LeadRules
{
    private static readonly CardSuit[] NonSpadeSuits = [CardSuit.Diamond, CardSuit.Club, CardSuit.Heart];

    public static Card? GetCard_FirstToPlay(MoveContext ctx)
    {
        var card = Rule_1_0(ctx) ?? Rule_1_1(ctx) ?? Rule_1_3(ctx) ?? Rule_1_4(ctx);
        if (card is not null) return card;
        var any = ctx.Picker.RandomCard(ctx.HandCards);
        return any is null ? null : ctx.PlayCard("random-1", any);
    }

    /// <summary>Lead low into nil opponents; with five or more spades once broken, lead spades.</summary>
    public static Card? Rule_1_0(MoveContext ctx)
    {
        if (!ctx.IsSoloMode && !ctx.IsPartnerNilBid)
        {
            var nilOpponents = ctx.Opponents.Where(MoveContext.IsNilBidder).ToList();
            if (nilOpponents.Count > 0)
            {
                var candidates = new List<Card>();
                foreach (var suit in NonSpadeSuits)
                {
                    if (ctx.Master(suit) is not null) continue;
                    if (nilOpponents.All(o => ctx.GetPlayerOutOfSuit(o.Side, suit))) continue;
                    var low = ctx.Lowest(ctx.CardsOf(suit).Where(c => c.Value < CardValue.Eight).ToList());
                    if (low is not null) candidates.Add(low);
                }
                var card = ctx.Yield("(0-0-0)", ctx.Lowest(candidates));
                if (card is not null) return card;
            }
        }

        if (!ctx.Board.SpadesBroken || ctx.SpadeCards.Count < 5) return null;
        var master = ctx.Master(CardSuit.Spade);
        if (master is not null) return ctx.Yield("(1-0-0)", master);
        if (!ctx.IsPartnerNilBid || ctx.GetPartnerOutOfSuit(CardSuit.Spade))
            return ctx.Yield("(1-0-1)", ctx.Lowest(ctx.SpadeCards));
        var cap = ctx.IsJokersActive ? CardValue.King : CardValue.Jack;
        return ctx.Yield("(1-0-2)", ctx.Highest(ctx.SpadeCards.Where(c => c.Value <= cap).ToList()));
    }

    /// <summary>Cash a master card; with a nil partner, lead what covers the partner.</summary>
    public static Card? Rule_1_1(MoveContext ctx)
    {
        if (ctx.HasNonSpadeCards)
        {
            var card = ctx.Yield("(1-1)", BestMasterToCash(ctx));
            if (card is not null) return card;
        }

        if (!ctx.IsPartnerNilBid) return null;
        if (!ctx.GetPartnerOutOfSuit(CardSuit.Spade))
        {
            var spadeMaster = ctx.Master(CardSuit.Spade);
            Card? cover;
            if (spadeMaster is null)
            {
                var cap = ctx.IsJokersActive ? CardValue.Ace : CardValue.Queen;
                cover = ctx.Yield("(1-1-0-1)", ctx.Highest(ctx.NonSpadeCards.Where(c => c.Value <= cap).ToList()));
            }
            else
            {
                var mayLead = ctx.Board.SpadesBroken || !ctx.HasNonSpadeCards;
                cover = mayLead ? ctx.Yield("(1-1-0-0)", spadeMaster) : null;
            }
            if (cover is not null) return cover;
        }

        var intoVoid = ctx.Keep("(1-1-1)", ctx.Lowest(PartnerSuitCandidates(ctx, partnerVoid: true, _ => true)));
        if (intoVoid is not null) return intoVoid;

        var highCap = ctx.IsJokersActive ? CardValue.Ace : CardValue.Queen;
        var candidates = PartnerSuitCandidates(ctx, partnerVoid: false, c => c.Value <= highCap);
        var fresh = candidates.Where(c => !ctx.PlayedCards.Any(p => p.Owner == ctx.Partner!.Side && p.Suit == c.Suit)).ToList();
        if (fresh.Count > 0) candidates = fresh;
        return ctx.Keep("(1-1-2)", ctx.Highest(candidates));
    }

    /// <summary>Lead low: into the partner's voids, then the suits the partner led, then any low card.</summary>
    public static Card? Rule_1_3(MoveContext ctx)
    {
        if (!ctx.HasNonSpadeCards) return null;
        var intoVoids = ctx.NonSpadeCards.Where(c => ctx.GetPartnerOutOfSuit(c.Suit)).ToList();
        if (intoVoids.Count > 0) return ctx.Yield("(1-3-1)", ctx.Lowest(intoVoids));
        var partnerLed = ctx.NonSpadeCards.Where(c => ctx.GetPartnerLedWithSuit(c.Suit)).ToList();
        if (partnerLed.Count > 0) return ctx.Yield("(1-3-2)", ctx.Lowest(partnerLed));
        return ctx.Yield("(1-3-3)", ctx.Lowest(ctx.NonSpadeCards));
    }

    /// <summary>Only spades left.</summary>
    public static Card? Rule_1_4(MoveContext ctx)
    {
        if (!ctx.HasSpadeCards) return null;
        return ctx.Yield("(1-4)", ctx.Master(CardSuit.Spade) ?? ctx.Lowest(ctx.SpadeCards));
    }

    private static Card? BestMasterToCash(MoveContext ctx)
    {
        var candidates = new List<Card>();
        foreach (var suit in NonSpadeSuits)
        {
            var master = ctx.Master(suit);
            if (master is null) continue;
            // Once spades are broken, an opponent void in the suit would simply trump the master.
            if (ctx.Board.SpadesBroken && ctx.Opponents.Any(o => CanTrump(ctx.Board, o, suit))) continue;
            candidates.Add(master);
        }
        if (candidates.Count == 0) return null;

        var highest = candidates.Max(c => c.Value);
        var tied = candidates.Where(c => c.Value == highest).ToList();
        var choice = ctx.Picker.Random(tied, ctx.Board.SuitsPriority)!;
        // Prefer the shorter suit: its master is less likely to be trumped later.
        foreach (var card in tied.OrderBy(c => c.Suit))
        {
            if (ctx.CardsOf(card.Suit).Count < ctx.CardsOf(choice.Suit).Count) choice = card;
        }
        return choice;
    }

    private static bool CanTrump(BoardData board, Player opponent, CardSuit suit)
    {
        var hand = board.GetPlayerCards(opponent.Side);
        return hand.All(c => c.Suit != suit) && hand.Any(c => c.Suit == CardSuit.Spade);
    }

    /// <summary>
    /// The seat's cards of the suits in which the partner is (or is not) marked void, Diamond to
    /// Heart; spades only once broken and when no other suit gave one.
    /// </summary>
    private static List<Card> PartnerSuitCandidates(MoveContext ctx, bool partnerVoid, Func<Card, bool> filter)
    {
        var candidates = new List<Card>();
        foreach (var suit in NonSpadeSuits)
        {
            if (ctx.GetPartnerOutOfSuit(suit) == partnerVoid) candidates.AddRange(ctx.CardsOf(suit).Where(filter));
        }
        if (candidates.Count == 0 && ctx.Board.SpadesBroken && ctx.GetPartnerOutOfSuit(CardSuit.Spade) == partnerVoid)
            candidates.AddRange(ctx.SpadeCards.Where(filter));
        return candidates;
    }
}

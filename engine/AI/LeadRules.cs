/*
 * Chooses the card that opens a trick. GetCard_FirstToPlay runs the rules in a fixed order, and
 * each returns null to pass the choice on: attack nil opponents or lead from long spades, cash
 * masters or cover a nil partner, lead a low side card, and finally lead from a hand of spades.
 * The helpers gather candidates as card sets from the context, and the rule then plays the lowest
 * or highest of them under its own tag. Nothing is stored between calls; all the state read comes
 * from the context.
 */
using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The leader's rules, tried in order; the first that finds a card decides.</summary>
public static class LeadRules
{
    private static readonly CardSuit[] NonSpadeSuits = [CardSuit.Diamond, CardSuit.Club, CardSuit.Heart];

    public static Card? GetCard_FirstToPlay(MoveContext ctx)
    {
        // The ?? chain stops at the first card found, so a later rule may rely on the earlier ones
        // having passed.
        var card = Rule_1_0(ctx) ?? Rule_1_1(ctx) ?? Rule_1_3(ctx) ?? Rule_1_4(ctx);
        if (card is not null) return card;
        var any = ctx.Picker.RandomCard(ctx.HandCards);
        return any is null ? null : ctx.PlayCard("random-1", any);
    }

    /// <summary>Lead low into nil opponents; with five or more spades once broken, lead spades.</summary>
    public static Card? Rule_1_0(MoveContext ctx)
    {
        if (!ctx.IsSoloMode && !ctx.IsPartnerNilBid && AnyNilOpponent(ctx))
        {
            var candidates = CardSet.Empty;
            foreach (var suit in NonSpadeSuits)
            {
                // A suit where the seat has a master is left out here; Rule_1_1 may cash it
                // instead.
                if (ctx.Master(suit) is not null) continue;
                // One nil opponent who may still follow is enough to keep the suit; it drops out
                // only when all of them are void.
                if (EveryNilOpponentVoid(ctx, suit)) continue;
                // Only cards under Eight qualify: Diamonds Five and Nine offer the Five, while a
                // lone Club Eight offers nothing. Each suit adds at most one card.
                var low = ctx.Lowest(ctx.CardsOf(suit) & ctx.Deck.Below(CardValue.Eight));
                if (low is not null) candidates |= CardSet.Of(low.ID);
            }
            var card = ctx.Yield("(0-0-0)", ctx.Lowest(candidates));
            if (card is not null) return card;
        }

        // Also reached when the nil attack found no card. The broken check keeps the spade leads
        // below legal while the hand still has other suits.
        if (!ctx.Board.SpadesBroken || ctx.SpadeCards.Count < 5) return null;
        var master = ctx.Master(CardSuit.Spade);
        if (master is not null) return ctx.Yield("(1-0-0)", master);
        // A nil partner who is out of spades cannot be caught by a spade lead, so the low lead is
        // as good as with an ordinary partner.
        if (!ctx.IsPartnerNilBid || ctx.GetPartnerOutOfSuit(CardSuit.Spade))
            return ctx.Yield("(1-0-1)", ctx.Lowest(ctx.SpadeCards));
        // The partner may still hold spades, so lead high but under a cap. Without jokers, Three,
        // Six, Ten, Queen and King lead the Ten, the highest card not above the Jack.
        var cap = ctx.IsJokersActive ? CardValue.King : CardValue.Jack;
        return ctx.Yield("(1-0-2)", ctx.Highest(ctx.SpadeCards & ctx.Deck.AtMost(cap)));
    }

    /// <summary>Cash a master card; with a nil partner, lead what covers the partner.</summary>
    public static Card? Rule_1_1(MoveContext ctx)
    {
        if (ctx.HasNonSpadeCards)
        {
            var card = ctx.Yield("(1-1)", BestMasterToCash(ctx));
            if (card is not null) return card;
        }

        // The rest only protects a nil partner; with any other partner the choice moves on to
        // Rule_1_3.
        if (!ctx.IsPartnerNilBid) return null;
        if (!ctx.GetPartnerOutOfSuit(CardSuit.Spade))
        {
            var spadeMaster = ctx.Master(CardSuit.Spade);
            Card? cover;
            if (spadeMaster is null)
            {
                var cap = ctx.IsJokersActive ? CardValue.Ace : CardValue.Queen;
                cover = ctx.Yield("(1-1-0-1)", ctx.Highest(ctx.NonSpadeCards & ctx.Deck.AtMost(cap)));
            }
            else
            {
                // A spade may open a trick only once spades are broken or when the hand has
                // nothing else, so the master waits until then.
                var mayLead = ctx.Board.SpadesBroken || !ctx.HasNonSpadeCards;
                cover = mayLead ? ctx.Yield("(1-1-0-0)", spadeMaster) : null;
            }
            if (cover is not null) return cover;
        }

        // A nil partner void in the suit need not win it, so the lowest card will do.
        var intoVoid = ctx.Keep("(1-1-1)", ctx.Lowest(PartnerSuitCandidates(ctx, partnerVoid: true, ctx.Deck.All)));
        if (intoVoid is not null) return intoVoid;

        var highCap = ctx.IsJokersActive ? CardValue.Ace : CardValue.Queen;
        var candidates = PartnerSuitCandidates(ctx, partnerVoid: false, ctx.Deck.AtMost(highCap));
        // Prefer suits the partner has not played yet. If there are none, the full candidate set
        // stays in use. The loop covers spades too, because PartnerSuitCandidates can fall back to
        // them.
        var fresh = CardSet.Empty;
        foreach (var suit in Card.Suits)
        {
            var ofSuit = candidates & ctx.Deck.Suit(suit);
            if (ofSuit.Any && !ctx.PartnerPlayedSuit(suit)) fresh |= ofSuit;
        }
        if (fresh.Any) candidates = fresh;
        return ctx.Keep("(1-1-2)", ctx.Highest(candidates));
    }

    /// <summary>Lead low: into the partner's voids, then the suits the partner led, then any low card.</summary>
    public static Card? Rule_1_3(MoveContext ctx)
    {
        // A hand of spades alone passes on to Rule_1_4.
        if (!ctx.HasNonSpadeCards) return null;
        var intoVoids = CardSet.Empty;
        var partnerLed = CardSet.Empty;
        foreach (var suit in NonSpadeSuits)
        {
            var ofSuit = ctx.NonSpadeCards & ctx.Deck.Suit(suit);
            if (ofSuit.IsEmpty) continue;
            if (ctx.GetPartnerOutOfSuit(suit)) intoVoids |= ofSuit;
        }
        // One partner void outranks every suit the partner has led, so this is decided before
        // those suits are gathered.
        if (intoVoids.Any) return ctx.Yield("(1-3-1)", ctx.Lowest(intoVoids));
        foreach (var suit in NonSpadeSuits)
        {
            var ofSuit = ctx.NonSpadeCards & ctx.Deck.Suit(suit);
            if (ofSuit.Any && ctx.GetPartnerLedWithSuit(suit)) partnerLed |= ofSuit;
        }
        if (partnerLed.Any) return ctx.Yield("(1-3-2)", ctx.Lowest(partnerLed));
        return ctx.Yield("(1-3-3)", ctx.Lowest(ctx.NonSpadeCards));
    }

    /// <summary>Only spades left.</summary>
    public static Card? Rule_1_4(MoveContext ctx)
    {
        if (!ctx.HasSpadeCards) return null;
        return ctx.Yield("(1-4)", ctx.Master(CardSuit.Spade) ?? ctx.Lowest(ctx.SpadeCards));
    }

    private static bool AnyNilOpponent(MoveContext ctx)
    {
        foreach (var opponent in ctx.Opponents)
        {
            if (MoveContext.IsNilBidder(opponent)) return true;
        }
        return false;
    }

    /// <summary>
    /// With no nil opponent this would be true for every suit; Rule_1_0 calls it only after
    /// AnyNilOpponent has found one.
    /// </summary>
    private static bool EveryNilOpponentVoid(MoveContext ctx, CardSuit suit)
    {
        foreach (var opponent in ctx.Opponents)
        {
            if (MoveContext.IsNilBidder(opponent) && !ctx.GetPlayerOutOfSuit(opponent.Side, suit)) return false;
        }
        return true;
    }

    private static Card? BestMasterToCash(MoveContext ctx)
    {
        var candidates = CardSet.Empty;
        foreach (var suit in NonSpadeSuits)
        {
            var master = ctx.Master(suit);
            if (master is null) continue;
            // Once spades are broken, an opponent void in the suit would simply trump the master.
            if (ctx.Board.SpadesBroken && AnyOpponentCanTrump(ctx, suit)) continue;
            candidates |= CardSet.Of(master.ID);
        }
        if (candidates.IsEmpty) return null;

        // Two serves as the floor: if no candidate is higher it stays the maximum, and the next
        // loop still collects the Twos.
        var highest = CardValue.Two;
        foreach (var id in candidates)
        {
            if (ctx.Deck.ValueOf(id) > highest) highest = ctx.Deck.ValueOf(id);
        }
        var tied = CardSet.Empty;
        foreach (var id in candidates)
        {
            if (ctx.Deck.ValueOf(id) == highest) tied |= CardSet.Of(id);
        }
        // The suit priority sets the starting choice, and only a strictly shorter suit replaces
        // it. With Aces in a four-card Diamond suit and a two-card Club suit the Club Ace is led;
        // at equal length the priority pick stays.
        var choice = ctx.Picker.Random(tied, ctx.Board.SuitsPriority)!;
        // Prefer the shorter suit: its master is less likely to be trumped later.
        foreach (var id in tied)
        {
            var card = ctx.CardOf(id);
            if (ctx.CardsOf(card.Suit).Count < ctx.CardsOf(choice.Suit).Count) choice = card;
        }
        return choice;
    }

    private static bool AnyOpponentCanTrump(MoveContext ctx, CardSuit suit)
    {
        foreach (var opponent in ctx.Opponents)
        {
            // This reads the opponent's actual hand, not the void marks used by
            // EveryNilOpponentVoid. The index relies on the player list being in PlayerSide order.
            var hand = ctx.Board.GetPlayers()[(int)opponent.Side].Hand;
            // Both conditions are needed: an opponent void in the suit but without spades can only
            // discard.
            if ((hand & ctx.Deck.Suit(suit)).IsEmpty && (hand & ctx.Deck.Spades).Any) return true;
        }
        return false;
    }

    /// <summary>
    /// The seat's cards of the suits in which the partner is (or is not) marked void, Diamond to
    /// Heart, among <paramref name="allowed"/>; spades only once broken and when no other suit gave one.
    /// </summary>
    private static CardSet PartnerSuitCandidates(MoveContext ctx, bool partnerVoid, CardSet allowed)
    {
        var candidates = CardSet.Empty;
        foreach (var suit in NonSpadeSuits)
        {
            if (ctx.GetPartnerOutOfSuit(suit) == partnerVoid) candidates |= ctx.CardsOf(suit) & allowed;
        }
        // Spades must match the same void condition as the side suits, and the caller's value cap
        // applies to them too.
        if (candidates.IsEmpty && ctx.Board.SpadesBroken && ctx.GetPartnerOutOfSuit(CardSuit.Spade) == partnerVoid)
            candidates |= ctx.SpadeCards & allowed;
        return candidates;
    }
}

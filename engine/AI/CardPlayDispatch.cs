/*
 * Routes a seat's choice by the number of cards already on the trick, 0 to 3, to the rules for the
 * first to fourth player and returns their answer unchanged.
 */
using Spades.Engine.Model;
using Spades.Platform.Logging;

namespace Spades.Engine.AI;

/// <summary>The ordinary rules, chosen by the seat's position in the trick.</summary>
public static class CardPlayDispatch
{
    public const string LogChannel = LogChannels.AI;

    public static Card? GetCardNotNil(MoveContext ctx)
    {
        switch (ctx.TrickCount)
        {
            case 0: return LeadRules.GetCard_FirstToPlay(ctx);
            case 1: return SecondSeatRules.GetCard_SecondToPlay(ctx);
            case 2: return ThirdSeatRules.GetCard_ThirdToPlay(ctx);
            case 3: return FourthSeatRules.GetCard_FourthToPlay(ctx);
        }
        // Only a count outside 0 to 3 gets here; the seat still answers with a card, and null is
        // passed on untagged.
        Log.Error(LogChannel, "nothing found, playing random card");
        var card = ctx.SwitchToNilMode ? NilPlay.GetCard_Nil(ctx) : ctx.Picker.RandomCard(ctx.HandCards);
        return card is null ? null : ctx.PlayCard("unknown", card);
    }
}

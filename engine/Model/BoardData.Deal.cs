using Spades.Engine.Deck;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Engine.Model;

public sealed partial class BoardData
{
    private static readonly PlayerSide[] DealOrder = [PlayerSide.South, PlayerSide.North, PlayerSide.East, PlayerSide.West];

    /// <summary>A new deck of the variant, index = card id.</summary>
    public static List<Card> AllCards(GameType gameType) => DeckLayout.AllCards(gameType);

    /// <summary>
    /// Deals the four hands into <see cref="Cards"/>: the preset when one is given, else South's special
    /// hand when <see cref="SpecialHand"/> is set, else forced cards (consumed from
    /// <paramref name="playersCards"/>) and random ones. Hands end sorted.
    /// </summary>
    public void DealCards(FirstRoundData? firstRoundData, bool lowToHigh, Dictionary<PlayerSide, List<CardData>>? playersCards,
        IRandomSource random)
    {
        var deck = DeckBits.Of(GameType);
        if (!deck.Matches(Cards))
        {
            Log.Warning(LogChannels.Core, $"The deck to deal does not match the {GameType} table; rebuilding it");
            Cards = AllCards(GameType);
        }

        if (firstRoundData is not null && firstRoundData.FindProblem(GameType) is { } problem)
        {
            Log.Error(LogChannels.Core, $"Deal preset '{firstRoundData.id}' rejected ({problem}); dealing at random");
            firstRoundData = null;
        }

        var bank = ShuffledBank(random);
        foreach (var side in DealOrder)
        {
            var player = _players[(int)side];
            if (firstRoundData is not null)
            {
                foreach (var (suit, values) in firstRoundData.GetCards(side))
                {
                    foreach (var value in values) Deal(player, Cards[bank.Take(suit, value, Cards)]);
                }
            }
            else if (side == PlayerSide.South && SpecialHand)
            {
                var bankCards = bank.ToCards(Cards);
                foreach (var card in Deck.SpecialHand.Pick(bankCards, random)) Deal(player, card);
                bank.Keep(bankCards);
            }
            else
            {
                DealRandomHand(player, bank, playersCards?.GetValueOrDefault(side), random);
            }

            // The deck is in the table's id order here, so the ids give the sorted order.
            if (!player.SortByIds(lowToHigh, deck)) player.SortCards(Cards, lowToHigh);
            CardsDealt = true;
        }
    }

    /// <summary>The ids of this board's cards in shuffled order: the deal draws from them, so it makes no new cards.</summary>
    private DealBank ShuffledBank(IRandomSource random)
    {
        var bank = _bank ??= new DealBank();
        bank.Shuffle(Cards.Count, random);
        return bank;
    }

    private void DealRandomHand(Player player, DealBank bank, List<CardData>? forced, IRandomSource random)
    {
        for (var dealt = 0; dealt < TricksPerRound && bank.Count > 0; dealt++)
        {
            var id = -1;
            while (id < 0 && forced is { Count: > 0 })
            {
                var wanted = forced[0];
                forced.RemoveAt(0);
                id = bank.Take(wanted.Suit, wanted.Value, Cards);
                if (id < 0) Log.Warning(LogChannels.Core, $"Forced card {wanted} for {player.Side} is not in the bank; dealing a random card");
            }
            if (id < 0) id = bank.TakeAt(random.Range(0, bank.Count));
            Deal(player, Cards[id]);
        }
    }

    private void Deal(Player player, Card bankCard)
    {
        var card = Cards[bankCard.ID];
        card.SetLocation(CardLocation.Hand);
        card.SetOwner(player);
    }
}

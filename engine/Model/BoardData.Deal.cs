using Spades.Engine.Deck;
using Spades.Framework.Extensions;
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
        if (!DeckMatchesGameType())
        {
            Log.Warning(LogChannels.Core, $"The deck to deal does not match the {GameType} table; rebuilding it");
            Cards = AllCards(GameType);
        }

        if (firstRoundData is not null && firstRoundData.FindProblem(GameType) is { } problem)
        {
            Log.Error(LogChannels.Core, $"Deal preset '{firstRoundData.id}' rejected ({problem}); dealing at random");
            firstRoundData = null;
        }

        var bank = AllCards(GameType).Shuffle(random);
        foreach (var side in DealOrder)
        {
            var player = _players[(int)side];
            if (firstRoundData is not null)
            {
                foreach (var (suit, values) in firstRoundData.GetCards(side))
                {
                    foreach (var value in values) Deal(player, TakeFromBank(bank, suit, value)!);
                }
            }
            else if (side == PlayerSide.South && SpecialHand)
            {
                foreach (var card in Deck.SpecialHand.Pick(bank, random)) Deal(player, card);
            }
            else
            {
                DealRandomHand(player, bank, playersCards?.GetValueOrDefault(side), random);
            }

            player.SortCards(Cards, lowToHigh);
            CardsDealt = true;
        }
    }

    private void DealRandomHand(Player player, List<Card> bank, List<CardData>? forced, IRandomSource random)
    {
        for (var dealt = 0; dealt < TricksPerRound && bank.Count > 0; dealt++)
        {
            Card? card = null;
            while (card is null && forced is { Count: > 0 })
            {
                var wanted = forced[0];
                forced.RemoveAt(0);
                card = TakeFromBank(bank, wanted.Suit, wanted.Value);
                if (card is null) Log.Warning(LogChannels.Core, $"Forced card {wanted} for {player.Side} is not in the bank; dealing a random card");
            }
            if (card is null)
            {
                card = bank[random.Range(0, bank.Count)];
                bank.Remove(card);
            }
            Deal(player, card);
        }
    }

    private void Deal(Player player, Card bankCard)
    {
        var card = Cards[bankCard.ID];
        card.SetLocation(CardLocation.Hand);
        card.SetOwner(player);
    }

    private static Card? TakeFromBank(List<Card> bank, CardSuit suit, CardValue value)
    {
        var index = bank.FindIndex(c => c.Suit == suit && c.Value == value);
        if (index < 0) return null;
        var card = bank[index];
        bank.RemoveAt(index);
        return card;
    }

    private bool DeckMatchesGameType()
    {
        var deck = AllCards(GameType);
        if (Cards.Count != deck.Count) return false;
        for (var i = 0; i < deck.Count; i++)
        {
            if (Cards[i].ID != i || Cards[i].Suit != deck[i].Suit || Cards[i].Value != deck[i].Value) return false;
        }
        return true;
    }
}

using Spades.Engine.Deck;
using Spades.Platform.Logging;

namespace Spades.Engine.Model;

/// <summary>
/// The cards of the round's completed tricks, as a set kept up to date by <see cref="Card.SetLocation"/>.
/// It binds to the board's deck list and binds again, reading every card, when the board holds another
/// list, another table or another card count.
/// </summary>
internal sealed class CardBook
{
    private List<Card>? _cards;
    private int _count;
    private GameType _gameType;

    public DeckBits Deck { get; private set; } = DeckBits.Of(GameType.Casual);

    /// <summary>Cards of completed tricks (location Stock).</summary>
    public CardSet Stock { get; private set; }

    public bool IsBoundTo(List<Card>? cards, GameType gameType) =>
        cards is not null && ReferenceEquals(_cards, cards) && cards.Count == _count && gameType == _gameType;

    public void Bind(List<Card>? cards, GameType gameType)
    {
        _cards = cards;
        _count = cards?.Count ?? 0;
        _gameType = gameType;
        Deck = DeckBits.Of(gameType);
        Stock = CardSet.Empty;
        if (cards is null) return;
        foreach (var card in cards)
        {
            if (card is null) continue;
            card.BindTo(this);
            if (card.Location == CardLocation.Stock) Stock |= CardSet.Of(card.ID);
        }
        if (cards.Count > 0 && !Deck.Matches(cards))
            Log.Warning(LogChannels.Core, $"The board's deck is not the {gameType} deck; the bots read its cards as that deck's");
    }

    /// <summary>Called by a card of the bound deck as it moves.</summary>
    public void Moved(Card card, CardLocation from, CardLocation to)
    {
        var id = card.ID;
        // A card of an earlier deck of the board no longer counts.
        if (_cards is null || (uint)id >= (uint)_cards.Count || !ReferenceEquals(_cards[id], card)) return;
        if (from == CardLocation.Stock) Stock -= CardSet.Of(id);
        if (to == CardLocation.Stock) Stock |= CardSet.Of(id);
    }

    /// <summary>A card changed its value: read the deck again at the next look.</summary>
    public void Invalidate() => _cards = null;
}

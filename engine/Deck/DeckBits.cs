using Spades.Engine.Model;

namespace Spades.Engine.Deck;

/// <summary>
/// One table variant's deck as masks over card ids: the cards of each suit, the cards below each value,
/// and each id's suit and value. Within a suit the ids rise with the value, so the lowest card of a suit
/// in a set is its lowest id. One shared instance per deck, never changed.
/// </summary>
public sealed class DeckBits
{
    private const int ValueSlots = (int)CardValue.JokerBig + 2;

    private static readonly DeckBits Standard = new(GameType.Casual);
    private static readonly DeckBits Jokers = new(GameType.Jokers);
    private static readonly DeckBits JokerJokerDeuce = new(GameType.JokerJokerDeuce);
    private static readonly DeckBits JokerJokerDeuceDeuce = new(GameType.JokerJokerDeuceDeuce);

    private readonly CardSet[] _suits = new CardSet[4];
    private readonly CardSet[] _below = new CardSet[ValueSlots];
    private readonly CardValue[] _values;
    private readonly CardSuit[] _suitOf;
    private readonly int[] _ids = new int[4 * ValueSlots];
    private readonly CardValue[] _min = new CardValue[4];
    private readonly CardValue[] _max = new CardValue[4];

    private DeckBits(GameType gameType)
    {
        var cards = DeckLayout.AllCards(gameType);
        _values = new CardValue[cards.Count];
        _suitOf = new CardSuit[cards.Count];
        Array.Fill(_ids, -1);
        foreach (var card in cards)
        {
            _values[card.ID] = card.Value;
            _suitOf[card.ID] = card.Suit;
            _suits[(int)card.Suit] |= CardSet.Of(card.ID);
            _ids[(int)card.Suit * ValueSlots + (int)card.Value] = card.ID;
            All |= CardSet.Of(card.ID);
            for (var v = (int)card.Value + 1; v < ValueSlots; v++) _below[v] |= CardSet.Of(card.ID);
        }
        Spades = _suits[(int)CardSuit.Spade];
        foreach (var suit in Card.AllSuits)
        {
            _min[(int)suit] = DeckLayout.MinValue(gameType, suit);
            _max[(int)suit] = DeckLayout.MaxValue(gameType, suit);
        }
    }

    public static DeckBits Of(GameType gameType) => gameType switch
    {
        GameType.Jokers => Jokers,
        GameType.JokerJokerDeuce => JokerJokerDeuce,
        GameType.JokerJokerDeuceDeuce => JokerJokerDeuceDeuce,
        _ => Standard,
    };

    public CardSet All { get; }

    public CardSet Spades { get; }

    public CardSet Suit(CardSuit suit) => _suits[(int)suit];

    /// <summary>Every card of a value below the given one, in any suit.</summary>
    public CardSet Below(CardValue value) => (int)value switch
    {
        <= 0 => CardSet.Empty,
        >= ValueSlots => All,
        var v => _below[v],
    };

    public CardSet AtMost(CardValue value) => Below(value + 1);

    public CardSet Above(CardValue value) => All - AtMost(value);

    public CardSet AtLeast(CardValue value) => All - Below(value);

    public CardValue ValueOf(int id) => _values[id];

    public CardValue MinValue(CardSuit suit) => _min[(int)suit];

    public CardValue MaxValue(CardSuit suit) => _max[(int)suit];

    public CardSuit SuitOf(int id) => _suitOf[id];

    /// <summary>The id of the card, or -1 when the deck lacks it.</summary>
    public int IdOf(CardSuit suit, CardValue value) =>
        (uint)value < ValueSlots ? _ids[(int)suit * ValueSlots + (int)value] : -1;

    /// <summary>Whether the cards are this deck in id order (the deal keeps them so).</summary>
    public bool Matches(IReadOnlyList<Card> cards)
    {
        if (cards.Count != _values.Length) return false;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card is null || card.ID != i || card.Suit != _suitOf[i] || card.Value != _values[i]) return false;
        }
        return true;
    }
}

using System.Numerics;
using System.Text.Json.Serialization;
using Spades.Engine.Deck;

namespace Spades.Engine.Model;

/// <summary>One seat at the table. The hand is a list of card ids into <see cref="BoardData.Cards"/>.</summary>
public sealed class Player
{
    public Player()
    {
    }

    public Player(string name, PlayerSide side, PlayerTeam team, int avatarId)
    {
        Name = name;
        Side = side;
        Team = team;
        AvatarID = avatarId;
    }

    /// <summary>A copy for a simulated board: own hand list, nil-broken flag cleared, no picture.</summary>
    public Player(Player source) => CopyFrom(source);

    /// <summary>North, East, South, West: the order of every loop over seats.</summary>
    public static List<PlayerSide> AllSides => [PlayerSide.North, PlayerSide.East, PlayerSide.South, PlayerSide.West];

    /// <summary>The seats and teams in the order of <see cref="AllSides"/> and <see cref="AllTeams"/>, for loops that must not allocate.</summary>
    internal static readonly PlayerSide[] Sides = [PlayerSide.North, PlayerSide.East, PlayerSide.South, PlayerSide.West];

    internal static readonly PlayerTeam[] Teams = [PlayerTeam.Team1, PlayerTeam.Team2, PlayerTeam.Team3, PlayerTeam.Team4];

    // The hand as a set of card ids, kept with every change made through this class.
    private ulong _hand;

    public static List<PlayerTeam> AllTeams => [PlayerTeam.Team1, PlayerTeam.Team2, PlayerTeam.Team3, PlayerTeam.Team4];

    // Saved under the seat's original field names, in this order.
    [JsonInclude, JsonPropertyName("_name")] public string Name { get; set; } = "";
    [JsonInclude, JsonPropertyName("_avatarId")] public int AvatarID { get; set; }
    [JsonInclude, JsonPropertyName("_side")] public PlayerSide Side { get; private set; }
    [JsonInclude, JsonPropertyName("_team")] public PlayerTeam Team { get; private set; }

    /// <summary>
    /// The live hand list, in display order. Change it through <see cref="AddCard"/> and <see cref="RemoveCard"/>:
    /// the bots' set of the hand follows those, and is read again from the list only when its length differs.
    /// </summary>
    [JsonInclude, JsonPropertyName("_cards")] public List<int> Cards { get; private set; } = [];

    [JsonInclude, JsonPropertyName("_tricks")] public int Tricks { get; set; }
    [JsonInclude, JsonPropertyName("_bid")] public int Bid { get; set; } = -1;
    [JsonInclude, JsonPropertyName("_bidPlaced")] public bool BidPlaced { get; set; }
    [JsonInclude, JsonPropertyName("_blindNilApplied")] public bool BlindNilApplied { get; set; }
    [JsonInclude, JsonPropertyName("_nilWasBroken")] public bool NilWasBroken { get; set; }

    /// <summary>The downloaded photo of an online-looking seat, held by the view layer; never saved.</summary>
    [JsonIgnore] public object? Avatar { get; set; }

    [JsonIgnore] public bool HasCards => Cards.Count > 0;
    [JsonIgnore] public bool IsLocalPlayer => Side == PlayerSide.South;
    [JsonIgnore] public bool IsPartnerPlayer => Side == PlayerSide.North;

    /// <summary>The seat's offset in the table view's plane.</summary>
    [JsonIgnore]
    public Vector3 CardOffset => Side switch
    {
        PlayerSide.South => Vector3.UnitY * 0.15f,
        PlayerSide.North => -Vector3.UnitY * 0.75f,
        PlayerSide.East => -Vector3.UnitX * 0.75f,
        _ => Vector3.UnitX * 0.75f,
    };

    /// <summary>The hand as a set of card ids.</summary>
    [JsonIgnore]
    public CardSet Hand
    {
        get
        {
            if (BitOperations.PopCount(_hand) != Cards.Count) ReadHand();
            return new CardSet(_hand);
        }
    }

    public void AddCard(Card card)
    {
        Cards.Add(card.ID);
        _hand |= CardSet.Of(card.ID).Bits;
    }

    public void RemoveCard(int cardId)
    {
        if (Cards.Remove(cardId)) _hand &= ~CardSet.Of(cardId).Bits;
    }

    /// <summary>Orders the hand by suit (Diamond to Spade), then by value within a suit; equal cards keep their order.</summary>
    public void SortCards(List<Card> cardsData, bool lowToHigh)
    {
        var count = Cards.Count;
        if (count > MaxSortedHand)
        {
            SortLongHand(cardsData, lowToHigh);
            return;
        }
        // An insertion sort on the cards' keys, read once: a hand is short, and the deal must not allocate.
        Span<int> ids = stackalloc int[count];
        Span<int> suits = stackalloc int[count];
        Span<int> values = stackalloc int[count];
        for (var i = 0; i < count; i++)
        {
            var id = Cards[i];
            var card = cardsData[id];
            var (suit, value) = ((int)card.Suit, (int)card.Value);
            var j = i - 1;
            while (j >= 0 && (suits[j] > suit || (suits[j] == suit && (lowToHigh ? values[j] > value : values[j] < value))))
            {
                ids[j + 1] = ids[j];
                suits[j + 1] = suits[j];
                values[j + 1] = values[j];
                j--;
            }
            ids[j + 1] = id;
            suits[j + 1] = suit;
            values[j + 1] = value;
        }
        for (var i = 0; i < count; i++) Cards[i] = ids[i];
    }

    /// <summary>
    /// The hand in the order <see cref="SortCards"/> gives, written from the set of its ids: for a deck in
    /// the table's id order, where ids rise with suit and then value. False (nothing changed) when the list
    /// and the set differ.
    /// </summary>
    internal bool SortByIds(bool lowToHigh, DeckBits deck)
    {
        var hand = Hand;
        if (hand.Count != Cards.Count) return false;
        var i = 0;
        if (lowToHigh)
        {
            foreach (var id in hand) Cards[i++] = id;
            return true;
        }
        foreach (var suit in Card.Suits)
        {
            var ofSuit = hand & deck.Suit(suit);
            for (var id = ofSuit.HighestId; id >= 0; ofSuit -= CardSet.Of(id), id = ofSuit.HighestId) Cards[i++] = id;
        }
        return true;
    }

    /// <summary>Empties the hand (a new round).</summary>
    internal void ClearCards()
    {
        Cards.Clear();
        _hand = 0;
    }

    /// <summary>Takes the seat of another player as the copy constructor does: own hand list, nil-broken flag cleared, no picture.</summary>
    internal void CopyFrom(Player source)
    {
        Name = source.Name;
        AvatarID = source.AvatarID;
        Side = source.Side;
        Team = source.Team;
        Cards.Clear();
        Cards.AddRange(source.Cards);
        _hand = source._hand;
        Tricks = source.Tricks;
        Bid = source.Bid;
        BidPlaced = source.BidPlaced;
        BlindNilApplied = source.BlindNilApplied;
        NilWasBroken = false;
        Avatar = null;
    }

    private const int MaxSortedHand = 64;

    // Only a hand read from a damaged save is this long.
    private void SortLongHand(List<Card> cardsData, bool lowToHigh)
    {
        var ordered = lowToHigh
            ? Cards.OrderBy(id => cardsData[id].Suit).ThenBy(id => cardsData[id].Value).ToList()
            : Cards.OrderBy(id => cardsData[id].Suit).ThenByDescending(id => cardsData[id].Value).ToList();
        Cards.Clear();
        Cards.AddRange(ordered);
    }

    private void ReadHand()
    {
        _hand = 0;
        foreach (var id in Cards) _hand |= CardSet.Of(id).Bits;
    }
}

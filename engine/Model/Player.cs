using System.Numerics;
using System.Text.Json.Serialization;

namespace Spades.Engine.Model;

/// <summary>One seat at the table. The hand is a list of card ids into <see cref="BoardData.Cards"/>.</summary>
public sealed class Player
{
    [JsonInclude, JsonPropertyName("_name")] private string _name = "";
    [JsonInclude, JsonPropertyName("_avatarId")] private int _avatarId;
    [JsonInclude, JsonPropertyName("_side")] private PlayerSide _side;
    [JsonInclude, JsonPropertyName("_team")] private PlayerTeam _team;
    [JsonInclude, JsonPropertyName("_cards")] private List<int> _cards = [];
    [JsonInclude, JsonPropertyName("_tricks")] private int _tricks;
    [JsonInclude, JsonPropertyName("_bid")] private int _bid = -1;
    [JsonInclude, JsonPropertyName("_bidPlaced")] private bool _bidPlaced;
    [JsonInclude, JsonPropertyName("_blindNilApplied")] private bool _blindNilApplied;
    [JsonInclude, JsonPropertyName("_nilWasBroken")] private bool _nilWasBroken;

    public Player()
    {
    }

    public Player(string name, PlayerSide side, PlayerTeam team, int avatarId)
    {
        _name = name;
        _side = side;
        _team = team;
        _avatarId = avatarId;
    }

    /// <summary>A copy for a simulated board: own hand list, nil-broken flag cleared, no picture.</summary>
    public Player(Player source)
    {
        _name = source._name;
        _avatarId = source._avatarId;
        _side = source._side;
        _team = source._team;
        _cards = [.. source._cards];
        _tricks = source._tricks;
        _bid = source._bid;
        _bidPlaced = source._bidPlaced;
        _blindNilApplied = source._blindNilApplied;
    }

    /// <summary>North, East, South, West: the order of every loop over seats.</summary>
    public static List<PlayerSide> AllSides => [PlayerSide.North, PlayerSide.East, PlayerSide.South, PlayerSide.West];

    public static List<PlayerTeam> AllTeams => [PlayerTeam.Team1, PlayerTeam.Team2, PlayerTeam.Team3, PlayerTeam.Team4];

    [JsonIgnore]
    public string Name
    {
        get => _name;
        set => _name = value;
    }

    [JsonIgnore]
    public int AvatarID
    {
        get => _avatarId;
        set => _avatarId = value;
    }

    /// <summary>The downloaded photo of an online-looking seat, held by the view layer; never saved.</summary>
    [JsonIgnore] public object? Avatar { get; set; }

    [JsonIgnore] public PlayerSide Side => _side;
    [JsonIgnore] public PlayerTeam Team => _team;

    /// <summary>The live hand list, in display order.</summary>
    [JsonIgnore] public List<int> Cards => _cards;

    [JsonIgnore]
    public int Tricks
    {
        get => _tricks;
        set => _tricks = value;
    }

    [JsonIgnore]
    public int Bid
    {
        get => _bid;
        set => _bid = value;
    }

    [JsonIgnore]
    public bool BidPlaced
    {
        get => _bidPlaced;
        set => _bidPlaced = value;
    }

    [JsonIgnore]
    public bool BlindNilApplied
    {
        get => _blindNilApplied;
        set => _blindNilApplied = value;
    }

    [JsonIgnore]
    public bool NilWasBroken
    {
        get => _nilWasBroken;
        set => _nilWasBroken = value;
    }

    [JsonIgnore] public bool HasCards => _cards.Count > 0;
    [JsonIgnore] public bool IsLocalPlayer => _side == PlayerSide.South;
    [JsonIgnore] public bool IsPartnerPlayer => _side == PlayerSide.North;

    /// <summary>The seat's offset in the table view's plane.</summary>
    [JsonIgnore]
    public Vector3 CardOffset => _side switch
    {
        PlayerSide.South => Vector3.UnitY * 0.15f,
        PlayerSide.North => -Vector3.UnitY * 0.75f,
        PlayerSide.East => -Vector3.UnitX * 0.75f,
        _ => Vector3.UnitX * 0.75f,
    };

    public void AddCard(Card card) => _cards.Add(card.ID);

    public void RemoveCard(int cardId) => _cards.Remove(cardId);

    /// <summary>Orders the hand by suit (Diamond to Spade), then by value within a suit.</summary>
    public void SortCards(List<Card> cardsData, bool lowToHigh)
    {
        var sorted = lowToHigh
            ? _cards.OrderBy(id => cardsData[id].Suit).ThenBy(id => cardsData[id].Value)
            : _cards.OrderBy(id => cardsData[id].Suit).ThenByDescending(id => cardsData[id].Value);
        var ordered = sorted.ToList();
        _cards.Clear();
        _cards.AddRange(ordered);
    }

    /// <summary>Replaces the hand with an empty list (a new round).</summary>
    internal void ClearCards() => _cards = [];
}

using System.Numerics;
using System.Text.Json.Serialization;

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
    public Player(Player source)
    {
        Name = source.Name;
        AvatarID = source.AvatarID;
        Side = source.Side;
        Team = source.Team;
        Cards = [.. source.Cards];
        Tricks = source.Tricks;
        Bid = source.Bid;
        BidPlaced = source.BidPlaced;
        BlindNilApplied = source.BlindNilApplied;
    }

    /// <summary>North, East, South, West: the order of every loop over seats.</summary>
    public static List<PlayerSide> AllSides => [PlayerSide.North, PlayerSide.East, PlayerSide.South, PlayerSide.West];

    public static List<PlayerTeam> AllTeams => [PlayerTeam.Team1, PlayerTeam.Team2, PlayerTeam.Team3, PlayerTeam.Team4];

    // Saved under the seat's original field names, in this order.
    [JsonInclude, JsonPropertyName("_name")] public string Name { get; set; } = "";
    [JsonInclude, JsonPropertyName("_avatarId")] public int AvatarID { get; set; }
    [JsonInclude, JsonPropertyName("_side")] public PlayerSide Side { get; private set; }
    [JsonInclude, JsonPropertyName("_team")] public PlayerTeam Team { get; private set; }

    /// <summary>The live hand list, in display order.</summary>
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

    public void AddCard(Card card) => Cards.Add(card.ID);

    public void RemoveCard(int cardId) => Cards.Remove(cardId);

    /// <summary>Orders the hand by suit (Diamond to Spade), then by value within a suit.</summary>
    public void SortCards(List<Card> cardsData, bool lowToHigh)
    {
        var sorted = lowToHigh
            ? Cards.OrderBy(id => cardsData[id].Suit).ThenBy(id => cardsData[id].Value)
            : Cards.OrderBy(id => cardsData[id].Suit).ThenByDescending(id => cardsData[id].Value);
        var ordered = sorted.ToList();
        Cards.Clear();
        Cards.AddRange(ordered);
    }

    /// <summary>Replaces the hand with an empty list (a new round).</summary>
    internal void ClearCards() => Cards = [];
}

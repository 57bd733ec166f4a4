using System.Numerics;
using System.Text.Json.Serialization;

namespace Spades.Engine.Model;

/// <summary>
/// One card of the round's deck. Its id is its index in <see cref="BoardData.Cards"/>. The view
/// notifications are events, never saved; the bound card view subscribes to them.
/// </summary>
public sealed class Card
{
    public const int DefaultSortingOrder = 4;

    public event Action? OnOpenedStateChanged;
    public event Action? OnInteractableStateChanged;
    public event Action? OnSelectedStateChanged;
    public event Action? OnRecommendedStateChanged;
    public event Action<Vector3, float>? OnAnchoredPositionAppend;
    public event Action<Vector3, float>? OnScaleAppend;
    public event Action<Vector3, float>? OnRotationAppend;
    public event Action<Vector3>? OnScaleChangedImmediate;
    public event Action<Vector3>? OnAnchoredPositionChanged;
    public event Action<Vector3>? OnPositionChanged;
    public event Action<Vector3, float>? OnScaleChanged;
    public event Action<Vector3>? OnRotationChanged;
    public event Action<int>? OnSortingOrderChanged;

    [JsonInclude, JsonPropertyName("_id")] private int _id;
    [JsonInclude, JsonPropertyName("_moveId")] private string _moveId = "";
    [JsonInclude, JsonPropertyName("_value")] private CardValue _value;
    [JsonInclude, JsonPropertyName("_suit")] private CardSuit _suit;
    [JsonInclude, JsonPropertyName("_location")] private CardLocation _location;
    [JsonInclude, JsonPropertyName("_owner")] private PlayerSide _owner;
    [JsonInclude, JsonPropertyName("_isOpened")] private bool _isOpened;
    [JsonInclude, JsonPropertyName("_isInteractable")] private bool _isInteractable;
    [JsonInclude, JsonPropertyName("_isSelected")] private bool _isSelected;
    [JsonInclude, JsonPropertyName("_isRecommended")] private bool _isRecommended;

    // The bots' sets of the board whose deck holds this card; told of every move.
    private CardBook? _book;

    public Card()
    {
    }

    public Card(int id, CardSuit suit, CardValue value)
    {
        _id = id;
        _suit = suit;
        _value = value;
    }

    /// <summary>A copy for a simulated board: data and view flags, no rule tag, fresh notifications.</summary>
    public Card(Card source) => CopyFrom(source);

    /// <summary>Diamond, Club, Heart, Spade: the order of every loop over suits.</summary>
    public static List<CardSuit> AllSuits => [CardSuit.Diamond, CardSuit.Club, CardSuit.Heart, CardSuit.Spade];

    /// <summary>The suits in the order of <see cref="AllSuits"/>, for loops that must not allocate.</summary>
    internal static readonly CardSuit[] Suits = [CardSuit.Diamond, CardSuit.Club, CardSuit.Heart, CardSuit.Spade];

    /// <summary>Every value, Two (2) to JokerBig (18), ascending.</summary>
    public static List<CardValue> AllValues => Enumerable.Range(2, 17).Select(v => (CardValue)v).ToList();

    [JsonIgnore] public int ID => _id;

    /// <summary>Tag of the bot rule that chose this card.</summary>
    [JsonIgnore]
    public string MoveId
    {
        get => _moveId;
        set => _moveId = value;
    }

    [JsonIgnore] public CardValue Value => _value;
    [JsonIgnore] public CardSuit Suit => _suit;
    [JsonIgnore] public CardLocation Location => _location;
    [JsonIgnore] public PlayerSide Owner => _owner;

    [JsonIgnore]
    public bool IsOpened
    {
        get => _isOpened;
        set
        {
            _isOpened = value;
            OnOpenedStateChanged?.Invoke();
        }
    }

    [JsonIgnore]
    public bool IsInteractable
    {
        get => _isInteractable;
        set
        {
            _isInteractable = value;
            OnInteractableStateChanged?.Invoke();
        }
    }

    [JsonIgnore]
    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            OnSelectedStateChanged?.Invoke();
        }
    }

    [JsonIgnore]
    public bool IsRecommended
    {
        get => _isRecommended;
        set
        {
            _isRecommended = value;
            OnRecommendedStateChanged?.Invoke();
        }
    }

    [JsonIgnore] public bool IsInHand => _location == CardLocation.Hand;
    [JsonIgnore] public bool IsOnBoard => _location == CardLocation.Board;
    [JsonIgnore] public bool IsInStock => _location == CardLocation.Stock;
    [JsonIgnore] public bool IsJoker => _value is CardValue.JokerLittle or CardValue.JokerBig;

    /// <summary>Appends the card to the player's hand and records the player's side as owner.</summary>
    public void SetOwner(Player player)
    {
        player.AddCard(this);
        _owner = player.Side;
    }

    public void SetLocation(CardLocation location)
    {
        var from = _location;
        _location = location;
        _book?.Moved(this, from, location);
    }

    public void UpdateValue(CardValue value)
    {
        _value = value;
        _book?.Invalidate();
    }

    internal void BindTo(CardBook book) => _book = book;

    /// <summary>Takes the data and view flags of another card, as the copy constructor does; the tag is cleared.</summary>
    internal void CopyFrom(Card source)
    {
        _id = source._id;
        _moveId = "";
        _value = source._value;
        _suit = source._suit;
        _location = source._location;
        _owner = source._owner;
        _isOpened = source._isOpened;
        _isInteractable = source._isInteractable;
        _isSelected = source._isSelected;
        _isRecommended = source._isRecommended;
    }

    /// <summary>Back to a card of a new deck: in hand of North, no tag, no flags (its subscribers stay).</summary>
    internal void ResetForDeal()
    {
        _moveId = "";
        SetLocation(CardLocation.Hand);
        _owner = PlayerSide.North;
        _isOpened = false;
        _isInteractable = false;
        _isSelected = false;
        _isRecommended = false;
    }

    // View requests: forwarded to the bound view, no data changes.
    public void SetPosition(Vector3 position) => OnPositionChanged?.Invoke(position);
    public void SetPositionImmediate(Vector3 position) => OnAnchoredPositionChanged?.Invoke(position);
    public void SetScale(Vector3 scale, float seconds) => OnScaleChanged?.Invoke(scale, seconds);
    public void SetScaleImmediate(Vector3 scale) => OnScaleChangedImmediate?.Invoke(scale);
    public void SetRotation(Vector3 rotation) => OnRotationChanged?.Invoke(rotation);
    public void AppendAnchoredPosition(Vector3 delta, float seconds) => OnAnchoredPositionAppend?.Invoke(delta, seconds);
    public void AppendScale(Vector3 delta, float seconds) => OnScaleAppend?.Invoke(delta, seconds);
    public void AppendRotation(Vector3 delta, float seconds) => OnRotationAppend?.Invoke(delta, seconds);
    public void SetSortingOrder(int order) => OnSortingOrderChanged?.Invoke(order);

    public override string ToString() => CardExtensions.ToCardString(_value, _suit);
}

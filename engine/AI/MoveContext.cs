using Spades.Engine.Deck;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.AI;

/// <summary>
/// What one card choice starts from, and the choice in progress (nil mode, dry run, the dry run's tag).
/// The hands and played cards are sets read from the board's bookkeeping, not lists built per choice.
/// One context serves every choice of its <see cref="AILogic"/>; the nil-mode dry run works on a second
/// one, so it can never disturb the real choice.
/// </summary>
public sealed class MoveContext
{
    private readonly Player[] _opponents = new Player[3];
    private int _opponentCount;
    private MoveContext? _dryRun;

    // The references that stay the same from choice to choice are only written when they change.
    private BoardData _board = null!;
    private IReadOnlyList<Card> _trickCards = [];
    private AiData _aiData = null!;
    private DeckBits _deck = DeckBits.Of(GameType.Casual);
    private string _moveSimulationId = "";

    internal MoveContext(IRandomSource random)
    {
        Random = random;
        Picker = new CardPicker(this, random);
    }

    public BoardData Board => _board;
    public Player Player { get; private set; } = null!;
    public IReadOnlyList<Card> TrickCards => _trickCards;
    public AiData AiData => _aiData;
    public IRandomSource Random { get; }
    public CardPicker Picker { get; }
    public GameType GameType { get; private set; }
    public DeckBits Deck => _deck;
    public bool IsSoloMode { get; private set; }
    public bool IsJokersActive { get; private set; }

    /// <summary>The seats of the other teams, in seat order.</summary>
    public ReadOnlySpan<Player> Opponents => _opponents.AsSpan(0, _opponentCount);
    public Player? Partner { get; private set; }
    public bool IsPartnerNilBid { get; private set; }
    public bool IsPreviousPlayerNilBid { get; private set; }
    public Player? NextPlayer { get; private set; }
    public bool IsNextPlayerNilBid { get; private set; }

    public CardSet HandCards { get; private set; }
    public Card? LeadingCard { get; private set; }
    public bool TrickWithSpades { get; private set; }
    public CardSuit? WinnerSuit { get; private set; }
    public Card? WinnerCard { get; private set; }
    public bool IsOpponentLeads { get; private set; }
    public bool IsOpponentLeadingBidNIL { get; private set; }

    public CardSet SpadeCards { get; private set; }
    public CardSet NonSpadeCards { get; private set; }
    public CardSet SameSuitCards { get; private set; }
    public CardSet PartnerCards { get; private set; }

    /// <summary>The cards of the round's completed tricks; those of the current trick still count as out.</summary>
    public CardSet PlayedCards { get; private set; }

    public bool HasSpadeCards => SpadeCards.Any;
    public bool HasNonSpadeCards => NonSpadeCards.Any;
    public bool HasSameSuitCards => SameSuitCards.Any;
    public bool IsLeading => TrickCount == 0;

    /// <summary>The number of cards on the trick, 0 to 3.</summary>
    public int TrickCount { get; private set; }

    /// <summary>True only in the nil-mode dry run: tags go to <see cref="MoveSimulationId"/>, not onto cards.</summary>
    public bool IsMoveSimulation { get; private set; }

    /// <summary>The tag of the card the dry run chose.</summary>
    public string MoveSimulationId => _moveSimulationId;

    /// <summary>The choosing seat's hand list: random picks count in its order.</summary>
    internal List<int> HandOrder { get; private set; } = [];

    /// <summary>The seat sheds tricks: every yielding rule plays the nil play instead.</summary>
    public bool SwitchToNilMode { get; set; }

    /// <summary>A bid of 0 with no trick taken; a nil that took a trick no longer counts.</summary>
    public static bool IsNilBidder(Player? player) => player is not null && player.Bid == 0 && player.Tricks == 0;

    /// <summary>Sets the context up for a new choice of <paramref name="player"/>.</summary>
    internal MoveContext Begin(BoardData board, Player player, IReadOnlyList<Card> trickCards, AiData aiData)
    {
        Keep(ref _board, board);
        Player = player;
        Keep(ref _trickCards, trickCards);
        Keep(ref _aiData, aiData);
        GameType = board.GameType;
        IsSoloMode = board.IsSoloMode;
        IsJokersActive = board.JokersActive;
        var book = board.Book;
        Keep(ref _deck, book.Deck);
        IsMoveSimulation = false;
        SwitchToNilMode = false;
        Keep(ref _moveSimulationId, "");

        var players = board.GetPlayers();
        var seat = players[(int)player.Side];
        _opponentCount = 0;
        Player? partner = null;
        foreach (var other in players)
        {
            if (other.Team != seat.Team)
            {
                if (_opponentCount < _opponents.Length) _opponents[_opponentCount++] = other;
            }
            else if (partner is null && other.Side != player.Side)
            {
                partner = other;
            }
        }
        Partner = partner;
        IsPartnerNilBid = IsNilBidder(partner);

        // The trick read once: its led card, whether a spade is on it, and the card now winning it.
        var trickCount = trickCards.Count;
        TrickCount = trickCount;
        Card? leading = null;
        Card? bestLed = null;
        Card? bestSpade = null;
        for (var i = 0; i < trickCount; i++)
        {
            var card = trickCards[i];
            leading ??= card;
            if (card.Suit == CardSuit.Spade && (bestSpade is null || card.Value > bestSpade.Value)) bestSpade = card;
            if (card.Suit == leading.Suit && (bestLed is null || card.Value > bestLed.Value)) bestLed = card;
        }
        LeadingCard = leading;
        TrickWithSpades = bestSpade is not null;
        WinnerSuit = leading is null ? null : TrickWithSpades ? CardSuit.Spade : leading.Suit;
        WinnerCard = TrickWithSpades ? bestSpade : bestLed;

        IsPreviousPlayerNilBid = trickCount > 0 && IsNilBidder(board.GetPreviousPlayer(player.Side));
        NextPlayer = trickCount == 3 ? null : board.GetNextPlayer(player.Side);
        IsNextPlayerNilBid = IsNilBidder(NextPlayer);

        var winnerHolder = WinnerCard is null ? null : HolderOf(players, WinnerCard.ID);
        var holderIsTeammate = winnerHolder is not null && winnerHolder.Team == player.Team;
        IsOpponentLeads = WinnerCard is null || IsSoloMode || !holderIsTeammate;
        IsOpponentLeadingBidNIL = winnerHolder is not null && !holderIsTeammate && IsNilBidder(winnerHolder);

        var hand = seat.Hand;
        HandCards = hand;
        HandOrder = seat.Cards;
        SpadeCards = hand & _deck.Spades;
        NonSpadeCards = hand - _deck.Spades;
        SameSuitCards = leading is null ? CardSet.Empty : hand & _deck.Suit(leading.Suit);
        PartnerCards = partner is null ? CardSet.Empty : partner.Hand;
        PlayedCards = book.Stock;
        return this;
    }

    public CardValue MinCardValue(CardSuit suit) => _deck.MinValue(suit);

    public CardValue MaxCardValue(CardSuit suit) => _deck.MaxValue(suit);

    /// <summary>The card of the given id on this board.</summary>
    public Card CardOf(int id) => Board.Cards[id];

    /// <summary>The seat's master card of the suit, if it holds it.</summary>
    public Card? Master(CardSuit suit) => Master(suit, HandCards, MaxCardValue(suit));

    public Card? Master(CardSuit suit, CardSet hand, CardValue highest)
    {
        var id = MasterCards.MasterId(Deck, suit, PlayedCards, MinCardValue(suit), highest);
        return id >= 0 && hand.Contains(id) ? CardOf(id) : null;
    }

    public bool GetPartnerOutOfSuit(CardSuit suit) => Partner is not null && Board.GetOutOfSuit(Partner.Side)[(int)suit];

    public bool GetPartnerLedWithSuit(CardSuit suit) => Partner is not null && Board.GetLedWithSuit(Partner.Side)[(int)suit];

    public bool GetPlayerOutOfSuit(PlayerSide side, CardSuit suit) =>
        side is >= PlayerSide.North and <= PlayerSide.West && Board.GetOutOfSuit(side)[(int)suit];

    public CardSet CardsOf(CardSuit suit) => HandCards & Deck.Suit(suit);

    /// <summary>Whether the partner played a card of the suit to one of the round's completed tricks.</summary>
    public bool PartnerPlayedSuit(CardSuit suit)
    {
        if (Partner is null) return false;
        foreach (var id in PlayedCards & Deck.Suit(suit))
        {
            if (CardOf(id).Owner == Partner.Side) return true;
        }
        return false;
    }

    public Card? Lowest(CardSet cards) => Picker.FindLowestCard(cards);

    public Card? Highest(CardSet cards) => Picker.FindHighestCard(cards);

    /// <summary>The seat's lowest card of the set among those above <paramref name="value"/>.</summary>
    public Card? LowestAbove(CardSet cards, CardValue value) => Lowest(cards & Deck.Above(value));

    /// <summary>Records the rule's tag on the card, or only in the dry run's tag.</summary>
    public Card PlayCard(string moveId, Card card)
    {
        if (IsMoveSimulation) _moveSimulationId = moveId;
        else card.MoveId = moveId;
        return card;
    }

    /// <summary>A row that gives way to the nil play while nil mode is on.</summary>
    public Card? Yield(string moveId, Card? card)
    {
        if (card is null) return null;
        return SwitchToNilMode ? NilPlay.GetCard_Nil(this) : PlayCard(moveId, card);
    }

    /// <summary>A row that plays its own card even in nil mode.</summary>
    public Card? Keep(string moveId, Card? card) => card is null ? null : PlayCard(moveId, card);

    /// <summary>The dry run's context: the same facts, its own choice state.</summary>
    public MoveContext ForDryRun()
    {
        var copy = _dryRun ??= new MoveContext(Random);
        copy._board = _board;
        copy.Player = Player;
        copy._trickCards = _trickCards;
        copy.TrickCount = TrickCount;
        copy._aiData = _aiData;
        copy.GameType = GameType;
        copy._deck = _deck;
        copy.IsSoloMode = IsSoloMode;
        copy.IsJokersActive = IsJokersActive;
        _opponents.CopyTo(copy._opponents, 0);
        copy._opponentCount = _opponentCount;
        copy.Partner = Partner;
        copy.IsPartnerNilBid = IsPartnerNilBid;
        copy.IsPreviousPlayerNilBid = IsPreviousPlayerNilBid;
        copy.NextPlayer = NextPlayer;
        copy.IsNextPlayerNilBid = IsNextPlayerNilBid;
        copy.HandCards = HandCards;
        copy.HandOrder = HandOrder;
        copy.LeadingCard = LeadingCard;
        copy.TrickWithSpades = TrickWithSpades;
        copy.WinnerSuit = WinnerSuit;
        copy.WinnerCard = WinnerCard;
        copy.IsOpponentLeads = IsOpponentLeads;
        copy.IsOpponentLeadingBidNIL = IsOpponentLeadingBidNIL;
        copy.SpadeCards = SpadeCards;
        copy.NonSpadeCards = NonSpadeCards;
        copy.SameSuitCards = SameSuitCards;
        copy.PartnerCards = PartnerCards;
        copy.PlayedCards = PlayedCards;
        copy.IsMoveSimulation = true;
        copy.SwitchToNilMode = false;
        copy._moveSimulationId = "";
        return copy;
    }

    private static void Keep<T>(ref T field, T value) where T : class
    {
        if (!ReferenceEquals(field, value)) field = value;
    }

    // The first seat whose hand holds the card (a card on the trick stays in its owner's hand).
    private static Player? HolderOf(Player[] players, int cardId)
    {
        foreach (var player in players)
        {
            if (player.Hand.Contains(cardId)) return player;
        }
        return null;
    }
}

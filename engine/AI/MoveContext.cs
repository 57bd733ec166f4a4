using Spades.Engine.Deck;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.AI;

/// <summary>
/// What one card choice starts from, and the choice in progress (nil mode, dry run, the dry run's tag).
/// Built per call, so a dry run works on its own copy and can never disturb the real choice.
/// </summary>
public sealed class MoveContext
{
    public MoveContext(BoardData board, Player player, IReadOnlyList<Card> trickCards, AiData aiData, IRandomSource random)
    {
        Board = board;
        Player = player;
        TrickCards = trickCards;
        AiData = aiData;
        Random = random;
        Picker = new CardPicker([.. board.SuitsPriority], random);
        GameType = board.GameType;
        IsSoloMode = board.IsSoloMode;
        IsJokersActive = board.JokersActive;

        Opponents = board.GetOpponentPlayers(player.Side);
        Partner = board.GetPartnerPlayer(player.Side);
        IsPartnerNilBid = IsNilBidder(Partner);
        IsPreviousPlayerNilBid = trickCards.Count > 0 && IsNilBidder(board.GetPreviousPlayer(player.Side));
        NextPlayer = trickCards.Count == 3 ? null : board.GetNextPlayer(player.Side);
        IsNextPlayerNilBid = IsNilBidder(NextPlayer);

        HandCards = board.GetPlayerCards(player.Side);
        LeadingCard = trickCards.Count > 0 ? trickCards[0] : null;
        TrickWithSpades = trickCards.Any(c => c.Suit == CardSuit.Spade);
        if (LeadingCard is not null)
        {
            WinnerSuit = TrickWithSpades ? CardSuit.Spade : LeadingCard.Suit;
            WinnerCard = trickCards.Where(c => c.Suit == WinnerSuit).MaxBy(c => c.Value);
        }
        var winnerHolder = WinnerCard is null ? null : board.GetPlayers().FirstOrDefault(p => p.Cards.Contains(WinnerCard.ID));
        var holderIsTeammate = winnerHolder is not null && winnerHolder.Team == player.Team;
        IsOpponentLeads = WinnerCard is null || IsSoloMode || !holderIsTeammate;
        IsOpponentLeadingBidNIL = winnerHolder is not null && !holderIsTeammate && IsNilBidder(winnerHolder);

        SpadeCards = HandCards.Where(c => c.Suit == CardSuit.Spade).ToList();
        NonSpadeCards = HandCards.Where(c => c.Suit != CardSuit.Spade).ToList();
        SameSuitCards = LeadingCard is null ? [] : HandCards.Where(c => c.Suit == LeadingCard.Suit).ToList();
        PartnerCards = Partner is null ? [] : board.GetPlayerCards(Partner.Side);
        PlayedCards = board.GetPlayedCards();
    }

    public BoardData Board { get; }
    public Player Player { get; }
    public IReadOnlyList<Card> TrickCards { get; }
    public AiData AiData { get; }
    public IRandomSource Random { get; }
    public CardPicker Picker { get; }
    public GameType GameType { get; }
    public bool IsSoloMode { get; }
    public bool IsJokersActive { get; }

    public List<Player> Opponents { get; }
    public Player? Partner { get; }
    public bool IsPartnerNilBid { get; }
    public bool IsPreviousPlayerNilBid { get; }
    public Player? NextPlayer { get; }
    public bool IsNextPlayerNilBid { get; }

    public List<Card> HandCards { get; }
    public Card? LeadingCard { get; }
    public bool TrickWithSpades { get; }
    public CardSuit? WinnerSuit { get; }
    public Card? WinnerCard { get; }
    public bool IsOpponentLeads { get; }
    public bool IsOpponentLeadingBidNIL { get; }

    public List<Card> SpadeCards { get; }
    public List<Card> NonSpadeCards { get; }
    public List<Card> SameSuitCards { get; }
    public List<Card> PartnerCards { get; }
    public List<Card> PlayedCards { get; }

    public bool HasSpadeCards => SpadeCards.Count > 0;
    public bool HasNonSpadeCards => NonSpadeCards.Count > 0;
    public bool HasSameSuitCards => SameSuitCards.Count > 0;
    public bool IsLeading => TrickCards.Count == 0;

    /// <summary>True only in the nil-mode dry run: tags go to <see cref="MoveSimulationId"/>, not onto cards.</summary>
    public bool IsMoveSimulation { get; private set; }

    /// <summary>The tag of the card the dry run chose.</summary>
    public string MoveSimulationId { get; private set; } = "";

    /// <summary>The seat sheds tricks: every yielding rule plays the nil play instead.</summary>
    public bool SwitchToNilMode { get; set; }

    /// <summary>A bid of 0 with no trick taken; a nil that took a trick no longer counts.</summary>
    public static bool IsNilBidder(Player? player) => player is not null && player.Bid == 0 && player.Tricks == 0;

    public CardValue MinCardValue(CardSuit suit) => DeckLayout.MinValue(GameType, suit);

    public CardValue MaxCardValue(CardSuit suit) => DeckLayout.MaxValue(GameType, suit);

    /// <summary>The seat's master card of the suit, if it holds it.</summary>
    public Card? Master(CardSuit suit) => Master(suit, HandCards, MaxCardValue(suit));

    public Card? Master(CardSuit suit, IReadOnlyList<Card> hand, CardValue highest) =>
        MasterCards.FindHighestCardForSuit(GameType, suit, PlayedCards, hand, MinCardValue(suit), highest);

    public bool GetPartnerOutOfSuit(CardSuit suit) => Partner is not null && Board.GetOutOfSuit(Partner.Side)[(int)suit];

    public bool GetPartnerLedWithSuit(CardSuit suit) => Partner is not null && Board.GetLedWithSuit(Partner.Side)[(int)suit];

    public bool GetPlayerOutOfSuit(PlayerSide side, CardSuit suit) =>
        side is >= PlayerSide.North and <= PlayerSide.West && Board.GetOutOfSuit(side)[(int)suit];

    public List<Card> CardsOf(CardSuit suit) => HandCards.Where(c => c.Suit == suit).ToList();

    public Card? Lowest(IReadOnlyList<Card> cards) => Picker.FindLowestCard(cards);

    public Card? Highest(IReadOnlyList<Card> cards) => Picker.FindHighestCard(cards);

    /// <summary>The seat's lowest card of the list among those above <paramref name="value"/>.</summary>
    public Card? LowestAbove(IReadOnlyList<Card> cards, CardValue value) => Lowest(cards.Where(c => c.Value > value).ToList());

    /// <summary>Records the rule's tag on the card, or only in the dry run's tag.</summary>
    public Card PlayCard(string moveId, Card card)
    {
        if (IsMoveSimulation) MoveSimulationId = moveId;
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

    /// <summary>A copy for the nil-mode dry run: the same facts, its own choice state.</summary>
    public MoveContext ForDryRun()
    {
        var copy = (MoveContext)MemberwiseClone();
        copy.IsMoveSimulation = true;
        copy.SwitchToNilMode = false;
        copy.MoveSimulationId = "";
        return copy;
    }
}

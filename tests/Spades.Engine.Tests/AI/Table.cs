using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.AI;

/// <summary>
/// A board in a chosen mid-round state, for pinning what a bot plays. Cards are written "AH", "10S",
/// "LJ"/"BJ" (little and big joker), "X2"/"XX2" (the high deuces); hands and completed tricks are given, every other card is unseen.
/// Every seat bids 3 unless told otherwise.
/// </summary>
public sealed class Table
{
    private readonly List<Card> _trick = [];

    public Table(GameType gameType = GameType.Casual, bool sandbagPenalty = false)
    {
        Board = new BoardData { GameType = gameType };
        Board.Reset(["Bot"], false, false, sandbagPenalty, 250, new SystemRandomSource(1), 0f);
        Board.Cards = BoardData.AllCards(gameType);
        Board.SuitsPriority = [CardSuit.Diamond, CardSuit.Club, CardSuit.Heart, CardSuit.Spade];
        foreach (var side in Player.AllSides) Board.PlaceBid(side, 3);
    }

    public BoardData Board { get; }

    public IReadOnlyList<Card> Trick => _trick;

    public Table Hand(PlayerSide side, string cards)
    {
        foreach (var card in Parse(cards))
        {
            card.SetLocation(CardLocation.Hand);
            card.SetOwner(Board.GetPlayer(side)!);
        }
        return this;
    }

    /// <summary>Cards of completed tricks, credited to the given seat.</summary>
    public Table Played(string cards, PlayerSide by = PlayerSide.East)
    {
        foreach (var card in Parse(cards))
        {
            card.SetLocation(CardLocation.Stock);
            SetOwnerOnly(card, by);
        }
        return this;
    }

    /// <summary>Plays a card to the current trick for the seat; it stays in the seat's hand list, as at the table.</summary>
    public Table Plays(PlayerSide side, string card)
    {
        var played = Parse(card).Single();
        played.SetLocation(CardLocation.Board);
        played.SetOwner(Board.GetPlayer(side)!);
        _trick.Add(played);
        if (played.Suit == CardSuit.Spade) Board.SpadesBroken = true;
        return this;
    }

    public Table Bid(PlayerSide side, int bid, int tricks = 0)
    {
        Board.PlaceBid(side, bid);
        Board.GetPlayer(side)!.Tricks = tricks;
        return this;
    }

    public Table Void(PlayerSide side, CardSuit suit)
    {
        Board.GetOutOfSuit(side)[(int)suit] = true;
        return this;
    }

    public Table SpadesBroken()
    {
        Board.SpadesBroken = true;
        return this;
    }

    public Table Priority(params CardSuit[] suits)
    {
        Board.SuitsPriority = [.. suits];
        return this;
    }

    public Table Moves(int completedTricks)
    {
        Board.MoveId = completedTricks;
        return this;
    }

    public Card Card(string text) => Parse(text).Single();

    public Card Choose(PlayerSide side, AiData? aiData = null, IRandomSource? random = null) =>
        new AILogic(random ?? new SystemRandomSource(3)).GetCardForMove(Board, Board.GetPlayer(side)!, _trick, aiData ?? NoMistakes)!;

    /// <summary>The fixture's text of a card ("AH", "10S", "LJ", "BJ").</summary>
    public static string Describe(Card card) => card.Value switch
    {
        CardValue.JokerBig => "BJ",
        CardValue.JokerLittle => "LJ",
        CardValue.TwoDeuce => "X2",
        CardValue.TwoDeuceDeuce => "XX2",
        _ => card.ToString(),
    };

    public static AiData NoMistakes => new() { LevelMistakes = [] };

    public List<Card> Parse(string cards) =>
        cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Find).ToList();

    private Card Find(string text)
    {
        var (suit, value) = text switch
        {
            "BJ" => (CardSuit.Spade, CardValue.JokerBig),
            "LJ" => (CardSuit.Spade, CardValue.JokerLittle),
            "X2" => (CardSuit.Spade, CardValue.TwoDeuce),
            "XX2" => (CardSuit.Spade, CardValue.TwoDeuceDeuce),
            _ => (CardExtensions.StringToCardSuit(text[^1..]), CardExtensions.StringToCardValue(text[..^1])),
        };
        return Board.Cards.Single(c => c.Suit == suit && c.Value == value);
    }

    // A completed trick's card has left every hand; only its owner is recorded.
    private void SetOwnerOnly(Card card, PlayerSide side)
    {
        card.SetOwner(Board.GetPlayer(side)!);
        Board.GetPlayer(side)!.RemoveCard(card.ID);
    }
}

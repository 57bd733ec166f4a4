using System.Collections;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Rules;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;
using Spades.Platform.Timing;
using Spades.Table.Board;
using Spades.Table.Cards;

namespace Spades.TestSupport.Table;

/// <summary>
/// Four bots playing rounds on the table views through <see cref="BoardData"/> and its
/// notifications, with the cards laid out as the match flow lays them out: a stand-in for the
/// match flow in table tests and screenshots.
/// </summary>
public sealed class TableBots
{
    public static readonly string[] Names = ["Maya", "Theo", "Lena", "Omar"];

    private readonly TableServices _services;
    private readonly TableScreen _screen;
    private readonly Action _showTable;
    private readonly IRandomSource _random;
    private readonly AILogic _ai;
    private readonly AiData _aiData = AiData.CreateDefault();
    private readonly List<Card> _trick = [];

    /// <param name="showTable">Puts the table on screen (activates the game state).</param>
    public TableBots(TableScreen screen, TableServices services, CardViewServices cards, DefaultCardAnimation animation, Action showTable)
    {
        _screen = screen;
        _services = services;
        _showTable = showTable;
        _random = services.Random;
        _ai = new AILogic(_random);
        Animation = animation;
        Placement = new BotCardPlacement(View, () => Data, () => cards.ConfirmCard.Value);
        cards.CardSelectionChanged.Subscribe(_ => Scheduler.Start(PlaceSouthNextFrame()));
    }

    public UIView_Board View => _screen.Board;
    public DefaultCardAnimation Animation { get; }
    public BotCardPlacement Placement { get; }
    public Scheduler Scheduler => _services.Scheduler;
    public BoardData Data => _services.Board.Value;
    public IReadOnlyList<Card> Trick => _trick;

    /// <summary>A new game at a partnership table; the table goes on screen with this board.</summary>
    public void StartGame(GameType gameType = GameType.Casual, PlayerSide? dealer = null)
    {
        var board = new BoardData { GameType = gameType };
        board.Reset(["Maya", "Theo", "Lena", "Omar", "Zoe", "Ravi"], false, false, true, 250, _random, 0f);
        if (dealer is { } side) board.RoundDealer = side;
        foreach (var player in board.GetPlayers().Where(p => !p.IsLocalPlayer)) player.Name = Names[(int)player.Side];
        _services.Board.Value = board;
        _showTable();
        View.ResetCards();
        View.ResetCardHolders();
        _services.GameplayStarted.Invoke();
    }

    /// <summary>The deck presentation on the new deck, then the deal laid out card by card.</summary>
    public IEnumerator Deal()
    {
        var board = Data;
        board.Cards = BoardData.AllCards(board.GameType);
        for (var i = 0; i < board.Cards.Count; i++) View.InitializeCard(i, board.Cards[i]);
        View.DealerChip.MoveTo(View.GetDealerChipPosition(board.RoundDealer), 0.5f);
        var presentation = Scheduler.Start(Animation.Play(board.Cards, View, board));
        yield return Wait.While(() => presentation.IsRunning);
        board.DealCards(null, true, null, _random);
        board.CardsDealt = true;
        View.HighlightTargetsByIndex(PlayerSide.South, []);
        yield return Wait.Frame;
        for (var i = 0; i < BoardData.TricksPerRound; i++)
        {
            foreach (var player in board.GetPlayers())
            {
                if (i >= player.Cards.Count) continue;
                board.Cards[player.Cards[i]].IsOpened = player.IsLocalPlayer;
                Placement.Place(player, player.Cards[i], i);
                yield return Wait.Seconds(0.01);
            }
        }
    }

    /// <summary>Every seat bids the bots' estimate, from the first leader on.</summary>
    public void PlaceBids()
    {
        var board = Data;
        foreach (var player in board.PlayersOrder(board.Dealer))
        {
            board.ActivePlayer = player.Side;
            board.PlaceBid(player.Side, _ai.HintBidForPlayer(board, player.Side, _aiData, applyDeduction: false, applyBiddingSimulationBased: false));
        }
        foreach (var player in board.GetPlayers()) Placement.PlaceHand(player);
    }

    /// <summary>The next seat of the trick plays the bots' choice; false when the trick is complete.</summary>
    public bool PlayNextCard()
    {
        var board = Data;
        if (_trick.Count == 4) return false;
        var player = board.PlayersOrder(board.Dealer)[_trick.Count];
        board.ActivePlayer = player.Side;
        var card = _ai.GetCardForMove(board, player, _trick, _aiData);
        if (card is null) return false;
        if (_trick.Count > 0 && card.Suit != _trick[0].Suit) board.GetOutOfSuit(player.Side)[(int)_trick[0].Suit] = true;
        if (_trick.Count == 0) board.GetLedWithSuit(player.Side)[(int)card.Suit] = true;
        _trick.Add(card);
        if (card.Suit == CardSuit.Spade) board.SpadesBroken = true;
        foreach (var c in board.GetPlayerCards(player.Side)) c.IsInteractable = false;
        card.IsOpened = true;
        card.SetLocation(CardLocation.Board);
        View.SetActiveTargetsInHand(player.Side, player.Cards.Count(id => board.Cards[id].IsInHand));
        Scheduler.Start(PlaceNextFrame(player));
        _services.PlayerMoveCompleted.Invoke((int)player.Side);
        return true;
    }

    /// <summary>South's turn: the legal cards become playable, the rest greyed out.</summary>
    public void StartSouthTurn()
    {
        var board = Data;
        var south = board.GetLocalPlayer();
        board.ActivePlayer = PlayerSide.South;
        var playable = PlayableCards(board, south, _trick);
        foreach (var card in board.GetPlayerCards(PlayerSide.South)) card.IsInteractable = playable.Contains(card);
        var inHand = south.Cards.Where(id => board.Cards[id].IsInHand).ToList();
        View.HighlightTargetsByIndex(PlayerSide.South, playable.Count == inHand.Count ? [] : inHand.Select((id, i) => (id, i)).Where(p => board.Cards[p.id].IsInteractable).Select(p => p.i).ToList());
        Scheduler.Start(PlaceNextFrame(south));
    }

    /// <summary>The finished trick goes to its winner's pile.</summary>
    public void ResolveTrick()
    {
        var board = Data;
        var winner = TrickRules.GetWinnerCard(_trick, skipLastCard: false)!;
        foreach (var card in _trick)
        {
            card.SetLocation(CardLocation.Stock);
            card.SetSortingOrder(Card.DefaultSortingOrder);
            card.SetPosition(View.StockCardHolder(winner.Owner).Position);
            board.GetPlayer(card.Owner)!.RemoveCard(card.ID);
        }
        _trick.Clear();
        board.AddTricks(winner.Owner, 1);
        board.Dealer = winner.Owner;
        board.MoveId += 1;
    }

    /// <summary>Plays whole tricks at once, with no animation time in between.</summary>
    public void PlayTricks(int count)
    {
        for (var i = 0; i < count && Data.MoveId < BoardData.TricksPerRound; i++)
        {
            while (PlayNextCard())
            {
            }
            ResolveTrick();
        }
    }

    /// <summary>A whole round in memory, scored, and the next round set up; the table follows the notifications.</summary>
    public void PlayRoundInMemory()
    {
        var board = Data;
        View.ResetCards();
        board.Cards = BoardData.AllCards(board.GameType);
        for (var i = 0; i < board.Cards.Count; i++) View.InitializeCard(i, board.Cards[i]);
        board.DealCards(null, true, null, _random);
        PlaceBids();
        FinishRound();
    }

    /// <summary>The rest of the round at once, scored, and the next round set up.</summary>
    public void FinishRound()
    {
        var board = Data;
        while (_trick.Count > 0 && PlayNextCard())
        {
        }
        if (_trick.Count == 4) ResolveTrick();
        PlayTricks(BoardData.TricksPerRound);
        RoundDriver.Score(board);
        board.Round += 1;
        board.RoundDealer = BoardData.NextPlayerSide(board.RoundDealer);
        board.ResetRoundData(_random, 0f);
        View.ResetCards();
        View.ResetCardHolders();
        _screen.RoundTitle.ReloadView();
    }

    /// <summary>Which of the player's cards may be played now: follow suit, and no spade lead before spades are broken.</summary>
    public static List<Card> PlayableCards(BoardData board, Player player, IReadOnlyList<Card> trick)
    {
        var hand = player.Cards.Select(id => board.Cards[id]).Where(c => c.IsInHand).ToList();
        if (trick.Count > 0)
        {
            var follow = hand.Where(c => c.Suit == trick[0].Suit).ToList();
            return follow.Count > 0 ? follow : hand;
        }
        var nonSpades = hand.Where(c => c.Suit != CardSuit.Spade).ToList();
        return board.SpadesBroken || nonSpades.Count == 0 ? hand : nonSpades;
    }

    private IEnumerator PlaceNextFrame(Player player)
    {
        yield return Wait.Frame;
        Placement.PlaceHand(player);
    }

    private IEnumerator PlaceSouthNextFrame()
    {
        yield return Wait.Frame;
        Placement.PlaceHand(Data.GetLocalPlayer());
    }
}

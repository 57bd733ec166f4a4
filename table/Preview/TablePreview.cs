/*
 * Builds the table screen, its services and the score sheet once in the constructor, then drives
 * them by changing the board and letting its notifications redraw the views. StartGame comes
 * first, because the other steps work on the board it puts in Board. A round then runs through
 * Deal, PlaceBids, and PlayNextCard and ResolveTrick for each trick, or in one go through
 * PlayRoundInMemory. The current trick lives in _trick, and board.Dealer holds the seat that leads
 * it, while RoundDealer holds the seat that dealt. Hand layout and animation need the host loop to
 * keep running, since they go through Scheduler and Tweens.
 */
using System.Collections;
using System.Numerics;
using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Engine.Rules;
using Spades.Engine.Simulation;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Players;
using Spades.Framework.Randomness;
using Spades.Framework.Runtime;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Cards;
using Spades.Table.Teams;

namespace Spades.Table.Preview;

/// <summary>
/// The table views driven by the engine alone, standing in for the match flow: four bots play
/// rounds through <see cref="BoardData"/> and its notifications, and the cards are laid out as the
/// match flow lays them out. For tests, screenshots and previews.
/// </summary>
public sealed class TablePreview
{
    public const int PhotoCount = 9;

    private readonly IGameHost _host;
    private readonly UiRoot _ui;
    private readonly IRandomSource _random;
    private readonly AILogic _ai;
    private readonly AiData _aiData = AiData.CreateDefault();
    private readonly List<Card> _trick = [];

    public TablePreview(IGameHost host, UiRoot ui, SpriteRegistry sprites, FontFamily fonts, ICardLook look, IRandomSource random,
        Func<string, string> localize, ITexture? profilePicture = null)
    {
        _host = host;
        _ui = ui;
        _random = random;
        _ai = new AILogic(random);
        Dispatcher = new Dispatcher();
        Dispatcher.Attach(host.Loop);
        // Tweens draw from the same random source as the bots and the deal, so with a seeded
        // source their draws are part of one shared sequence.
        Tweens = new TweenEngine(host.Clock, () => random.Value);
        host.Loop.Add(FramePhase.Tweens, Tweens.Update);
        Scheduler = new Scheduler(host.Clock);
        host.Loop.Add(FramePhase.Routines, Scheduler.Update);

        Board = new BoardDataVariable(Dispatcher, () => 0);
        SelectedCardId = new IntVariable(Dispatcher, "selected_card_id", -1);
        ConfirmCard = new BoolVariable(Dispatcher, "confirm_card", true);
        ShownRound = new IntVariable(Dispatcher, "shown_round");
        // PlayerMoveCompleted and GameplayStarted come from property initializers, which run
        // before the constructor body, so they already exist when they are handed over here.
        Services = new TableServices
        {
            Tweens = Tweens,
            Scheduler = Scheduler,
            Board = Board,
            Random = random,
            Localize = localize,
            PlayerMoveCompleted = PlayerMoveCompleted,
            GameplayStarted = GameplayStarted,
        };
        // CardsBlocked is read at each call, so setting it later takes effect at once. Tutorial
        // requests are just collected in ShownHints, where a test can look them up.
        CardServices = new CardViewServices
        {
            Tweens = Tweens,
            Scheduler = Scheduler,
            Look = look,
            Board = Board,
            SelectedCardId = SelectedCardId,
            ConfirmCard = ConfirmCard,
            CardSelectionChanged = CardSelectionChanged,
            CardInteractionsBlocked = () => CardsBlocked,
            ShowContextualTutorial = kind => ShownHints.Add(kind),
        };
        var avatars = Enumerable.Range(0, PhotoCount).Select(i => AvatarPainter.Paint("bot_" + i, 160)).ToList();
        Kit = new TableUiKit(new TextLayoutEngine(sprites), fonts, TableArt.Paint(sprites, avatars));
        // Needs both service sets and the kit, and must come before anything that uses View, which
        // reads Screen.Board.
        Screen = new TableBuilder(Services, CardServices, Kit, () => profilePicture).Build(host.Input, ui.HitTestCards);
        Animation = new DefaultCardAnimation(Scheduler);
        // The board and the confirm setting are passed as functions because StartGame replaces the
        // board after this object is built.
        Placement = new PreviewPlacement(View, () => Board.Value, () => ConfirmCard.Value);
        // Each change of selection lays South's hand out again one frame later.
        CardSelectionChanged.Subscribe(_ => Scheduler.Start(PlaceSouthNextFrame()));

        UiSystem = new UISystem(new KorimboGameConfig_UI(), new Facade(), Scheduler);
        ScoreSheetState = new UIStatePopup("score_sheet", UiSystem);
        ScoreSheet = new ScoreSheetBuilder(Services, Kit).Build(UiSystem, ShownRound, () => 0);
        // Ties the sheet to the popup state, which is what OpenScoreSheet activates.
        ScoreSheet.ActiveStates.Add(ScoreSheetState);
    }

    public Dispatcher Dispatcher { get; }
    public TweenEngine Tweens { get; }
    public Scheduler Scheduler { get; }
    public BoardDataVariable Board { get; }
    public IntVariable SelectedCardId { get; }
    public BoolVariable ConfirmCard { get; }
    public IntEvent CardSelectionChanged { get; } = new();
    public IntEvent PlayerMoveCompleted { get; } = new();
    public SimpleEvent GameplayStarted { get; } = new();
    public IntVariable ShownRound { get; }
    public TableServices Services { get; }
    public CardViewServices CardServices { get; }
    public TableUiKit Kit { get; }
    public TableScreen Screen { get; }
    public UIView_Board View => Screen.Board;
    public DefaultCardAnimation Animation { get; }
    public PreviewPlacement Placement { get; }
    public UISystem UiSystem { get; }
    public UIStatePopup ScoreSheetState { get; }
    public UIBehaviour_RoundsDetails ScoreSheet { get; }
    public bool CardsBlocked { get; set; }
    public List<int> ShownHints { get; } = [];
    public IReadOnlyList<Card> Trick => _trick;
    public BoardData Data => Board.Value;

    /// <summary>A new game at a partnership table; the table goes on screen with this board.</summary>
    public void StartGame(GameType gameType = GameType.Casual, PlayerSide? dealer = null)
    {
        var board = new BoardData { GameType = gameType };
        board.Reset(["Maya", "Theo", "Lena", "Omar", "Zoe", "Ravi"], false, false, true, 250, _random, 0f);
        // Set after Reset so that the caller's choice is the one that stands.
        if (dealer is { } side) board.RoundDealer = side;
        string[] names = ["Maya", "Theo", "Lena", "Omar"];
        // Seats are renamed by side, so the side's number is the index into the four names. The
        // local player keeps the name Reset gave.
        foreach (var player in board.GetPlayers().Where(p => !p.IsLocalPlayer)) player.Name = names[(int)player.Side];
        // The board must be in place before the root goes on screen: a seat view reads Board.Value
        // and subscribes to that board when it is activated.
        Board.Value = board;
        if (Screen.Root.Parent is null) _ui.Add(Screen.Root);
        _ui.Add(ScoreSheet.Node);
        View.ResetCards();
        View.ResetCardHolders();
        // Raised last, when the views are on screen and listening; the seats answer it by hiding
        // their dealer mark.
        GameplayStarted.Invoke();
    }

    /// <summary>The deck presentation on the new deck, then the deal laid out card by card.</summary>
    public IEnumerator Deal()
    {
        var board = Data;
        board.Cards = BoardData.AllCards(board.GameType);
        // Views are bound by list index, and hands hold card ids that are used as indexes into the
        // same list, so its order must not change after this.
        for (var i = 0; i < board.Cards.Count; i++) View.InitializeCard(i, board.Cards[i]);
        View.DealerChip.MoveTo(View.GetDealerChipPosition(board.RoundDealer), 0.5f);
        var presentation = Scheduler.Start(Animation.Play(board.Cards, View, board));
        // Holds the deal back until the deck presentation has run to its end.
        yield return Wait.While(() => presentation.IsRunning);
        board.DealCards(null, true, null, _random);
        board.CardsDealt = true;
        View.HighlightTargetsByIndex(PlayerSide.South, []);
        yield return Wait.Frame;
        // Goes card by card in the outer loop and seat by seat in the inner one, so every seat
        // gets its first card before any gets a second. With four seats, one layer takes at least
        // 0.04 s.
        for (var i = 0; i < BoardData.TricksPerRound; i++)
        {
            foreach (var player in board.GetPlayers())
            {
                // A seat with fewer cards than the round has tricks is passed over instead of
                // indexing beyond its hand.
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
            // Set before the bid so that the views move the highlight to this seat and dim those
            // that have yet to bid. South gets the bots' estimate too.
            board.ActivePlayer = player.Side;
            board.PlaceBid(player.Side, _ai.HintBidForPlayer(board, player.Side, _aiData, applyDeduction: false, applyBiddingSimulationBased: false));
        }
        foreach (var player in board.GetPlayers()) Placement.PlaceHand(player);
    }

    /// <summary>The next seat of the trick plays the bots' choice; false when the trick is complete.</summary>
    public bool PlayNextCard()
    {
        var board = Data;
        // The number of cards played is also the turn index: with two on the table, the third seat
        // from the leader plays. Stopping at four keeps that index inside the seat order.
        if (_trick.Count == 4) return false;
        var player = board.PlayersOrder(board.Dealer)[_trick.Count];
        board.ActivePlayer = player.Side;
        var card = _ai.GetCardForMove(board, player, _trick, _aiData);
        // False also comes back when the bot has no card to give, so it does not by itself prove
        // that the trick is full.
        if (card is null) return false;
        // Not following the led suit marks the seat as out of it: if hearts were led and the seat
        // plays a club, its hearts entry becomes true. This and the next check must run before the
        // card is added, as they look at the trick without it.
        if (_trick.Count > 0 && card.Suit != _trick[0].Suit) board.GetOutOfSuit(player.Side)[(int)_trick[0].Suit] = true;
        if (_trick.Count == 0) board.GetLedWithSuit(player.Side)[(int)card.Suit] = true;
        _trick.Add(card);
        // A spade breaks spades whether it was led or thrown in on another suit; PreviewRules
        // reads this flag for later leads.
        if (card.Suit == CardSuit.Spade) board.SpadesBroken = true;
        foreach (var c in board.GetPlayerCards(player.Side)) c.IsInteractable = false;
        card.IsOpened = true;
        card.SetLocation(CardLocation.Board);
        // The played card stays in player.Cards until ResolveTrick, so cards are counted by
        // IsInHand. SetLocation has to run first, or the count would still include this card.
        View.SetActiveTargetsInHand(player.Side, player.Cards.Count(id => board.Cards[id].IsInHand));
        Scheduler.Start(PlaceNextFrame(player));
        // Makes the seats refresh their dealer mark.
        PlayerMoveCompleted.Invoke((int)player.Side);
        return true;
    }

    /// <summary>South's turn: the legal cards become playable, the rest greyed out.</summary>
    public void StartSouthTurn()
    {
        var board = Data;
        var south = board.GetLocalPlayer();
        board.ActivePlayer = PlayerSide.South;
        var playable = PreviewRules.PlayableCards(board, south, _trick);
        // Runs before the highlight below, which picks its cards by IsInteractable.
        foreach (var card in board.GetPlayerCards(PlayerSide.South)) card.IsInteractable = playable.Contains(card);
        var inHand = south.Cards.Where(id => board.Cards[id].IsInHand).ToList();
        // The indexes are positions among the cards still in hand, not card ids: for ids 3, 17 and
        // 40 with the last two playable, the list is 1, 2. When the whole hand is playable the
        // list is empty, so no card is singled out.
        View.HighlightTargetsByIndex(PlayerSide.South, playable.Count == inHand.Count ? [] : inHand.Select((id, i) => (id, i)).Where(p => board.Cards[p.id].IsInteractable).Select(p => p.i).ToList());
        Scheduler.Start(PlaceNextFrame(south));
    }

    /// <summary>The finished trick goes to its winner's pile.</summary>
    public void ResolveTrick()
    {
        var board = Data;
        // Needs at least one card in the trick; every card competes, the last one included.
        var winner = TrickRules.GetWinnerCard(_trick, skipLastCard: false)!;
        foreach (var card in _trick)
        {
            card.SetLocation(CardLocation.Stock);
            card.SetSortingOrder(Card.DefaultSortingOrder);
            card.SetPosition(View.StockCardHolder(winner.Owner).Position);
            // The card leaves the hand of the seat that played it, while its position is the
            // winner's pile.
            board.GetPlayer(card.Owner)!.RemoveCard(card.ID);
        }
        // Cleared after the loop, which still reads it, and before the next trick can start.
        _trick.Clear();
        board.AddTricks(winner.Owner, 1);
        // The winner leads next, since PlayNextCard counts seats from Dealer.
        board.Dealer = winner.Owner;
        // Counts finished tricks; PlayTricks stops when it reaches TricksPerRound.
        board.MoveId += 1;
    }

    /// <summary>Plays whole tricks at once, with no animation time in between.</summary>
    public void PlayTricks(int count)
    {
        // Stops at the end of the round even if count asks for more: with two tricks left, a count
        // of 5 plays two. A trick already begun is finished first and counts as one.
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
        // Does the same card setup as Deal but without waiting, so the whole round is over when
        // this call returns.
        for (var i = 0; i < board.Cards.Count; i++) View.InitializeCard(i, board.Cards[i]);
        board.DealCards(null, true, null, _random);
        PlaceBids();
        FinishRound();
    }

    /// <summary>The rest of the round at once, scored, and the next round set up.</summary>
    public void FinishRound()
    {
        var board = Data;
        // Finishes a trick that is already under way; an empty trick is left to PlayTricks below.
        while (_trick.Count > 0 && PlayNextCard())
        {
        }
        // Also covers a trick that was full but not yet resolved when this was called.
        if (_trick.Count == 4) ResolveTrick();
        PlayTricks(BoardData.TricksPerRound);
        // Scoring must come before ResetRoundData, as it works on the round just played.
        RoundDriver.Score(board);
        board.Round += 1;
        board.RoundDealer = BoardData.NextPlayerSide(board.RoundDealer);
        board.ResetRoundData(_random, 0f);
        View.ResetCards();
        View.ResetCardHolders();
        Screen.RoundTitle.ReloadView();
    }

    public void OpenScoreSheet() => ScoreSheetState.Activate();


    /// <summary>
    /// Waits a frame and then places the hand as it stands at that moment, so changes made in
    /// between are included.
    /// </summary>
    private IEnumerator PlaceNextFrame(Player player)
    {
        yield return Wait.Frame;
        Placement.PlaceHand(player);
    }

    private IEnumerator PlaceSouthNextFrame()
    {
        yield return Wait.Frame;
        // The local player is looked up after the wait, so a board replaced in the meantime is the
        // one used.
        Placement.PlaceHand(Data.GetLocalPlayer());
    }
}

using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.Device;
using Spades.Match.Gameplay;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;
using Spades.Table.Seats;
using Spades.Table.Teams;

namespace Spades.Match.Board;

/// <summary>
/// The board choreography of the match: turns changes of the game model into requests on the
/// passive table view (where each card stands, which cards face up, a played card to the table, a
/// taken trick to its winner's pile) and plays the round's short table animations. It decides
/// nothing about the game; the round routine calls it at fixed points. The deal and bidding
/// sequences are in BoardManager.Deal.cs.
/// </summary>
public sealed partial class BoardManager : Spades.Table.PowerUp.Effects.ICardsPeek
{
    /// <summary>A card that breaks spades is drawn above the rest until its effect ends.</summary>
    public const int SpadesBrokenSortingOrder = 5;

    public const float SpadesBrokenScale = 1.5f;
    public const float SpadesBrokenGrowSeconds = 0.3f;
    public const float SpadesBrokenHoldSeconds = 1f;
    public const float SpadesBrokenShrinkSeconds = 0.15f;
    public const float ShakeDelay = 0.1f;
    public const float ShakeSeconds = 1f;
    public const float ShakeStrength = 30f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;
    public const float WinnerPhotoScale = 1.4f;
    public const float WinnerPhotoSeconds = 0.3f;
    public const float SafeAreaRelayoutDelay = 0.2f;

    public const float IntroStartDelay = 0.5f;
    public const float IntroTopBarStartY = 600f;
    public const float IntroTweenSeconds = 0.3f;
    public const float DealerChipSeconds = 0.5f;
    public const float NilBonusSeconds = 2f;

    private readonly MatchServices _services;
    private readonly MatchConfig _config;
    private readonly MatchVariables _variables;
    private readonly MatchFlowStates _states;
    private readonly UIView_Board _boardView;
    private readonly DefaultCardAnimation _cardAnimation;
    private IntroRest? _introRest;
    private Rect? _previousSafeArea;
    private bool _enabled;

    public BoardManager(MatchServices services, MatchConfig config, MatchVariables variables, MatchFlowStates states,
        UIView_Board boardView, DefaultCardAnimation cardAnimation)
    {
        _services = services;
        _config = config;
        _variables = variables;
        _states = states;
        _boardView = boardView;
        _cardAnimation = cardAnimation;
    }

    public AudioData? DeckPlacedAudioData { get; init; }
    public AudioData? CardThrownAudioData { get; init; }
    public AudioData? CardsCollectedTeam1AudioData { get; init; }
    public AudioData? CardsCollectedTeam2AudioData { get; init; }
    public AudioData? ShakeBoardAudioData { get; init; }

    /// <summary>The table view the match flow, the bid screen and the power-ups reach the table through.</summary>
    public UIView_Board BoardView => _boardView;

    private BoardData BoardData => _services.Board.Value;
    private Scheduler Scheduler => _services.Scheduler;
    private TweenEngine Tweens => _services.Tweens;
    private InputsHandler Inputs => _services.Inputs;

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        _services.CardSelectionChanged.Subscribe(OnCardSelectionChanged);
        if (_services.SafeArea is { } safeArea) safeArea.OnSafeAreaChanged += OnSafeAreaChanged;
        _variables.DebugShowAllCards.Subscribe(Debug_ShowAllCards);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _services.CardSelectionChanged.Unsubscribe(OnCardSelectionChanged);
        if (_services.SafeArea is { } safeArea) safeArea.OnSafeAreaChanged -= OnSafeAreaChanged;
        _variables.DebugShowAllCards.Unsubscribe(Debug_ShowAllCards);
    }

    // ---- card placement ----

    /// <summary>Sends a card to its hand slot (by default its place among the cards still in hand) or to its seat's table slot.</summary>
    public void NormalizeCardView(Player player, int cardId, int index = -1)
    {
        var cards = BoardData.Cards;
        if (cardId < 0 || cardId >= cards.Count) return;
        if (index == -1) index = player.Cards.TakeWhile(id => id != cardId).Count(id => id >= 0 && id < cards.Count && cards[id].IsInHand);
        var card = cards[cardId];
        if (card.IsInStock) return;

        var target = card.IsOnBoard ? _boardView.BoardCardHolder(player.Side) : _boardView.GetTargetHolderByIndex(player.Side, index);
        if (target is null) return;

        var offset = Vector3.Zero;
        if (card.IsInHand && (player.IsLocalPlayer ? card.IsInteractable : card.IsOpened))
            offset = player.CardOffset * TableLayout.CardOffsetUnit;
        var confirm = _config.ConfirmCard.Value;
        if (card.IsRecommended) offset *= confirm ? 3 : 2;
        else if (confirm && card.IsSelected) offset *= 2;

        var scale = _boardView.CardsParent.LossyScale.X;
        card.SetPosition(target.Position + offset * scale);
        // Side rows are turned as a whole, so a slot's world turn is the card's.
        card.SetRotation(new Vector3(0, 0, target.EulerAnglesWorld.Z));
        if (card.IsInHand && player.BidPlaced) card.SetSortingOrder(Card.DefaultSortingOrder);
    }

    /// <summary>Every card of the seat's hand list, in order; cards on the trick go to the table slot.</summary>
    public void NormalizeCardsViews(Player player)
    {
        foreach (var id in player.Cards.ToList()) NormalizeCardView(player, id);
    }

    /// <summary>The four seats' cards, while a match is running.</summary>
    public void NormalizeCardsViews()
    {
        if (!_variables.GameInProgress.Value) return;
        foreach (var player in BoardData.GetPlayers()) NormalizeCardsViews(player);
    }

    public void HideCards() => _boardView.CardsParent.LocalScale = Vector3.Zero;

    public void ResetBoard()
    {
        DeckPlacedAudioData?.Play();
        _boardView.ResetCards();
        _boardView.ResetCardHolders();
        _boardView.SetBidMessagesState([], false);
        // An intro cut short leaves the seats where it had got to.
        SnapToIntroRest();
    }

    public void MoveCardToBoard(PlayerSide side, Card card, bool spadesBroken)
    {
        var player = BoardData.GetPlayer(side)!;
        card.IsOpened = true;
        card.SetLocation(CardLocation.Board);
        card.SetSortingOrder(spadesBroken ? SpadesBrokenSortingOrder : Card.DefaultSortingOrder);
        _boardView.ShowDebugMoveId(side, card.MoveId);

        if (spadesBroken)
        {
            card.SetScale(new Vector3(SpadesBrokenScale), SpadesBrokenGrowSeconds);
            // Plain delayed calls: the effect finishes even when the round is stopped meanwhile.
            Scheduler.CallAfter(SpadesBrokenHoldSeconds, () =>
            {
                card.SetSortingOrder(Card.DefaultSortingOrder);
                card.SetScale(Vector3.One, SpadesBrokenShrinkSeconds);
                Scheduler.CallAfter(ShakeDelay, ShakeTable);
            });
        }

        // The played card is still in the hand list; its slot is released.
        _boardView.SetActiveTargetsInHand(side, player.Cards.Count - 1);
        Scheduler.Start(NextFrame(() => NormalizeCardsViews(player)));
        CardThrownAudioData?.Play();
    }

    public void MoveCardToStock(PlayerSide winner, IReadOnlyList<int> cardIds)
    {
        var photo = _boardView.Avatar(winner).PlayerPhotoView.Node;
        Tweens.Sequence()
            .Append(Tweens.LocalScaleTo(photo, WinnerPhotoScale, WinnerPhotoSeconds))
            .Append(Tweens.LocalScaleTo(photo, 1f, WinnerPhotoSeconds))
            .SetTarget(photo);

        var pile = _boardView.StockCardHolder(winner).Position;
        foreach (var id in cardIds)
        {
            var card = BoardData.Cards[id];
            card.SetLocation(CardLocation.Stock);
            card.SetSortingOrder(Card.DefaultSortingOrder);
            card.SetPosition(pile);
            _boardView.ShowDebugMoveId(card.Owner, "");
        }

        var southTeam = BoardData.GetTeamBySide(PlayerSide.South);
        (BoardData.GetTeamBySide(winner) == southTeam ? CardsCollectedTeam1AudioData : CardsCollectedTeam2AudioData)?.Play();
    }

    /// <summary>
    /// Turns the bots' cards of a suit face up (state true) or back (state false, unless the
    /// developer switch shows every hand); South's cards are never touched. Returns how many cards it set.
    /// </summary>
    public int SetCardsOpenedBySuit(CardSuit suit, bool state)
    {
        var value = state || _variables.DebugShowAllCards.Value;
        var count = 0;
        foreach (var card in BoardData.Cards)
        {
            if (!card.IsInHand || card.Suit != suit || card.Owner == PlayerSide.South) continue;
            card.IsOpened = value;
            count++;
        }
        return count;
    }

    public void Debug_ShowAllCards()
    {
        if (!_variables.DebugShowAllCards.Value) return;
        foreach (var suit in Card.AllSuits) SetCardsOpenedBySuit(suit, true);
        NormalizeCardsViews();
    }

    // ---- table animations ----

    /// <summary>The top bar, the seats and the team badges slide in from beyond the table's edges and settle where they rest.</summary>
    public IEnumerator AnimateIntro()
    {
        var rest = IntroRestPositions();
        var topBar = _boardView.TopBar;
        _boardView.PowerUpsView.SetActive(false);
        topBar.AnchoredPosition = rest.TopBar with { Y = IntroTopBarStartY };
        foreach (var (badge, at) in rest.Badges) badge.AnchoredPosition = at with { X = MirrorX(at.X) };
        foreach (var (avatar, at) in rest.Avatars) avatar.AnchoredPosition = IntroStart(avatar, at);

        yield return Wait.Seconds(IntroStartDelay);
        Tweens.AnchoredYTo(topBar, rest.TopBar.Y, IntroTweenSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.2);

        foreach (var side in Player.AllSides)
        {
            var avatar = _boardView.Avatar(side).Node;
            var at = rest.Avatars.First(a => a.Node == avatar).At;
            if (side is PlayerSide.East or PlayerSide.West) Tweens.AnchoredXTo(avatar, at.X, IntroTweenSeconds).SetEase(Ease.OutBack);
            else Tweens.AnchoredYTo(avatar, at.Y, IntroTweenSeconds).SetEase(Ease.OutBack);
            yield return Wait.Seconds(0.1);
        }
        yield return Wait.Seconds(0.2);

        foreach (var (badge, at) in rest.Badges) Tweens.AnchoredXTo(badge, at.X, IntroTweenSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.2);
    }

    public IEnumerator AnimateDealerChip()
    {
        _boardView.DealerChip.MoveTo(_boardView.GetDealerChipPosition(BoardData.RoundDealer), DealerChipSeconds);
        yield return Wait.Seconds(DealerChipSeconds);
    }

    /// <summary>Each nil bid's result flies to its team's badge; nothing in a round without nil or at the solo table.</summary>
    public IEnumerator AnimateNilBonuses()
    {
        var board = BoardData;
        if (board.IsSoloMode || board.GetPlayers().All(p => p.Bid > 0)) yield break;
        yield return Wait.While(() => Inputs.GameplayPaused);
        Inputs.AddBlockerProcess(true, InputsHandler.NilBonus, 1);
        foreach (var team in Player.AllTeams)
        {
            if (_boardView.TeamBidView(team) is not { } badge) continue;
            foreach (var player in board.GetPlayers(team))
                _boardView.Avatar(player.Side).AnimateNilBonus(badge.Node.Position, () => badge.ReloadView(true, 0));
        }
        yield return Wait.Seconds(NilBonusSeconds);
        Inputs.RemoveBlockerProcess(true, InputsHandler.NilBonus, 1);
    }

    // ---- reactions ----

    private void OnCardSelectionChanged(int cardId) =>
        Scheduler.Start(NextFrame(() =>
        {
            if (BoardData.GetPlayer(PlayerSide.South) is { } south) NormalizeCardsViews(south);
        }));

    private void OnSafeAreaChanged()
    {
        var area = _services.SafeArea!.SafeArea;
        if (_previousSafeArea == area) return;
        _previousSafeArea = area;
        if (!Inputs.GameplayPaused) Scheduler.CallAfter(SafeAreaRelayoutDelay, NormalizeCardsViews);
    }

    private void ShakeTable()
    {
        _services.Haptics?.Play(HapticPreset.MediumImpact);
        ShakeBoardAudioData?.Play();
        var node = _boardView.Node;
        Tweens.Kill(node);
        var home = node.AnchoredPosition;
        Tweens.Shake(() => node.AnchoredPosition, v => node.AnchoredPosition = v, ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness)
            .SetTarget(node)
            .OnComplete(() => node.AnchoredPosition = home);
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return Wait.Frame;
        action();
    }

    // ---- the intro's rest and start points ----

    private sealed record IntroRest(Vector2 TopBar, List<(Node Node, Vector2 At)> Badges, List<(Node Node, Vector2 At)> Avatars);

    // Taken once, before any intro moved them: a later intro that was cut short must not become the new rest.
    private IntroRest IntroRestPositions() => _introRest ??= new IntroRest(
        _boardView.TopBar.AnchoredPosition,
        Player.AllTeams.Select(_boardView.TeamBidView).OfType<UIView_TeamBid>().Select(b => (b.Node, b.Node.AnchoredPosition)).ToList(),
        Player.AllSides.Select(side => _boardView.Avatar(side).Node).Select(n => (n, n.AnchoredPosition)).ToList());

    private void SnapToIntroRest()
    {
        if (_introRest is not { } rest) return;
        Tweens.Kill(_boardView.TopBar);
        _boardView.TopBar.AnchoredPosition = rest.TopBar;
        foreach (var (node, at) in rest.Badges.Concat(rest.Avatars))
        {
            Tweens.Kill(node);
            node.AnchoredPosition = at;
        }
        _boardView.PowerUpsView.SetActive(true);
    }

    // The seats stand around the table's centre: a seat slides in from beyond its nearest edge, as
    // far out as it rests in from it (sideways), or twice as far (above and below).
    private static float MirrorX(float x)
    {
        var edge = MathF.Sign(x) * TableLayout.TableSize.X / 2;
        return 2 * edge - x;
    }

    private static Vector2 IntroStart(Node avatar, Vector2 at)
    {
        var side = avatar.GetComponent<UIView_PlayerAvatar>()!.Side;
        if (side is PlayerSide.East or PlayerSide.West) return at with { X = MirrorX(at.X) };
        var edge = MathF.Sign(at.Y) * TableLayout.TableSize.Y / 2;
        return at with { Y = 3 * edge - 2 * at.Y };
    }
}

/*
 * Keeps one seat's display in step with the board. Activation subscribes to the board's bid, trick
 * and active-player events and to the table's move and start events, and the handlers compare the
 * reported side with Side to decide what to redraw. The bid and the thinking dots share one
 * bubble, whose scale is tweened on BidMessageView; each new change kills the running tween first.
 * The trick dots and the nil marker are refreshed together from the player's bid and tricks.
 */
using System.Globalization;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Extensions;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Table.Seats;

/// <summary>
/// A seat on the table: who sits there and how the seat stands in the round — one dot per trick
/// of the bid, the bid bubble, the thinking bubble, the turn highlight, the dimmed look of a seat
/// still to bid, the dealer mark and the nil marker.
/// </summary>
public sealed class UIView_PlayerAvatar : UIBehaviour_Component
{
    public const float BubbleSeconds = 0.3f;
    public const float BubbleHoldSeconds = 1f;
    /// <summary>
    /// Equals BubbleSeconds plus BubbleHoldSeconds, 0.3 + 1: the last bidder's bubble grows, holds
    /// and then shrinks, and the others start shrinking at the same moment. Change the three
    /// together.
    /// </summary>
    public const float OthersHideDelay = 1.3f;
    public const float NotBidAlpha = 0.5f;
    public const int BubbleFrontSortingOrder = 27;
    public const int BubbleBackSortingOrder = 7;

    private readonly TableServices _services;
    private readonly List<Image> _dotsViews = [];
    private Vector2 _cachedLocalPosition;
    private bool _positionCached;

    public UIView_PlayerAvatar(TableServices services, PlayerSide side)
    {
        _services = services;
        Side = side;
    }

    public PlayerSide Side { get; }

    public required Sprite? EmptySprite { get; init; }
    public required Sprite? FillSprite { get; init; }
    public required Sprite? ExtraSprite { get; init; }
    public Rgba BidColor { get; init; } = new(1f, 0.84f, 0.3f);
    public required CanvasGroup CanvasGroup { get; init; }
    public required Image HighlightView { get; init; }
    /// <summary>The dealer mark, shown and hidden with its letter.</summary>
    public required Image DealerView { get; init; }
    public required Node DealerChipView { get; init; }
    public required UIView_PlayerPhoto PlayerPhotoView { get; init; }
    public required UIView_PlayerNil PlayerNilView { get; init; }

    /// <summary>Builds one dot inside the container.</summary>
    public required Func<Node, Image> DotPrefab { get; init; }
    public required Node DotsContainer { get; init; }
    public required Node BidMessageView { get; init; }
    public Canvas? BidMessageCanvas { get; init; }
    public required TextLabel BidTextView { get; init; }
    public TextLabel? BidTextDebugView { get; init; }
    public IReadOnlyList<Node> ThinkingDotViews { get; init; } = [];
    public ParticleEmitter? BidProgressParticleSystem { get; init; }

    public IReadOnlyList<Image> DotsViews => _dotsViews;

    /// <summary>
    /// Looked up at each use, so it follows a replaced board; null when the board has no player for
    /// this side.
    /// </summary>
    public Player? Player => _services.Board.Value.GetPlayer(Side);

    private TweenEngine Tweens => _services.Tweens;

    protected override void Activated()
    {
        base.Activated();
        // Remembers the layout position at the first activation only, so a seat that was moved and
        // activated again still returns to its first place in ResetPosition.
        if (!_positionCached)
        {
            _cachedLocalPosition = Node.AnchoredPosition;
            _positionCached = true;
        }
        // The local keeps this board for unsubscribing, even if Board.Value holds another one by
        // then.
        var board = _services.Board.Value;
        Subscriptions.Add(() => board.OnPlayerBidChanged += OnBidChanged, () => board.OnPlayerBidChanged -= OnBidChanged);
        Subscriptions.Add(() => board.OnPlayerTricksChanged += OnTricksChanged, () => board.OnPlayerTricksChanged -= OnTricksChanged);
        Subscriptions.Add(() => board.OnActivePlayerChanged += OnActivePlayerChanged, () => board.OnActivePlayerChanged -= OnActivePlayerChanged);
        Subscriptions.On(_services.PlayerMoveCompleted, ReloadDealerView);
        Subscriptions.On(_services.GameplayStarted, OnGameplayStarted);
        // Forces the nil marker to refresh when the seat has no placed bid, which hides a marker
        // left from before.
        ReloadBidDotsView(Player is not { BidPlaced: true });
        CanvasGroup.Alpha = 1f;
    }

    // ---- dots ----

    public void ReloadBidDotsView(bool forceReloadNilView)
    {
        if (Player is not { } player) return;
        // A negative bid counts as no dots.
        var bid = Math.Max(0, player.Bid);
        var tricks = player.Tricks;
        // Enough dots for the larger number: bid 4 with 1 trick gives one filled and three empty;
        // bid 3 with 5 tricks gives three filled and two extra.
        var n = Math.Max(bid, tricks);
        while (_dotsViews.Count < n) _dotsViews.Add(DotPrefab(DotsContainer));
        for (var i = 0; i < _dotsViews.Count; i++)
        {
            var dot = _dotsViews[i];
            // Dots beyond the count are switched off and kept for reuse, so the list does not
            // shrink.
            dot.Node.SetActive(i < n);
            if (i >= n) continue;
            dot.Sprite = i < bid ? (i < tricks ? FillSprite : EmptySprite) : ExtraSprite;
            dot.SetNativeSize();
        }
        // For North and South the marker follows only a forced reload, so a trick alone does not
        // refresh it; the other seats refresh it each time.
        if (forceReloadNilView || (Side != PlayerSide.South && Side != PlayerSide.North)) PlayerNilView.ReloadView();
    }

    // ---- bid bubble ----

    private void OnBidChanged(PlayerSide side)
    {
        if (side == Side)
        {
            ReloadBidMessageView();
            ReloadBidDotsView(true);
            return;
        }
        // Another seat's bid matters here only when it completes the bidding; this seat's bubble
        // then shrinks after the shared delay.
        if (AllBidsPlaced()) SetBidMessageState(false, OthersHideDelay);
    }

    private bool AllBidsPlaced() => _services.Board.Value.GetPlayers().All(p => p.BidPlaced);

    public void ReloadBidMessageView()
    {
        if (Player is not { BidPlaced: true } player) return;
        Tweens.Kill(BidMessageView);
        var show = Tweens.LocalScaleTo(BidMessageView, 1f, BubbleSeconds).SetEase(Ease.OutBack);
        show.OnComplete(() =>
        {
            // Hides the bubble of the seat that completes the bidding. Bubbles of earlier bidders
            // are hidden through OnBidChanged.
            if (AllBidsPlaced()) Tweens.LocalScaleTo(BidMessageView, 0f, BubbleSeconds).SetEase(Ease.InBack).SetDelay(BubbleHoldSeconds);
        });
        SetBidText(player.Bid);
        if (BidTextDebugView is not null) BidTextDebugView.Text = player.Bid.ToString(CultureInfo.InvariantCulture);
        // The thinking dots sit in the same bubble, so they must go when the bid text appears.
        foreach (var dot in ThinkingDotViews) dot.SetActive(false);
    }

    public void SetBidMessageState(bool state, float delay)
    {
        // Killing the running tween keeps a growing bubble from working against this one.
        Tweens.Kill(BidMessageView);
        Tweens.LocalScaleTo(BidMessageView, state ? 1f : 0f, BubbleSeconds).SetEase(state ? Ease.OutBack : Ease.InBack).SetDelay(delay);
    }

    public void SetBidText(int bid) =>
        BidTextView.Text = string.Format(CultureInfo.InvariantCulture, "{0} <color={1}><b>{2}</b></color>",
            _services.Localize("bid"), BidColor.ToRGBHex(), bid);

    public void ReloadThinkingMessageView()
    {
        var board = _services.Board.Value;
        // The thinking bubble is for online games, and there for seats other than South that have
        // not bid yet.
        if (Player is not { } player || player.BidPlaced || Side == PlayerSide.South || !board.IsOnlineMode) return;
        Tweens.Kill(BidMessageView);
        Tweens.LocalScaleTo(BidMessageView, 1f, BubbleSeconds).SetEase(Ease.OutBack);
        BidTextView.Text = "";
        if (BidTextDebugView is not null) BidTextDebugView.Text = "";
        foreach (var dot in ThinkingDotViews) dot.SetActive(true);
    }

    /// <summary>The bid tutorial shows the bubble in front of its overlay, then sends it back.</summary>
    public void SetupForBidAnimation(bool state)
    {
        if (BidMessageCanvas is not null) BidMessageCanvas.SortingOrder = state ? BubbleFrontSortingOrder : BubbleBackSortingOrder;
        if (Player is { } player) SetBidText(player.Bid);
        // The scale is set directly below, so a tween still running would overwrite it.
        Tweens.Kill(BidMessageView);
        BidMessageView.LocalScale = state ? Vector3.One : Vector3.Zero;
    }

    public Node GetBidMessageView() => BidMessageView;

    // ---- turn, dealer, tricks ----

    private void OnTricksChanged(PlayerSide side)
    {
        if (side == Side) ReloadBidDotsView(false);
    }

    private void OnActivePlayerChanged(PlayerSide side)
    {
        var active = side == Side;
        HighlightView.Enabled = active;
        // While East is to bid, a seat that has already bid stays at full alpha and one still
        // waiting drops to 0.5.
        CanvasGroup.Alpha = active || Player is { BidPlaced: true } ? 1f : NotBidAlpha;
        if (active) ReloadThinkingMessageView();
    }

    /// <summary>
    /// The argument is the seat that moved and is not used; it is there to fit PlayerMoveCompleted.
    /// The mark follows RoundDealer, not Dealer, which changes with each trick.
    /// </summary>
    public void ReloadDealerView(int side) => DealerView.Node.SetActive(_services.Board.Value.RoundDealer == Side);

    /// <summary>
    /// The mark stays off from here until the first completed move reloads it.
    /// </summary>
    private void OnGameplayStarted() => DealerView.Node.SetActive(false);

    public void ReloadPhotoView() => PlayerPhotoView.ReloadView();

    public Vector3 GetDealerChipPosition() => DealerChipView.Position;

    public void ResetPosition() => Node.AnchoredPosition = _cachedLocalPosition;

    public void AnimateNilBonus(Vector3 target, Action onComplete) => PlayerNilView.AnimateNilBonus(target, onComplete);
}

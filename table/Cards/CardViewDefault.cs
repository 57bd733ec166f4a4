using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Meta.Themes;
using Spades.Platform.Events;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Tweening;

using Spades.Table.Board;

namespace Spades.Table.Cards;

/// <summary>
/// One pooled card on the table, bound to a <see cref="Card"/> model before each deal. It turns the
/// model's view requests into tweens or immediate changes, picks the face or back of the selected
/// themes, greys out South's unplayable cards, shows the glow of a selected or recommended card and
/// turns a tap into a selection or a play.
/// </summary>
public sealed class CardViewDefault : UIBehaviour_Component
{
    public const float AnimationDuration = 0.3f;
    public const float WobbleDuration = 0.5f;
    public const int GreyedOutCardTapped = 9;
    public const int GreyedOutCardTappedSpades = 12;
    public static readonly Vector3 WobblePunch = new(0, 0, 10);
    public static readonly Vector3 ResetLocalPosition = new(0, 100, 0);

    private readonly CardViewServices _services;
    private readonly SpriteRenderer _mainView;
    private readonly SpriteRenderer _highlightView;
    private readonly Node? _trails;
    private readonly TrailRenderer? _trailRenderer;
    private readonly Vector3 _startScale;
    private readonly Subscriptions _binding = new();
    private Vector2 _anchorMin, _anchorMax;
    private RoutineHandle? _showTrailsRoutine;

    // One running tween per property: a newer request starts from where the card stands.
    private Tween? _moveTween, _rotateTween, _scaleTween;

    public CardViewDefault(CardViewServices services, SpriteRenderer mainView, SpriteRenderer highlightView, Vector3 startScale, Node? trails = null)
    {
        _services = services;
        _mainView = mainView;
        _highlightView = highlightView;
        _startScale = startScale;
        _trails = trails;
        _trailRenderer = trails?.GetComponent<TrailRenderer>();
    }

    public Card? Card { get; private set; }

    public Vector3 StartScale => _startScale;
    public SpriteRenderer MainView => _mainView;
    public SpriteRenderer HighlightView => _highlightView;
    public Node? Trails => _trails;

    private TweenEngine Tweens => _services.Tweens;
    private BoardData Board => _services.Board.Value;

    protected override void Activated()
    {
        base.Activated();
        _showTrailsRoutine?.Stop();
        _showTrailsRoutine = _services.Scheduler.Start(ShowTrailsNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _showTrailsRoutine?.Stop();
        _showTrailsRoutine = null;
        _trails?.SetActive(false);
    }

    // A destroyed view lets go of the card and of the shared services.
    protected override void Removed() => _binding.Clear();

    private IEnumerator ShowTrailsNextFrame()
    {
        yield return Wait.Frame;
        _trails?.SetActive(Board.ShowTrails);
    }

    protected override void Update(GameClock clock)
    {
        if (_trails is null || _trailRenderer is not { IsLive: true }) return;
        // The trail is drawn from world points: the card's, not its own still node's.
        var position = Node.Position;
        _trailRenderer.Trail.Update(new Vector2(position.X, position.Y), (float)clock.GameDelta);
    }

    // ---- binding ----

    public void Initialize(Card card)
    {
        Card = card;
        ReloadCardFace();
        SetSortingOrder(Card.DefaultSortingOrder);
        _binding.Clear();
        AddHandlers(card);
        Node.Name = $"card_{card.Suit}_{card.Value}";
    }

    /// <summary>Unbinds; the handlers stay on the old card, which the next deal replaces, until the next binding or the view's removal.</summary>
    public void Reset()
    {
        Card = null;
        ReloadCardFace();
        SetSortingOrder(Card.DefaultSortingOrder);
        Node.LocalEulerAngles = Vector3.Zero;
        Node.LocalPosition = ResetLocalPosition;
        Node.LocalScale = _startScale;
    }

    // One handler of each kind on the bound card and the shared services, however often it is bound.
    private void AddHandlers(Card card)
    {
        var set = _binding;
        set.Add(() => card.OnScaleChanged += SetScale, () => card.OnScaleChanged -= SetScale);
        set.Add(() => card.OnPositionChanged += SetPosition, () => card.OnPositionChanged -= SetPosition);
        set.Add(() => card.OnRotationChanged += SetRotation, () => card.OnRotationChanged -= SetRotation);
        set.Add(() => card.OnAnchoredPositionChanged += SetAnchoredPosition, () => card.OnAnchoredPositionChanged -= SetAnchoredPosition);
        set.Add(() => card.OnScaleChangedImmediate += SetScaleImmediate, () => card.OnScaleChangedImmediate -= SetScaleImmediate);
        set.Add(() => card.OnScaleAppend += AppendScale, () => card.OnScaleAppend -= AppendScale);
        set.Add(() => card.OnAnchoredPositionAppend += AppendAnchoredPosition, () => card.OnAnchoredPositionAppend -= AppendAnchoredPosition);
        set.Add(() => card.OnRotationAppend += AppendRotation, () => card.OnRotationAppend -= AppendRotation);
        set.Add(() => card.OnOpenedStateChanged += ReloadCardFace, () => card.OnOpenedStateChanged -= ReloadCardFace);
        set.Add(() => card.OnSortingOrderChanged += SetSortingOrder, () => card.OnSortingOrderChanged -= SetSortingOrder);
        set.Add(() => card.OnInteractableStateChanged += SetBackColor, () => card.OnInteractableStateChanged -= SetBackColor);
        set.Add(() => card.OnSelectedStateChanged += SetSelected, () => card.OnSelectedStateChanged -= SetSelected);
        set.Add(() => card.OnRecommendedStateChanged += SetRecommended, () => card.OnRecommendedStateChanged -= SetRecommended);
        var look = _services.Look;
        set.Add(() => look.OnCardBackLoaded += ReloadCardFace, () => look.OnCardBackLoaded -= ReloadCardFace);
        set.Add(() => look.OnCardFaceLoaded += ReloadCardFace, () => look.OnCardFaceLoaded -= ReloadCardFace);
        set.On(_services.ConfirmCard, OnConfirmCardSettingChanged);
        set.On(_services.CardSelectionChanged, OnCardSelectionChanged);
    }

    // ---- view requests ----

    public void SetPosition(Vector3 position)
    {
        _trails?.SetActive(Board.ShowTrails);
        var node = Node;
        var world = node.Position;
        node.Position = world with { Z = position.Z };
        Restart(ref _moveTween, Tweens.PositionTo(node, position, AnimationDuration));
    }

    public void SetScale(Vector3 scale, float seconds) =>
        ScaleTo(new Vector3(scale.X * _startScale.X, scale.Y * _startScale.Y, 1f), seconds, Tweens.DefaultEase);

    public void SetRotation(Vector3 rotation)
    {
        var node = Node;
        node.LocalEulerAngles = new Vector3(0, 0, node.LocalEulerAngles.Z);
        Restart(ref _rotateTween, Tweens.LocalEulerTo(node, rotation, AnimationDuration));
    }

    public void SetScaleImmediate(Vector3 scale)
    {
        Stop(ref _scaleTween);
        Node.LocalScale = scale * _startScale;
    }

    public void SetAnchoredPosition(Vector3 position)
    {
        Stop(ref _moveTween);
        Node.AnchoredPosition3D = position;
    }

    public void AppendRotation(Vector3 delta, float seconds)
    {
        var node = Node;
        var target = node.LocalEulerAngles + delta;
        // Appends turn by exactly the amount asked, not the shortest way.
        SetOrTween(ref _rotateTween, seconds, () => node.LocalEulerAngles = target,
            () => Tweens.To(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, target, seconds).SetTarget(node));
    }

    public void AppendAnchoredPosition(Vector3 delta, float seconds)
    {
        var node = Node;
        var target = node.AnchoredPosition3D + delta;
        SetOrTween(ref _moveTween, seconds, () => node.AnchoredPosition3D = target, () => Tweens.AnchoredPosition3DTo(node, target, seconds));
    }

    public void AppendScale(Vector3 delta, float seconds) => ScaleTo(Node.LocalScale + delta, seconds, Ease.OutBack);

    private void ScaleTo(Vector3 target, float seconds, Ease ease)
    {
        SetOrTween(ref _scaleTween, seconds, () => Node.LocalScale = target, () => Tweens.LocalScaleTo(Node, target, seconds).SetEase(ease));
    }

    public void SetSortingOrder(int order)
    {
        _mainView.SortingOrder = order;
        _highlightView.SortingOrder = order;
    }

    // ---- pinning for the deck presentation ----

    /// <summary>The world place, turn and start scale of the target, at once.</summary>
    public void SetToTransformImmediately(Node target)
    {
        KillAnimations();
        Node.Position = target.Position;
        Node.LocalEulerAngles = target.LocalEulerAngles;
        Node.LocalScale = _startScale;
    }

    /// <summary>Takes the target's anchors and anchored position; its own anchors are kept for <see cref="ResetAnchors"/>.</summary>
    public void SetToRectTransformImmediately(Node target)
    {
        var node = Node;
        _anchorMin = node.AnchorMin;
        _anchorMax = node.AnchorMax;
        node.AnchorMin = target.AnchorMin;
        node.AnchorMax = target.AnchorMax;
        node.AnchoredPosition3D = target.AnchoredPosition3D;
    }

    public void ResetAnchors() => Node.SetAnchorsKeepingPosition(_anchorMin, _anchorMax);

    public void KillAnimations()
    {
        Tweens.Kill(Node);
        _moveTween = _rotateTween = _scaleTween = null;
    }

    // ---- look ----

    /// <summary>The face of an open bound card or the back of a closed one; an unbound view shows nothing.</summary>
    public void ReloadCardFace()
    {
        _mainView.Enabled = Card is not null;
        if (Card is { IsOpened: true }) ShowCardFace();
        else HideCardFace();
        SetBackColor();
        SetSelected();
    }

    /// <summary>The bound card's face from the selected theme, with the theme's glow behind it (a key the theme lacks draws nothing).</summary>
    public void ShowCardFace()
    {
        if (Card is not { } card) return;
        var face = _services.Look.GetCardFace(CardFaceKey.ForCard(card.Suit, card.Value));
        var glow = _services.Look.GetCardFace(CardFaceKey.Glow);
        _mainView.Sprite = face;
        _highlightView.Sprite = glow;
        // The glow reaches beyond the card by its own margin, at the face's scale.
        if (face is { Width: > 0 } && glow is not null && _mainView.Size is { } size)
            _highlightView.Size = new Vector2(glow.Width, glow.Height) * (size.X / face.Width);
    }

    /// <summary>The selected theme's card back; a back never glows.</summary>
    public void HideCardFace()
    {
        _mainView.Sprite = _services.Look.CardBack;
        _highlightView.Enabled = false;
    }

    public void SetBackColor()
    {
        var shaded = Card is { IsOpened: true, IsInteractable: false, Owner: PlayerSide.South }
            && Board.GetPlayer(PlayerSide.South) is { BidPlaced: true };
        _mainView.Color = shaded ? _services.ShadeColor : Rgba.White;
    }

    // A card both selected and recommended keeps its glow whichever flag changed last.
    public void SetSelected() => _highlightView.Enabled = Card is { IsOpened: true } card && (card.IsSelected || card.IsRecommended);

    public void SetRecommended() => SetSelected();

    private void OnConfirmCardSettingChanged()
    {
        if (Card is { IsSelected: true } card) card.IsSelected = false;
    }

    private void OnCardSelectionChanged(int cardId)
    {
        if (Card is { IsSelected: true } card && card.ID != cardId) card.IsSelected = false;
    }

    // ---- taps ----

    public void CardInteraction()
    {
        if (Card is not { } card || _services.Inputs.CardInteractionsBlocked) return;
        if (card.Owner != PlayerSide.South) return;
        if (!card.IsInteractable)
        {
            Wobble(card);
            return;
        }
        if (!_services.ConfirmCard.Value || card.IsSelected || card.IsRecommended)
        {
            _services.SelectedCardId.Value = card.ID;
            return;
        }
        card.IsSelected = true;
        _services.CardSelectionChanged.Invoke(card.ID);
    }

    private void Wobble(Card card)
    {
        if (Tweens.IsTweening(Node)) return;
        Tweens.PunchLocalEuler(Node, WobblePunch, WobbleDuration, vibrato: 10, elasticity: 1f);
        var board = Board;
        var spadeLedTooEarly = card.Suit == CardSuit.Spade && !board.SpadesBroken && !board.HasAnyCardOnBoard();
        _services.ShowContextualTutorial(spadeLedTooEarly ? GreyedOutCardTappedSpades : GreyedOutCardTapped);
    }

    private void Restart(ref Tween? slot, Tween tween)
    {
        slot?.Kill();
        slot = tween;
    }

    /// <summary>Sets the value at once when no time is given, else tweens it; either way the slot's earlier tween stops.</summary>
    private void SetOrTween(ref Tween? slot, float seconds, Action setNow, Func<Tween> tween)
    {
        if (seconds <= 0f)
        {
            Stop(ref slot);
            setNow();
            return;
        }
        Restart(ref slot, tween());
    }

    private static void Stop(ref Tween? slot)
    {
        slot?.Kill();
        slot = null;
    }
}

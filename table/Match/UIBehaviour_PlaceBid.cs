using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Framework.Variables;
using Spades.Platform.Events;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>
/// The popup in which the player places South's bid: fourteen bid buttons, the confirm button once
/// one is picked, and on the very first bid ever a tooltip and only the allowed values. South's
/// hand stays drawn above the popup while it is open.
/// </summary>
public sealed class UIBehaviour_PlaceBid : UIBehaviour
{
    public const float ContainerY = 30f;
    public const float ContainerYWithPowerHand = 180f;
    public const float WaveStep = 0.06f;
    public const float CardRise = 50f;
    public const float RiseSeconds = 0.3f;
    public const float NumberFadeSeconds = 0.3f;
    public const float FallPause = 0.05f;
    public const double HideBoardViewsDelay = 0.1;

    /// <summary>How a bid value the first bid does not allow is shown.</summary>
    public const float DisabledAlpha = 0.4f;

    private readonly MatchScreenServices _services;
    private readonly IntVariable _selectedBidVariable;
    private readonly UIView_Board _boardView;
    private readonly Subscriptions _whileOpen = new();
    private readonly List<RoutineHandle> _rises = [];
    private bool _placed;

    public UIBehaviour_PlaceBid(MatchScreenServices services, IntVariable selectedBidVariable, UIView_Board boardView, Node content)
        : base(services.UiSystem, content)
    {
        _services = services;
        _selectedBidVariable = selectedBidVariable;
        _boardView = boardView;
    }

    /// <summary>The popup's body, moved up when the power-hand offer shows.</summary>
    public required Node ContainerView { get; init; }

    /// <summary>The prompt while no bid is picked.</summary>
    public required Node PlaceBidButtonView { get; init; }

    /// <summary>The confirm button once a bid is picked.</summary>
    public required Node PlayButtonView { get; init; }

    public required TextLabel PlayButtonText { get; init; }
    public ShineEffect? PlayButtonShinyEffect { get; init; }

    /// <summary>Index = bid value, 0 to 13.</summary>
    public required IReadOnlyList<Button> BidButtons { get; init; }

    /// <summary>The numbers of the bid buttons, faded in one by one as the popup opens.</summary>
    public required IReadOnlyList<Graphic> BidValuesViews { get; init; }

    public required Node TooltipView { get; init; }
    public required Node NorthPlayerAvatarPoint { get; init; }
    public required Node NorthPlayerAvatarTooltipPoint { get; init; }

    /// <summary>Where the popup's power-up button stands.</summary>
    public Node? PowerUpSlot { get; init; }

    /// <summary>The power-up button's pulse, when a power-up stands on the popup.</summary>
    public ScaleEffect? PowerUpScaleEffect { get; init; }

    /// <summary>The popup's canvas: South's cards draw one above it.</summary>
    public required Canvas Canvas { get; init; }

    public BoardData BoardData => _services.Board.Value;

    public int SelectedBid => _selectedBidVariable.Value;

    public override void ActivateContent()
    {
        base.ActivateContent();
        AnimateOpen();
    }

    public override void OnOpened()
    {
        base.OnOpened();
        _placed = false;
        _selectedBidVariable.Value = -1;
        _whileOpen.On(_selectedBidVariable, ReloadView);
        PowerUpScaleEffect?.SetBlocked(!_services.Flow.IsFirstGame);
        ContainerView.AnchoredPosition = ContainerView.AnchoredPosition with
        {
            Y = _services.IsPowerHandAvailable() ? ContainerYWithPowerHand : ContainerY,
        };
        ReloadView();

        // A countdown still running from before (the popup reopened in the same turn) goes on.
        if (BoardData.IsOnlineMode && !_services.BidCountdown.IsRunning)
            _services.BidCountdown.StartWithInitialTime(_services.BiddingTime(), CountdownExpired);

        var first = !_services.Tutorials.IsCompleted(MatchTutorialIds.FirstBid);
        TooltipView.SetActive(first);
        var allowed = _services.Config.AllowedFirstBids.Value ?? [];
        // A remote list that allows no bid at all would leave the player unable to bid.
        if (!allowed.Any(v => v >= 0 && v < BidButtons.Count)) allowed = [.. Enumerable.Range(0, BidButtons.Count)];
        for (var i = 0; i < BidButtons.Count; i++)
        {
            var open = !first || allowed.Contains(i);
            BidButtons[i].Interactable = open;
            if (BidButtons[i].Node.GetComponent<CanvasGroup>() is { } group) group.Alpha = open ? 1f : DisabledAlpha;
        }

        SetBoardViewsVisibility(true, first ? NorthPlayerAvatarTooltipPoint : NorthPlayerAvatarPoint);
        _services.PlayPopupOpened();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        _whileOpen.Clear();
        SettleWave();
    }

    /// <summary>Bound to the confirm button; the countdown's expiry calls it too.</summary>
    public void PlaceBid()
    {
        var selected = _selectedBidVariable.Value;
        if (selected < 0 || _placed) return;
        // One bid per opening: a second tap in the same frame must not bid twice.
        _placed = true;
        var board = BoardData;
        board.PlaceBid(PlayerSide.South, selected);
        Resimulate(board, selected);
        _boardView.ShowBiddingInfo(board);
        UiSystem.OnBackAll();
        if (!board.IsOnlineMode && selected == 0) _services.Tutorials.ShowTutorial(MatchTutorialIds.GoingNil);
        _services.BidCountdown.StopTimer();
        _services.Scheduler.CallAfter(HideBoardViewsDelay, () => SetBoardViewsVisibility(false, null));
        if (!_services.Tutorials.IsCompleted(MatchTutorialIds.FirstBid))
        {
            _services.Tutorials.MarkCompleted(MatchTutorialIds.FirstBid);
            _services.Analytics.SendLumeloMilestone(MatchTutorialIds.FirstBid);
        }
    }

    /// <summary>The countdown ran out: the suggested bid is placed as if confirmed, allowed list or not.</summary>
    public void CountdownExpired()
    {
        var board = BoardData;
        if (_services.Ai is { } ai && _services.AiData is { } aiData)
            _selectedBidVariable.Value = ai.HintBidForPlayer(board, PlayerSide.South, aiData(), _services.Flow.IsFirstGame, _services.ApplyBiddingSimulation());
        else if (_selectedBidVariable.Value < 0)
            _selectedBidVariable.Value = Math.Max(1, board.GetSimulationBid(PlayerSide.South));
        PlaceBid();
    }

    public void ReloadView()
    {
        var selected = _selectedBidVariable.Value;
        var chosen = selected >= 0;
        PlaceBidButtonView.SetActive(!chosen);
        PlayButtonView.SetActive(chosen);
        if (PlayButtonShinyEffect is not null) PlayButtonShinyEffect.Enabled = chosen;
        if (chosen)
        {
            PlayButtonText.Text = selected == 0
                ? _services.Localize("bid_nil")
                : LocalizedText.Format(_services.Localize, "confirm_bid", selected);
        }
    }

    /// <summary>
    /// Open: North's seat goes to the point when that lies higher, and South's hand draws above the
    /// popup. Closed: North's seat goes back and South's hand to its usual order.
    /// </summary>
    public void SetBoardViewsVisibility(bool state, Node? point)
    {
        var north = _boardView.Avatar(PlayerSide.North);
        int order;
        if (state)
        {
            if (point is not null && point.Position.Y > north.Node.Position.Y) north.Node.Position = point.Position;
            order = Canvas.SortingOrder + 1;
        }
        else
        {
            north.ResetPosition();
            order = Card.DefaultSortingOrder;
        }
        foreach (var card in BoardData.GetPlayerCards(PlayerSide.South)) card.SetSortingOrder(order);
    }

    // A wave across the hand and the numbers: card i-1 rises and falls back while number i fades in.
    private void AnimateOpen()
    {
        SettleWave();
        var transition = Transition?.Duration ?? 0f;
        var cards = BoardData.GetPlayerCards(PlayerSide.South);
        for (var i = 0; i <= cards.Count; i++)
        {
            var delay = WaveStep * i + transition;
            if (i < BidValuesViews.Count)
            {
                var number = BidValuesViews[i];
                _services.Tweens.Kill(number.Node);
                number.Alpha = 0f;
                _services.Tweens.AlphaTo(number, 1f, NumberFadeSeconds).SetDelay(delay);
            }
            if (i == 0) continue;
            var card = cards[i - 1];
            _rises.Add(_services.Scheduler.CallAfter(Math.Max(0, delay - 0.1f), () => Rise(card)));
        }
    }

    // The fall waits for the rise to end, so each card comes down by exactly what it went up.
    private void Rise(Card card)
    {
        card.AppendAnchoredPosition(new Vector3(0, CardRise, 0), RiseSeconds);
        _services.Scheduler.CallAfter(RiseSeconds + FallPause, () => card.AppendAnchoredPosition(new Vector3(0, -CardRise, 0), RiseSeconds));
    }

    // Closing mid-wave: the cards still down stay down; a card on its way up still comes back.
    private void SettleWave()
    {
        foreach (var handle in _rises) handle.Stop();
        _rises.Clear();
    }

    private void Resimulate(BoardData board, int selected)
    {
        if (!_services.ApplyBiddingSimulation() || _services.Simulator is not { } simulator) return;
        if (selected == board.GetSimulationBid(PlayerSide.South)) return;
        var bids = Player.AllSides.ToDictionary(side => side, side => side == PlayerSide.South ? selected : board.GetSimulationBid(side));
        var simulated = simulator.SimulateGameResult(board, 3, bids);
        board.SimulatedBids = simulated.SimulatedBids.Select(p => new PlayerSide_int(p.Side, p.Value)).ToList();
    }
}

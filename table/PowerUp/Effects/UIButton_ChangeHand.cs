/*
 * Offers South a new hand between the deal and South's bid, unless blind nil is active or the
 * power-hand offer is open. The end of the deal settles whether an ad is the price, redraws the
 * button and reports the offer; the start of play and bid changes just redraw it.
 */
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Platform.Ui.Nodes;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>Before South bids: a new hand. Steps aside while the power-hand offer qualifies.</summary>
public sealed class UIButton_ChangeHand : UIButton_PowerUp
{
    private readonly PowerUpEffectServices _effects;
    private bool _shouldWatchAd;

    public UIButton_ChangeHand(PowerUpEffectServices effects, Resource resource, PowerUpButtonViews views)
        : base(effects.Base, Kind.hand_change, resource, views) => _effects = effects;

    public Node? CountersHolderView { get; init; }

    public override bool IsAvailable =>
        base.IsAvailable && !BoardData.BlindNilActivate && BoardData.GetPlayer(PlayerSide.South) is { BidPlaced: false }
        && BoardData.CardsDealt && !Services.Handler.IsPowerHandAvailable;

    /// <summary>
    /// Missing data is not free: the pattern needs a Data whose cost is exactly 0.
    /// </summary>
    public override bool IsFree => Data is { Cost: 0 };

    public override bool Interactable => true;

    public override bool ShouldWatchAd => _shouldWatchAd;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_effects.CardsDealCompleted, OnCardsDealCompleted);
        Subscriptions.On(_effects.GameplayStarted, ReloadView);
        var board = BoardData;
        // The local keeps the removal on the board that was subscribed to, even if BoardData
        // returns another by then.
        Subscriptions.Add(() => board.OnPlayerBidChanged += OnBidChanged, () => board.OnPlayerBidChanged -= OnBidChanged);
    }

    protected override void Deactivated() => base.Deactivated();

    private void OnBidChanged(PlayerSide side) => ReloadView();

    public void InitializeData() => _shouldWatchAd = PowerUpEffectSteps.DecideShouldWatchAd(this, _effects, Services);

    private void OnCardsDealCompleted()
    {
        // Must come before the reload, because ShouldWatchAd returns the stored decision and does
        // not work it out afresh.
        InitializeData();
        ReloadView();
        if (IsAvailable) Services.Analytics.SendChangeHandEvent(PowerUpEffectSteps.PaymentType(this));
    }

    public override void ReloadView()
    {
        base.ReloadView();
        CountersHolderView?.SetActive(true);
    }
}

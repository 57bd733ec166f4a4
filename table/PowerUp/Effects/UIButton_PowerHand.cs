/*
 * Offers South a strong hand between the deal and the bid, while a rewarded ad is ready and the
 * handler allows it. The end of the deal works out a condition label for analytics and clears the
 * shown mark; a reload while the offer is available sets that mark. When South's bid is then
 * placed, the mark decides whether the offer is reported as not used.
 */
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Bus;
using Spades.Framework.Inventory;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>Before South bids: a strong hand, paid by a rewarded ad, offered while few ads were watched lately or a high-paying one is loaded.</summary>
public sealed class UIButton_PowerHand : UIButton_PowerUp
{
    public const string FewAds = "few_ads";
    public const string HighCpm = "high_cpm";

    private readonly PowerUpEffectServices _effects;
    private string _powerCondition = "";
    private bool _wasShown;

    public UIButton_PowerHand(PowerUpEffectServices effects, Resource resource, PowerUpButtonViews views)
        : base(effects.Base, Kind.hand_change_power, resource, views) => _effects = effects;

    public string PowerCondition => _powerCondition;

    public override bool IsAvailable =>
        base.IsAvailable && !BoardData.BlindNilActivate && BoardData.GetPlayer(PlayerSide.South) is { BidPlaced: false }
        && BoardData.CardsDealt && Services.Ads.IsRewardedAdReady() && Services.Handler.IsPowerHandAvailable;

    public override bool IsFree => Data is { Cost: 0 };

    /// <summary>
    /// A stored resource pays first; the ad is asked for when there is none.
    /// </summary>
    public override bool ShouldWatchAd => !HasResource;

    public override bool Interactable => true;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_effects.CardsDealCompleted, OnCardsDealCompleted);
        Subscriptions.On(_effects.GameplayStarted, ReloadView);
        var board = BoardData;
        Subscriptions.Add(() => board.OnPlayerBidChanged += OnBidChanged, () => board.OnPlayerBidChanged -= OnBidChanged);
    }

    protected override void Deactivated() => base.Deactivated();

    private void OnCardsDealCompleted()
    {
        InitializeData();
        ReloadView();
    }

    public void InitializeData()
    {
        _wasShown = false;
        var config = _effects.PowerHandConfig.Value;
        var condition = config.IsFewAdsConditionValid(Services.Handler.RewardedAdsByDay, Services.Handler.LocalNow) ? FewAds : "";
        // The label can be few_ads, high_cpm, few_ads_high_cpm when both hold, or empty when
        // neither does. It does not decide availability, which comes from the handler.
        if (config.ForceIfHighCPM && Services.Ads.IsRewardedAdHighCPM())
            condition += (condition.Length > 0 ? "_" : "") + HighCpm;
        _powerCondition = condition;
    }

    public override void ReloadView()
    {
        base.ReloadView();
        if (IsAvailable) _wasShown = true;
    }

    private void OnBidChanged(PlayerSide side)
    {
        // Copied before ReloadView, which can set the field itself, so an offer first shown by
        // this very reload is not counted as passed over.
        var wasShown = _wasShown;
        ReloadView();
        if (side != PlayerSide.South || !wasShown) return;
        // Cleared before the report so that a further bid change does not repeat it unless a
        // reload shows the offer again.
        _wasShown = false;
        if (BoardData.GetPlayer(PlayerSide.South) is { BidPlaced: true })
            Services.Analytics.SendPowerHandEvent(_powerCondition, "not_used");
    }

    public override void SendPowerUpUsedEvent()
    {
        // The condition goes along as a parameter, tying the general power-up event to the reason
        // for the offer.
        Services.Analytics.SendPowerUpUsedEvent(PowerUp, [new Parameter("power_condition", _powerCondition)]);
        Services.Analytics.SendPowerHandEvent(_powerCondition, "used");
    }
}

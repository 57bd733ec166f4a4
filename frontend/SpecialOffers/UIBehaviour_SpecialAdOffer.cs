using Spades.Framework.Events;
using Spades.Framework.Extensions;
using Spades.Framework.Text;
using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Currencies;
using Spades.Meta.Features;
using Spades.Meta.Rewards;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Services.Ads;
using Spades.Services.Analytics;

namespace Spades.Frontend.SpecialOffers;

/// <summary>
/// At a round's start, may offer a gift of spades or tickets for one rewarded ad. The remote record
/// decides from which level and how often it is tried; the first offer the player has watched
/// few enough ads for is shown. Players away from the special tables for a while are offered
/// spades, recent special-table players tickets.
/// </summary>
public sealed class UIBehaviour_SpecialAdOffer : UIBehaviour
{
    public const string PlacementPrefix = "special_offer_";
    public const string SpadesMilestone = "special_spades_offer";
    public const string WatchedStatus = "watched";
    public const string RejectedStatus = "rejected";
    public const string NoOffersLine = "There are no special offers available";
    public const string TicketsTag = "<size=80%>" + FontAssets.Ticket + "</size>";

    private readonly TextLabel _rewardView;

    public UIBehaviour_SpecialAdOffer(UISystem uiSystem, Node content, UIStatePopup state, TextLabel rewardView)
        : base(uiSystem, content)
    {
        _rewardView = rewardView;
        ActiveStates.Add(state);
    }

    public required IAdsDisplay AdsDisplayHandler { get; init; }
    public required AnalyticsHandler AnalyticsHandler { get; init; }
    public required CurrenciesHandler CurrenciesHandler { get; init; }
    public required RewardsHandler RewardsHandler { get; init; }
    public required SpecialAdOffersDataVariable_Configurable SpecialAdOffersConfig { get; init; }
    public required SimpleEvent OnTryShowSpecialAdOffersEvent { get; init; }

    /// <summary>The counter the match raises at the set-up of every newly dealt round.</summary>
    public required IntVariable PlayerLevelVariable { get; init; }

    /// <summary>Rewarded ads that paid out, by the day's local midnight.</summary>
    public required DictionaryVariable_LongInt TotalRewardedShownByDayVariable { get; init; }

    /// <summary>Local time the match last set up a round of a special table.</summary>
    public required DateTimeVariable LastSpecialsPlayTimeVariable { get; init; }

    public required IWallClock Clock { get; init; }

    /// <summary>The big pictures of the two gifts; the one of the chosen currency shows.</summary>
    public (Node Spades, Node Tickets)? RewardPictures { get; set; }

    public SpecialAdOffer? ChosenOffer { get; private set; }
    public RewardType ChosenRewardType { get; private set; } = RewardType.Unknown;

    public long RewardValue => ChosenRewardType == RewardType.Tickets
        ? ChosenOffer?.Tickets ?? 0
        : (long)(ChosenOffer?.Spades ?? 0) * CurrenciesHandler.SpadesMultiplier;

    public string RewardTypeString => ChosenRewardType.ToString().ToLowerInvariant();

    private string OfferType => (ChosenOffer?.Id ?? "") + "_" + RewardTypeString;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(OnTryShowSpecialAdOffersEvent, TryToShowPopup);
    }

    public void TryToShowPopup()
    {
        var level = PlayerLevelVariable.Value;
        var config = SpecialAdOffersConfig.Value ?? new SpecialAdOffersData();
        if (level < config.UnlockLevel) return;
        // A frequency of 0 would divide by zero: it lets only level 0 through.
        if (config.Frequency == 0 ? level != 0 : level % Math.Abs(config.Frequency) != 0) return;
        if (!AdsDisplayHandler.IsRewardedAdReady()) return;
        if (config.Offers is not { Count: > 0 } offers)
        {
            Log.Info(LogChannels.Ads, NoOffersLine);
            return;
        }

        var today = Clock.LocalNow.Date;
        var offer = offers.FirstOrDefault(o => Qualifies(o, today));
        if (offer is null) return;
        ChosenOffer = offer;

        var daysAway = (today - LastSpecialsPlayTimeVariable.Value.Date).TotalDays;
        if (daysAway > offer.SpecialsPlayedDays)
        {
            ChosenRewardType = RewardType.Spades;
            _rewardView.Text = "+" + ExtensionsSpades.ConvertSpadesToString(RewardValue) + FontAssets.Spade;
            AnalyticsHandler.SendLumeloMilestone(SpadesMilestone);
        }
        else
        {
            ChosenRewardType = RewardType.Tickets;
            _rewardView.Text = "+" + ExtensionsSpades.ConvertSpadesToString(RewardValue) + TicketsTag;
        }
        if (RewardPictures is var (spades, tickets))
        {
            spades.SetActive(ChosenRewardType == RewardType.Spades);
            tickets.SetActive(ChosenRewardType == RewardType.Tickets);
        }
        ActiveStates[0].Activate();
    }

    public void AcceptedButtonClicked()
    {
        if (ChosenRewardType is not (RewardType.Spades or RewardType.Tickets) || ChosenOffer is not { } offer)
        {
            UiSystem.OnBack();
            return;
        }
        AdsDisplayHandler.ShowRewarded(PlacementPrefix + OfferType, () => OnRewarded(offer));
    }

    public void RejectedButtonClicked()
    {
        AnalyticsHandler.SendSpecialAdOfferEvent(RejectedStatus, OfferType);
        UiSystem.OnBack();
    }

    /// <summary>Rewarded ads watched over the offer's days, today included.</summary>
    public long AdsWatched(SpecialAdOffer offer, DateTime today)
    {
        var counts = TotalRewardedShownByDayVariable.Value;
        long watched = 0;
        for (var day = 0; day < offer.AdsWatchedDays; day++)
            watched += counts.GetValueOrDefault(today.AddDays(-day).ToTimestamp());
        return watched;
    }

    private bool Qualifies(SpecialAdOffer offer, DateTime today)
    {
        var watched = AdsWatched(offer, today);
        return offer.AdsWatched == 0 ? watched <= 0 : watched < offer.AdsWatched;
    }

    private void OnRewarded(SpecialAdOffer offer)
    {
        AnalyticsHandler.SendSpecialAdOfferEvent(WatchedStatus, OfferType);
        var position = _rewardView.Node.Position;
        var placement = PlacementPrefix + offer.Id;
        if (ChosenRewardType == RewardType.Tickets)
            RewardsHandler.AwardTickets(position, (int)RewardValue, placement, UiSystem.OnBack);
        else
            RewardsHandler.AwardSpades(position, RewardValue, placement, UiSystem.OnBack);
    }
}

using Spades.Framework.Events;
using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.SpecialOffers;
using Spades.Services.Ads;

namespace Spades.App.Composition;

/// <summary>
/// The special ad offer popup over the table: it listens to the match's round-start event and
/// pays through the rewards service once the rewarded ad has paid out.
/// </summary>
public sealed class SpecialAdOfferPopup
{
    /// <param name="tryShow">Raised by the match at the start of every newly dealt round.</param>
    /// <param name="playerLevel">The counter the match raises at every newly dealt round.</param>
    /// <param name="rewardedByDay">The ad policy's count of rewarded ads that paid out, by day.</param>
    /// <param name="lastSpecialsPlayTime">When the match last set up a round of a special table.</param>
    public SpecialAdOfferPopup(Interface ui, SettingsScreens screens, RemoteRecords remote, Progression progression, RewardServices rewards,
        AnalyticsServices analytics, IAdsDisplay ads, IWallClock clock, SimpleEvent tryShow, IntVariable playerLevel,
        DictionaryVariable_LongInt rewardedByDay, DateTimeVariable lastSpecialsPlayTime)
    {
        State = new UIStatePopup("SpecialAdOffer", ui.UiSystem);
        var parts = new SpecialAdOfferBuilder(screens.Kit).Build();
        Screen = SpecialAdOfferBuilder.Finish(parts, new UIBehaviour_SpecialAdOffer(ui.UiSystem, parts.Content, State, parts.RewardView)
        {
            AdsDisplayHandler = ads,
            AnalyticsHandler = analytics.Handler,
            CurrenciesHandler = progression.Currencies,
            RewardsHandler = rewards.Handler,
            SpecialAdOffersConfig = remote.SpecialAdOffers,
            OnTryShowSpecialAdOffersEvent = tryShow,
            PlayerLevelVariable = playerLevel,
            TotalRewardedShownByDayVariable = rewardedByDay,
            LastSpecialsPlayTimeVariable = lastSpecialsPlayTime,
            Clock = clock,
        });
        ui.Ui.Add(parts.Root);
    }

    public UIStatePopup State { get; }
    public UIBehaviour_SpecialAdOffer Screen { get; }
}

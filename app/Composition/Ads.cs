/*
 * Builds the ads stack bottom up in one constructor: a mediation service, the configuration from
 * the assets folder and the remote feed, the runtime over the mediation, then the system that
 * joins the banner, interstitial and rewarded handlers. The display handler and the ad breaks sit
 * on that system, and the popups come last. The player's level, the dynamic allocation record and
 * the popup states are single objects handed to several of these parts, so they all see the same
 * values. After construction, Enable switches on the display and the ad breaks, while Systems and
 * Persisted hand out what is to be started and saved.
 */
using Spades.Framework.Conditions;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Systems;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Xp;
using Spades.Platform.Ads;
using Spades.Platform.Art.Ads;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Ads;
using Spades.Services.Ads;
using Spades.Services.Ads.Screens;

namespace Spades.App.Composition;

/// <summary>
/// The ads: the mediation service (the simulated network with its on-screen stand-in unless the
/// platform brings one), the ads layer with its records and ad breaks, the display policy the
/// game calls, and the ads' own popups.
/// </summary>
public sealed class Ads
{
    public const string HighCpmImpressionsKey = "PlayerData_AdHighCpmImpressionsShown";
    public const string RewardedByDayKey = "PlayerData_TotalRewardedShownByDay";
    public const string WaitForDisableAdsPopupKey = "wait_for_disable_ads_popup";
    public const string PayToEarnKey = "is_pay_to_earn_user";

    public Ads(FrameServices frame, IGameHost host, Interface ui, RemoteRecords records, XpVariables xp, InternetReachability reachability,
        Telemetry telemetry, MatchForAds match, SimpleEvent systemsInitialized, Func<string, string> localize, string assetsFolder,
        IAdMediation? mediation = null, SimulatedAdNetworkOptions? simulation = null)
    {
        var dispatcher = frame.Dispatcher;
        // A mediation passed in by the platform skips this whole block: Network then stays null
        // and the simulation options are ignored.
        if (mediation == null)
        {
            // The stand-in sits above every screen; while it covers the game the back key is its own.
            simulation ??= new SimulatedAdNetworkOptions();
            var standIn = AdStandInBuilder.Build(ui.Ui.World, ui.Text, ui.Fonts, AdPainter.StandIn(ui.Sprites), host.Input, simulation);
            // Its own draws, so ads loading at their own pace never shift the game's seeded sequence.
            var random = new Random();
            var network = new SimulatedAdNetwork(frame.Scheduler, host, standIn, random.NextDouble, simulation);
            // The simulated network's pauses go out as the application pause event, so whatever
            // listens for that event reacts to them as well.
            network.PauseChanged += paused => frame.Facade.Notify(ApplicationEvents.ApplicationPause, paused);
            ui.HoldBackKeyWhile(() => network.IsShowingFullScreen || standIn.BackKeyUsedFrame == host.Clock.Frame);
            Network = network;
            mediation = network;
        }
        Mediation = mediation;

        // One set of defaults backs the three configurable ad configs below, which differ only in
        // their key.
        var defaults = AdsRecordFile.LoadConfig(assetsFolder);
        Config = new KorimboGameConfig_Ads
        {
            CurrentLevel = xp.Level,
            IsPayToEarnUser = new BoolVariable(dispatcher, PayToEarnKey),
            AdUnits = AdsRecordFile.LoadUnits(assetsFolder),
            AdSystemConfig = new AdSystemConfigVariable_Configurable(dispatcher, records.Feed, AdSystemConfigVariable_Configurable.MainKey, defaults),
            AdSystemConfigOldP2e = new AdSystemConfigVariable_Configurable(dispatcher, records.Feed, AdSystemConfigVariable_Configurable.OldP2eKey, defaults),
            AdSystemConfigOverrides = new AdSystemConfigVariable_Configurable(dispatcher, records.Feed, AdSystemConfigVariable_Configurable.OverridesKey, defaults),
        };
        DynamicAllocation = new DynamicAllocationDataVariable_Configurable(dispatcher, records.Feed);
        // DynamicAllocation is created outside Config, so it has to be listed here beside Config's
        // own records.
        records.Include([.. Config.Records, DynamicAllocation]);

        Runtime = new AdsRuntime(mediation, frame.Facade, frame.Scheduler, dispatcher, host);
        // Kept in a local because the ads system and the rewarded handler must share this one
        // instance.
        var interstitials = new KR_InterstitialAdsHandler(Config, Runtime);
        HighCpmImpressionsShown = new IntVariable(dispatcher, HighCpmImpressionsKey);
        System = new AdsSystem(Config, new KR_BannerAdsHandler(Config, Runtime), interstitials,
            new KR_RewardedAdsHandler(Config, Runtime, interstitials, DynamicAllocation), HighCpmImpressionsShown, xp.Level, DynamicAllocation);
        frame.Facade.AddSystem(new AdsSubsystem(System, telemetry.Sink, frame.WallClock));

        // The three popup states have to exist before the display handler, which takes them as the
        // states that hide the banner.
        NoAdsState = new UIStatePopup("NoAds", ui.UiSystem);
        NoConnectionState = new UIStatePopup("NoConnection", ui.UiSystem);
        AdBreakState = new UIStatePopup("AdBreakWarning", ui.UiSystem);
        RewardedByDay = new DictionaryVariable_LongInt(dispatcher, RewardedByDayKey);
        WaitForDisableAdsPopup = new BoolVariable(dispatcher, WaitForDisableAdsPopupKey);
        // The match is asked through a function, so the handler learns whether a game is in
        // progress at the moment it asks, not at start-up.
        Display = new AdsDisplayHandler(System, ui.UiSystem, reachability, new Condition_BannerStart(xp.Level, Config) { Name = "banner_start" },
            xp.Level, RewardedByDay, WaitForDisableAdsPopup, () => match.GameInProgress(), systemsInitialized, frame.Facade, frame.Scheduler, frame.WallClock)
        {
            NoAdsState = NoAdsState,
            NoConnectionState = NoConnectionState,
            HideBannerStates = [NoAdsState, NoConnectionState, AdBreakState],
        };
        Match = match;
        RewardedAds = new RewardedAdsHandler(Display, ui.GlobalInputBlock);

        // The finished test calls the match each time it is evaluated. AdBreakState is the same
        // object the banner's hide list and the back key rule below refer to, so a separate state
        // here would break both.
        AdBreaks = new AdBreakSystem(new KorimboGameConfig_AdBreak
        {
            GameplayStates = [ui.GameState],
            GameEndedCondition = new Condition_Func(() => match.GameFinished()) { Name = "game_finished" },
        }, System, ui.UiSystem, match.GameplayStarted, match.GameplayFinished, AdBreakState, frame.Scheduler);

        // The break's ad follows its warning whatever the player presses; back would only hide the warning.
        ui.HoldBackKeyWhile(() => ReferenceEquals(ui.UiSystem.CurrentState, AdBreakState));

        // Each popup is tied to a state made above; the ad break warning also needs Display and
        // System, so this step must follow both.
        var screens = new AdScreensBuilder(ui.UiSystem, frame.Tweens, frame.Scheduler, ui.Text, ui.Fonts, ui.Sprites, localize);
        ui.Ui.Add(screens.BuildNoAdsPopup(NoAdsState));
        ui.Ui.Add(screens.BuildNoConnectionPopup(NoConnectionState));
        ui.Ui.Add(screens.BuildAdBreakWarning(AdBreakState, Display, System));
    }

    /// <summary>The simulated network, unless the platform brought its own.</summary>
    public SimulatedAdNetwork? Network { get; }
    public IAdMediation Mediation { get; }
    public AdsRuntime Runtime { get; }
    public KorimboGameConfig_Ads Config { get; }
    public DynamicAllocationDataVariable_Configurable DynamicAllocation { get; }
    public IntVariable HighCpmImpressionsShown { get; }
    public AdsSystem System { get; }
    public AdBreakSystem AdBreaks { get; }
    public AdsDisplayHandler Display { get; }

    /// <summary>Rewarded ads of the live events, holding the input while they show.</summary>
    public RewardedAdsHandler RewardedAds { get; }
    /// <summary>
    /// Read through System, so callers get the very handler the system works with.
    /// </summary>
    public KR_BannerAdsHandler Banner => System.BannerAds;
    public DictionaryVariable_LongInt RewardedByDay { get; }
    public BoolVariable WaitForDisableAdsPopup { get; }
    public UIStatePopup NoAdsState { get; }
    public UIStatePopup NoConnectionState { get; }
    public UIStatePopup AdBreakState { get; }

    public MatchForAds Match { get; }

    public IEnumerable<ISerialized> Persisted => [HighCpmImpressionsShown, RewardedByDay];

    /// <summary>The services the start-up sequencer starts.</summary>
    public IEnumerable<_KorimboSystem> Systems => [System, AdBreaks];

    /// <summary>
    /// Adds the match's banner-hiding states to the three set in the constructor, then enables the
    /// display and after it the ad breaks. The states go in first so that the display handler has
    /// the full list when it is enabled. Each call appends them again, so one call per instance is
    /// the rule.
    /// </summary>
    public void Enable()
    {
        Display.HideBannerStates.AddRange(Match.HideBannerStates);
        Display.Enable();
        AdBreaks.Enable();
    }
}

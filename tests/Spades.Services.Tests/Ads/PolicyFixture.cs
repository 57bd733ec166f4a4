/*
 * Builds an AdsDisplayHandler on top of a started AdsFixture, together with the UI system, popups,
 * reachability and variables it works with. Everything shares the fixture's facade and scheduler,
 * so advancing the ads fixture also drives the policy. The constructor creates the dependencies
 * first, then the handler, and enables it last; tests then change the exposed state and watch the
 * result.
 */
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Services.Ads;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Ads;

/// <summary>The display policy over the ads layer of an <see cref="AdsFixture"/>, with the UI states it opens and reads.</summary>
public sealed class PolicyFixture
{
    public PolicyFixture(AdSystemConfig? data = null, bool online = true)
    {
        // By default interstitials are allowed from level 0 and banners from level 5. A caller
        // passing its own data replaces both limits.
        Ads = new AdsFixture(data ?? new AdSystemConfig { InterstitialStart = 0, BannerStart = 5 }).Started();
        var f = Ads;
        Ui = new UISystem(new KorimboGameConfig_UI(), f.Facade, f.Scheduler);
        Ui.Initialize();
        Home = new UIState("Home", Ui);
        Game = new UIState("Game", Ui);
        GameOver = new UIStatePopup("GameOver", Ui);
        RoundResult = new UIStatePopup("RoundResult", Ui);
        NoAds = new UIStatePopup("NoAds", Ui);
        NoConnection = new UIStatePopup("NoConnection", Ui);
        // Connectivity is simulated: online false turns on FakeNoInternet.
        Reachability = new InternetReachability(new InternetReachabilityConfig { FakeNoInternet = !online }, f.Scheduler, null);
        Reachability.Initialize();
        GameInProgress = new BoolVariable(f.Dispatcher, "in_game");
        // RewardedByDay, WaitFlag, SystemsInitialized and Clock can be passed here because
        // property initializers run before the constructor body. The in-game flag goes in as a
        // delegate, so the handler reads its current value on each call.
        Handler = new AdsDisplayHandler(f.System!, Ui, Reachability, new Condition_BannerStart(f.Level, f.Config), f.Level, RewardedByDay,
            WaitFlag, () => GameInProgress.Value, SystemsInitialized, f.Facade, f.Scheduler, Clock)
        {
            NoAdsState = NoAds,
            NoConnectionState = NoConnection,
            HideBannerStates = [NoAds, NoConnection, GameOver],
            HideStatesForHomeScreenBannerCondition = [RoundResult],
        };
        // Enabled only after the initializer has set the popup states and the lists of states that
        // hide the banner.
        Handler.Enable();
    }

    public AdsFixture Ads { get; }
    public UISystem Ui { get; }
    public UIState Home { get; }
    public UIState Game { get; }
    public UIStatePopup GameOver { get; }
    public UIStatePopup RoundResult { get; }
    public UIStatePopup NoAds { get; }
    public UIStatePopup NoConnection { get; }
    public InternetReachability Reachability { get; }
    public BoolVariable GameInProgress { get; }
    public DictionaryVariable_LongInt RewardedByDay { get; } = new(new Framework.Runtime.Dispatcher(), "rewarded_by_day");
    public BoolVariable WaitFlag { get; } = new(new Framework.Runtime.Dispatcher(), "wait_flag");
    public SimpleEvent SystemsInitialized { get; } = new();
    public FixedWallClock Clock { get; } = new();
    public AdsDisplayHandler Handler { get; }
    public Facade Facade => Ads.Facade;
}

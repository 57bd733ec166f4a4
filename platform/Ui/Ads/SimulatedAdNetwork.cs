using Spades.Platform.Ads;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Canvases;

namespace Spades.Platform.Ui.Ads;

/// <summary>
/// The ad network of the desktop: nothing leaves the machine. A load fills after a short real-time
/// wait most of the time, with a drawn value; a show puts the stand-in on screen, stops game time
/// until it closes and tells the app it is paused meanwhile, as a phone does when an ad covers it.
/// </summary>
public sealed class SimulatedAdNetwork : IAdMediation
{
    public const string NetworkName = "simulated";
    public const float DesktopDpi = 96;

    private readonly Scheduler _scheduler;
    private readonly GameClock _clock;
    private readonly IScreen _screen;
    private readonly Func<double> _random;
    private readonly SimulatedAdNetworkOptions _options;
    private readonly Dictionary<string, double> _loaded = [];
    private readonly Dictionary<string, RoutineHandle> _loading = [];
    private readonly HashSet<string> _banners = [];
    private float _timeScaleBeforeAd = 1f;

    /// <param name="random">Draws in [0, 1): fill and value of each load, and its wait.</param>
    public SimulatedAdNetwork(Scheduler scheduler, IScreen screen, AdStandIn standIn, Func<double> random, SimulatedAdNetworkOptions? options = null)
    {
        _scheduler = scheduler;
        _clock = scheduler.Clock;
        _screen = screen;
        StandIn = standIn;
        _random = random;
        _options = options ?? new SimulatedAdNetworkOptions();
    }

    public AdStandIn StandIn { get; }

    public float AdaptiveBannerHeight => _options.BannerHeight;

    public float Density => AdStandInBuilder.CanvasUnitsPerDp * Canvas.ExpandScale(_screen.Width, _screen.Height);

    public float ScreenDpi => DesktopDpi;

    public bool IsShowingFullScreen => StandIn.IsFullScreenUp;

    public event Action<string, bool>? LoadFinished;

    /// <summary>True when a full-screen ad opens, false when it closes.</summary>
    public event Action<bool>? PauseChanged;

    public void Load(string unitId, AdFormat format, double priceFloor)
    {
        if (_loaded.ContainsKey(unitId) || _loading.ContainsKey(unitId)) return;
        var wait = _options.MinLoadSeconds + (_options.MaxLoadSeconds - _options.MinLoadSeconds) * _random();
        _loading[unitId] = _scheduler.CallAfter(wait, () => FinishLoad(unitId, priceFloor), realTime: true);
    }

    public bool IsLoaded(string unitId) => _loaded.ContainsKey(unitId);

    public double GetValue(string unitId) => _loaded.GetValueOrDefault(unitId);

    public string GetNetwork(string unitId) => _loaded.ContainsKey(unitId) ? NetworkName : "";

    public void Show(string unitId, string placement, AdFormat presentAs, Action<AdShowOutcome> onEnded)
    {
        if (IsShowingFullScreen || !_loaded.Remove(unitId))
        {
            Log.Warning(LogChannels.Ads, $"Simulated network: {unitId} cannot show at {placement} ({(IsShowingFullScreen ? "an ad is up" : "not loaded")})");
            onEnded(AdShowOutcome.Refused);
            return;
        }
        _timeScaleBeforeAd = _clock.TimeScale;
        _clock.TimeScale = 0f;
        StandIn.ShowFullScreen(placement, presentAs == AdFormat.Rewarded, outcome =>
        {
            _clock.TimeScale = _timeScaleBeforeAd;
            PauseChanged?.Invoke(false);
            onEnded(outcome);
        });
        PauseChanged?.Invoke(true);
    }

    public void ShowBanner(string unitId)
    {
        if (!_loaded.ContainsKey(unitId)) return;
        _banners.Add(unitId);
        StandIn.ShowBanner();
    }

    public void HideBanner(string unitId)
    {
        if (!_banners.Remove(unitId)) return;
        if (_banners.Count == 0) StandIn.HideBanner();
    }

    public bool IsBannerDisplayed(string unitId) => _banners.Contains(unitId);

    private void FinishLoad(string unitId, double priceFloor)
    {
        _loading.Remove(unitId);
        var filled = _random() < _options.FillRate;
        if (filled)
            _loaded[unitId] = priceFloor + _options.MinValueAboveFloor + (_options.MaxValueAboveFloor - _options.MinValueAboveFloor) * _random();
        LoadFinished?.Invoke(unitId, filled);
    }
}

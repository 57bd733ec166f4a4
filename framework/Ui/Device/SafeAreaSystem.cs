using Spades.Framework.Bus;
using Spades.Framework.Systems;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Geometry;

namespace Spades.Framework.Device;

/// <summary>
/// The part of the window the game may lay out in: the screen's safe area less the banner ad
/// while one shows. In screen pixels with y growing upwards (the UI toolkit's convention), so
/// the banner at the bottom raises <c>Y</c>.
/// </summary>
public sealed class SafeAreaSystem : _KorimboSystem
{
    private readonly IScreen _screen;
    private readonly Scheduler _scheduler;
    private readonly Facade _facade;
    private readonly NotificationKey? _bannerVisibilityChanged;
    private readonly Func<float, float> _bannerHeight;
    private (float X, float Y, float Width, float Height) _cachedScreenSafeArea;
    private ScreenOrientation _lastOrientation;
    private bool _isBannerShown;
    private RoutineHandle? _watch;

    /// <param name="bannerVisibilityChanged">The ads layer's banner notification (payload: shown).</param>
    /// <param name="bannerHeight">The banner's height in pixels for a screen height.</param>
    public SafeAreaSystem(IScreen screen, Scheduler scheduler, Facade facade, NotificationKey? bannerVisibilityChanged,
        Func<float, float> bannerHeight)
    {
        _screen = screen;
        _scheduler = scheduler;
        _facade = facade;
        _bannerVisibilityChanged = bannerVisibilityChanged;
        _bannerHeight = bannerHeight;
    }

    public Rect SafeArea { get; private set; }

    public event Action? OnSafeAreaChanged;

    public bool IsBannerShown => _isBannerShown;

    public override void Initialize()
    {
        base.Initialize();
        _cachedScreenSafeArea = _screen.SafeArea;
        _lastOrientation = Orientation();
        Recompute();
        _watch?.Stop();
        _watch = _scheduler.CallEvery(0, Watch, realTime: true);
        if (_bannerVisibilityChanged != null)
            _facade.AddSubscriber(_bannerVisibilityChanged, shown => SetBannerShown(shown is true), this);
        MarkInitialized();
    }

    public void SetBannerShown(bool shown)
    {
        _isBannerShown = shown;
        Recompute();
    }

    /// <summary>A banner height in canvas units, from its height in pixels; 0 for a minimised (zero-height) window.</summary>
    public static float ToCanvasHeight(float bannerPixels, float canvasHeight, float screenHeight) =>
        screenHeight > 0 ? bannerPixels * canvasHeight / screenHeight : 0;

    private void Watch()
    {
        var orientation = Orientation();
        var area = _screen.SafeArea;
        if (orientation == _lastOrientation && area == _cachedScreenSafeArea) return;
        _lastOrientation = orientation;
        _cachedScreenSafeArea = area;
        Recompute();
    }

    private void Recompute()
    {
        var screenHeight = _screen.Height;
        var (x, top, width, height) = _screen.SafeArea;
        var y = screenHeight - (top + height);
        // A minimised window has no height: nothing to take a banner off.
        if (_isBannerShown && screenHeight > 0)
        {
            var h = Math.Clamp(_bannerHeight(screenHeight), 0, Math.Max(height, 0));
            y += h;
            height -= h;
        }
        SafeArea = new Rect(x, y, width, Math.Max(height, 0));
        OnSafeAreaChanged?.Invoke();
    }

    private ScreenOrientation Orientation() =>
        _screen.Width > _screen.Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
}

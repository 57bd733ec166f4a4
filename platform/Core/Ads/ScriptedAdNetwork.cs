namespace Spades.Platform.Ads;

/// <summary>
/// An ad network that tests drive by hand: loads stay pending until <see cref="Fill"/> or
/// <see cref="FailLoad"/>, a show stays up until <see cref="Close"/>. Nothing is drawn.
/// </summary>
public sealed class ScriptedAdNetwork : IAdMediation
{
    public const string NetworkName = "scripted";

    private readonly Dictionary<string, (double Value, string Network)> _loaded = [];
    private readonly HashSet<string> _loading = [];
    private readonly HashSet<string> _banners = [];
    private Action<AdShowOutcome>? _onEnded;

    public float AdaptiveBannerHeight { get; set; } = 50f;
    public float Density { get; set; } = 2f;
    public float ScreenDpi { get; set; } = 320f;

    public bool IsShowingFullScreen => _onEnded != null;

    /// <summary>Every load asked, in order.</summary>
    public List<(string UnitId, AdFormat Format, double PriceFloor)> LoadRequests { get; } = [];

    /// <summary>Every ad put on screen, in order.</summary>
    public List<(string UnitId, string Placement, AdFormat PresentAs)> Shows { get; } = [];

    public IReadOnlyCollection<string> Loading => _loading;

    public IReadOnlyCollection<string> DisplayedBanners => _banners;

    public event Action<string, bool>? LoadFinished;

    public void Load(string unitId, AdFormat format, double priceFloor)
    {
        LoadRequests.Add((unitId, format, priceFloor));
        if (!_loaded.ContainsKey(unitId)) _loading.Add(unitId);
    }

    /// <summary>Ends the unit's load with an ad of that value (also when no load was asked).</summary>
    public void Fill(string unitId, double value, string network = NetworkName)
    {
        _loading.Remove(unitId);
        _loaded[unitId] = (value, network);
        LoadFinished?.Invoke(unitId, true);
    }

    public void FailLoad(string unitId)
    {
        _loading.Remove(unitId);
        LoadFinished?.Invoke(unitId, false);
    }

    public bool IsLoaded(string unitId) => _loaded.ContainsKey(unitId);

    public double GetValue(string unitId) => _loaded.TryGetValue(unitId, out var ad) ? ad.Value : 0;

    public string GetNetwork(string unitId) => _loaded.TryGetValue(unitId, out var ad) ? ad.Network : "";

    public void Show(string unitId, string placement, AdFormat presentAs, Action<AdShowOutcome> onEnded)
    {
        if (_onEnded != null || !_loaded.Remove(unitId))
        {
            onEnded(AdShowOutcome.Refused);
            return;
        }
        Shows.Add((unitId, placement, presentAs));
        _onEnded = onEnded;
    }

    /// <summary>Ends the ad on screen the way the player would.</summary>
    public void Close(AdShowOutcome outcome = AdShowOutcome.Closed)
    {
        var onEnded = _onEnded ?? throw new InvalidOperationException("No ad is on screen");
        _onEnded = null;
        onEnded(outcome);
    }

    public void ShowBanner(string unitId)
    {
        if (_loaded.ContainsKey(unitId)) _banners.Add(unitId);
    }

    public void HideBanner(string unitId) => _banners.Remove(unitId);

    public bool IsBannerDisplayed(string unitId) => _banners.Contains(unitId);
}

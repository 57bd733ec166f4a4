using System.Globalization;
using System.Numerics;
using Spades.Platform.Ads;
using Spades.Platform.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Ui.Ads;

/// <summary>
/// What the simulated network puts on screen, above every screen and the input blocker: a
/// full-screen ad that counts down on real time until it may be closed (a tap on its close button
/// or the back key), and the banner strip at the bottom.
/// </summary>
public sealed class AdStandIn : Component
{
    public const string RewardInText = "Reward in {0} s";
    public const string RewardEarnedText = "Reward earned";
    public const string CloseGlyph = "\u2715";

    private readonly AdStandInParts _parts;
    private readonly IPointerInput _input;
    private readonly SimulatedAdNetworkOptions _options;
    private Action<AdShowOutcome>? _onClosed;
    private bool _rewarded;
    private bool _bannerWanted;

    internal AdStandIn(AdStandInParts parts, IPointerInput input, SimulatedAdNetworkOptions options)
    {
        _parts = parts;
        _input = input;
        _options = options;
        parts.CloseButton.GetComponent<Button>()!.Clicked += TryClose;
    }

    public bool IsFullScreenUp => _onClosed != null;

    /// <summary>Real seconds the current full-screen ad has been up.</summary>
    public double Elapsed { get; private set; }

    public bool IsClosable => IsFullScreenUp && (_rewarded || Elapsed >= _options.InterstitialCloseDelay);

    public bool RewardEarned => IsFullScreenUp && _rewarded && Elapsed >= _options.RewardSeconds;

    /// <summary>Whether the banner strip is up; a full-screen ad takes it away until it closes.</summary>
    public bool IsBannerShown => _bannerWanted;

    /// <summary>The frame in which the back key last closed an ad, so nothing else takes that press.</summary>
    public long BackKeyUsedFrame { get; private set; } = -1;

    public Node FullScreen => _parts.FullScreen;
    public Node Banner => _parts.Banner;
    public Node CloseButton => _parts.CloseButton;
    public string CloseText => _parts.CloseLabel.Text;
    public string PlacementText => _parts.Placement.Text;
    public string StatusText => _parts.Status.Node.ActiveSelf ? _parts.Status.Text : "";

    public void ShowFullScreen(string placement, bool rewarded, Action<AdShowOutcome> onClosed)
    {
        _onClosed = onClosed;
        _rewarded = rewarded;
        Elapsed = 0;
        _parts.Placement.Text = placement;
        _parts.Status.Node.SetActive(rewarded);
        _parts.Card.SizeDelta = rewarded ? AdStandInBuilder.RewardedCardSize : AdStandInBuilder.InterstitialCardSize;
        _parts.Track.AnchoredPosition = new Vector2(0, rewarded ? AdStandInBuilder.RewardedProgressY : AdStandInBuilder.InterstitialProgressY);
        _parts.FullScreen.SetActive(true);
        _parts.Banner.SetActive(false);
        Refresh();
    }

    public void ShowBanner()
    {
        _bannerWanted = true;
        _parts.Banner.SetActive(!IsFullScreenUp);
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        _parts.Banner.SetActive(false);
    }

    /// <summary>Closes the full-screen ad when it may be closed, as its close button does.</summary>
    public void TryClose()
    {
        if (!IsClosable) return;
        var outcome = RewardEarned ? AdShowOutcome.Rewarded : AdShowOutcome.Closed;
        var onClosed = _onClosed!;
        _onClosed = null;
        _parts.FullScreen.SetActive(false);
        _parts.Banner.SetActive(_bannerWanted);
        onClosed(outcome);
    }

    protected internal override void Update(GameClock clock)
    {
        _parts.Drift(clock.RealTime);
        if (!IsFullScreenUp) return;
        Elapsed += clock.RealDelta;
        Refresh();
        if (_input.BackPressed && IsClosable)
        {
            BackKeyUsedFrame = clock.Frame;
            TryClose();
        }
    }

    private void Refresh()
    {
        var limit = _rewarded ? _options.RewardSeconds : _options.InterstitialCloseDelay;
        var progress = limit > 0 ? (float)Math.Clamp(Elapsed / limit, 0, 1) : 1f;
        _parts.Progress.SizeDelta = new Vector2(AdStandInBuilder.ProgressWidth * progress, 0);
        _parts.CloseRing.FillAmount = _rewarded ? 1f : progress;
        _parts.CloseLabel.Text = IsClosable ? CloseGlyph : SecondsLeft(_options.InterstitialCloseDelay).ToString(CultureInfo.InvariantCulture);
        _parts.CloseLabel.FontSize = IsClosable ? AdStandInBuilder.CloseGlyphSize : AdStandInBuilder.CountdownSize;
        if (!_rewarded) return;
        var earned = Elapsed >= _options.RewardSeconds;
        _parts.Status.Text = earned ? RewardEarnedText : string.Format(CultureInfo.InvariantCulture, RewardInText, SecondsLeft(_options.RewardSeconds));
        _parts.Status.Color = earned ? AdStandInArt.Badge : AdStandInBuilder.SoftWhite;
        _parts.EarnedMark.SetActive(earned);
    }

    private int SecondsLeft(double limit) => Math.Max(0, (int)Math.Ceiling(limit - Elapsed - 1e-9));
}

/// <summary>The nodes of the stand-in that change while it runs.</summary>
internal sealed record AdStandInParts(
    Node FullScreen, Node Banner, Node CloseButton, TextLabel CloseLabel, Image CloseRing, Node Card,
    TextLabel Placement, TextLabel Status, Node EarnedMark, Node Track, Node Progress, IReadOnlyList<(Node Node, Vector2 Home, float Phase)> Glows)
{
    // The backdrop's lights wander slowly in loops of their own.
    public void Drift(double realTime)
    {
        if (!FullScreen.ActiveSelf) return;
        foreach (var (node, home, phase) in Glows)
        {
            var t = (float)realTime * 0.35f + phase;
            node.AnchoredPosition = home + new Vector2(MathF.Sin(t) * 120f, MathF.Cos(t * 0.8f) * 90f);
        }
    }
}

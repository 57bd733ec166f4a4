namespace Spades.Platform.Ui.Ads;

/// <summary>How the simulated ad network behaves; times in seconds of real time.</summary>
public sealed record SimulatedAdNetworkOptions
{
    public double MinLoadSeconds { get; init; } = 1;
    public double MaxLoadSeconds { get; init; } = 4;

    /// <summary>The share of loads that fill.</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>What a filled ad is worth above its unit's price floor: drawn between these.</summary>
    public double MinValueAboveFloor { get; init; } = 0.0005;
    public double MaxValueAboveFloor { get; init; } = 0.005;

    /// <summary>How long an interstitial stays up before it can be closed.</summary>
    public double InterstitialCloseDelay { get; init; } = 3;

    /// <summary>How long a rewarded ad runs before it pays.</summary>
    public double RewardSeconds { get; init; } = 15;

    /// <summary>The banner strip's height in density-independent units.</summary>
    public float BannerHeight { get; init; } = 50;
}

using Spades.Platform.Ads;

namespace Spades.Services.Ads;

/// <summary>One ad unit's slot: whether an ad is loaded or loading, how loads went, and the loaded ad's value and network.</summary>
public sealed class KR_Ad
{
    public KR_Ad(AdUnitData unit, AdFormat format)
    {
        Unit = unit;
        Format = format;
    }

    public AdUnitData Unit { get; }
    public AdFormat Format { get; }
    public string Id => Unit.AdUnitId;
    public bool IsHighCpm => Unit.IsHighCpm;

    public bool IsLoaded { get; internal set; }
    public bool IsLoading { get; internal set; }
    public int FailedLoads { get; internal set; }

    /// <summary>Loads asked so far.</summary>
    public int LoadAttempt { get; internal set; }

    /// <summary>Whether the last load ended without an ad.</summary>
    public bool LastLoadFailed { get; internal set; }

    /// <summary>Real seconds since start-up at the last load asked.</summary>
    public double LastLoadCallAt { get; internal set; }

    /// <summary>The expected revenue of the loaded ad; 0 when none is loaded.</summary>
    public double Value { get; internal set; }

    /// <summary>The network that filled the loaded ad; empty when none is loaded.</summary>
    public string Network { get; internal set; } = "";

    /// <summary>The status an attempt report gives when the layer names none.</summary>
    public string LoadStatus => IsLoaded ? "success" : LastLoadFailed ? "no_fill" : IsLoading ? "loading" : "unknown";

    public override string ToString() => Id;
}

namespace Spades.Framework.Bus;

/// <summary>One attempt to show an ad that reached a loaded or loading ad, as the ads layer reports it.</summary>
public sealed record AdAttemptEventParameters
{
    /// <summary>Names the attempt; unique per report.</summary>
    public string Guid { get; init; } = "";

    /// <summary>The ad unit's id.</summary>
    public string Id { get; init; } = "";
    public string Format { get; init; } = "";
    public string WaterfallName { get; init; } = "";
    public string Placement { get; init; } = "";
    public int Level { get; init; }

    /// <summary>"success", "no_fill", "loading" or "unknown" when the layer gave none, else the layer's result.</summary>
    public string Status { get; init; } = "";
    public double SecondsSinceStart { get; init; }
    public double SecondsSinceLastLoadCall { get; init; }
    public string CreativeId { get; init; } = "";
    public string Network { get; init; } = "";
    public int LoadAttempt { get; init; }
    public bool AsReward { get; init; }
    public string DynamicBidFloorAdditionalParameters { get; init; } = "";
}

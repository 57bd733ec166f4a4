using System.Text.Json.Serialization;
using Spades.Engine.Difficulty;

namespace Spades.Engine.Simulation;

/// <summary>Corrections the bidding simulation applies to the tricks each seat took in the play-out.</summary>
public sealed class BiddingSimulationData : IConfigRecord
{
    /// <summary>Trick counts at which North proposes its tricks instead of one less.</summary>
    [JsonRequired, JsonPropertyName("north_keep")] public List<int> NorthKeep { get; set; } = [];

    /// <summary>When East's and West's tricks together exceed this, the one with more gives one back.</summary>
    [JsonRequired, JsonPropertyName("west_east_threshold")] public int WestEastThreshold { get; set; }

    public static BiddingSimulationData CreateDefault() => new() { NorthKeep = [0, 1], WestEastThreshold = 7 };

    public string? FindProblem()
    {
        if (NorthKeep is null) return "north_keep is missing";
        if (NorthKeep.Any(t => t is < 0 or > 13)) return "north_keep holds a trick count outside 0 to 13";
        if (WestEastThreshold is < 0 or > 26) return $"west_east_threshold {WestEastThreshold} is outside 0 to 26";
        return null;
    }
}

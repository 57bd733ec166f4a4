using System.Text.Json.Serialization;

namespace Spades.Engine.Model;

/// <summary>One team's record of one round.</summary>
public sealed class RoundDetails
{
    /// <summary>Tricks of each seat of the team, index = <see cref="PlayerSide"/>; 0 for other seats.</summary>
    [JsonPropertyName("TricksByPlayer")] public List<int> TricksByPlayer { get; set; } = [];

    /// <summary>The team's bid, the sum of its seats' bids.</summary>
    [JsonPropertyName("Bids")] public int Bids { get; set; }

    /// <summary>Signed nil result of each nil bidder of the team, index = <see cref="PlayerSide"/>.</summary>
    [JsonPropertyName("NilBonusByPlayer")] public List<int> NilBonusByPlayer { get; set; } = [];

    /// <summary>The team's all-time bags after this round.</summary>
    [JsonPropertyName("TotalBags")] public int TotalBags { get; set; }

    /// <summary>Penalty charged this round (0 or negative).</summary>
    [JsonPropertyName("SandbagPenalty")] public int SandbagPenalty { get; set; }

    /// <summary>The team's game score after this round.</summary>
    [JsonPropertyName("TotalPoints")] public int TotalPoints { get; set; }

    /// <summary>A developer override of the round's points; 0 normally.</summary>
    [JsonPropertyName("DebugRoundPoints")] public int DebugRoundPoints { get; set; }

    [JsonIgnore] public int Tricks => TricksByPlayer.Sum();

    [JsonIgnore] public int Sandbags => Math.Max(0, Tricks - Bids);

    [JsonIgnore] public int NilBonus => NilBonusByPlayer.Sum();

    /// <summary>Bags count one point each here and, separately, toward the sandbag penalty.</summary>
    [JsonIgnore]
    public int RoundPoints
    {
        get
        {
            if (DebugRoundPoints != 0) return Math.Max(0, DebugRoundPoints);
            var basePoints = Bids < 1 ? 0 : Tricks < Bids ? -10 * Bids : 10 * Bids;
            return NilBonus + Sandbags + basePoints;
        }
    }
}

using System.Text.Json.Serialization;

namespace Spades.Meta.Records;

/// <summary>The remote record of one special table: switch, unlock level and entry terms.</summary>
public sealed class JokersData
{
    [JsonPropertyName("enabled")] public bool Enabled { get; set; }
    [JsonPropertyName("unlock_level")] public int UnlockLevel { get; set; }

    /// <summary>After the first game, entry needs a rewarded ad when no tickets are due.</summary>
    [JsonPropertyName("ad_required")] public bool AdRequired { get; set; }

    [JsonPropertyName("cost_tickets")] public int CostTickets { get; set; }
}

using System.Text.Json.Serialization;

namespace Spades.Meta.Features;

/// <summary>One special ad offer, tried in the record's order.</summary>
public sealed class SpecialAdOffer
{
    /// <summary>Names the offer in its ad placement and in analytics.</summary>
    [JsonPropertyName("id")] public string Id { get; set; } = "";

    /// <summary>The offer applies while fewer rewarded ads than this were watched over the counted days.</summary>
    [JsonPropertyName("ads_watched")] public int AdsWatched { get; set; }

    /// <summary>Days counted, today included.</summary>
    [JsonPropertyName("ads_watched_days")] public int AdsWatchedDays { get; set; }

    [JsonPropertyName("tickets")] public int Tickets { get; set; }

    /// <summary>Multiplied by the current room's casual spades multiplier.</summary>
    [JsonPropertyName("spades")] public int Spades { get; set; }

    /// <summary>When more days than this passed since the last special-table game the offer pays spades, else tickets.</summary>
    [JsonPropertyName("specials_played_days")] public int SpecialsPlayedDays { get; set; }
}

using System.Text.Json.Serialization;

namespace Spades.Meta.Leagues;

/// <summary>The remote leagues record: the switch, the unlock level, the ladder and the inactivity rules.</summary>
public sealed class LeaguesData
{
    [JsonPropertyName("active")] public bool Active { get; set; }
    [JsonPropertyName("unlock_level")] public int UnlockLevel { get; set; }

    /// <summary>Hours after leaving the app at which an inactivity notification may fire.</summary>
    [JsonPropertyName("penalty_notification_delays")] public List<int> PenaltyNotificationDelays { get; set; } = [];

    /// <summary>From lowest to highest.</summary>
    [JsonPropertyName("leagues")] public List<LeagueData> Leagues { get; set; } = [];

    [JsonPropertyName("penalties")] public List<LeaguePenalty> Penalties { get; set; } = [];
}

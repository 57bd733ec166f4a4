using System.Text.Json.Serialization;
using Spades.Framework.Inventory;

namespace Spades.Meta.Tournaments;

/// <summary>One tournament's terms, chosen by how many tournaments the player has played (or won).</summary>
public sealed class TournamentConfig
{
    [JsonPropertyName("ad_required")] public bool AdRequired { get; set; }
    [JsonPropertyName("cost_tickets")] public int CostTickets { get; set; }
    [JsonPropertyName("score_win")] public int ScoreWin { get; set; }
    [JsonPropertyName("mercy_rule")] public bool MercyRule { get; set; }
    [JsonPropertyName("sandbag_penalty")] public bool SandbagPenalty { get; set; }

    /// <summary>The number of tournaments played (or won) from which this configuration applies.</summary>
    [JsonPropertyName("tournamentsStart")] public int TournamentsStart { get; set; }

    /// <summary>Days of cooldown after the tournament.</summary>
    [JsonPropertyName("cooldown")] public int Cooldown { get; set; }

    /// <summary>Days each stage lasts, by round.</summary>
    [JsonPropertyName("matchesDuration")] public int[] MatchesDuration { get; set; } = [];

    /// <summary>Games the player (and the opponent) play in each stage.</summary>
    [JsonPropertyName("matchesPerRound")] public int[] MatchesPerRound { get; set; } = [];

    /// <summary>Entry 0 is the qualification target; entries 1 to 3 set the opponent's expected total.</summary>
    [JsonPropertyName("targetScore")] public int[] TargetScore { get; set; } = [];

    /// <summary>The final's rewards.</summary>
    [JsonPropertyName("rewards")] public ItemEntryArray Rewards { get; set; } = [];

    /// <summary>The reward of each won round.</summary>
    [JsonPropertyName("roundRewards")] public ItemEntryArray RoundRewards { get; set; } = [];
}

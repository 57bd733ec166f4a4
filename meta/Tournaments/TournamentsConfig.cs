using System.Text.Json.Serialization;
using Spades.Framework.Inventory;

namespace Spades.Meta.Tournaments;

/// <summary>The remote tournaments record: the configurations and the special prizes of won finals.</summary>
public sealed class TournamentsConfig
{
    [JsonPropertyName("tournamentsData")] public List<TournamentConfig> TournamentsData { get; set; } = [];

    /// <summary>Special prizes (such as card backs), handed out in this order.</summary>
    [JsonPropertyName("specialItems")] public ItemEntryArray SpecialItems { get; set; } = [];

    /// <summary>Configurations are chosen by tournaments won instead of played.</summary>
    [JsonPropertyName("useTournamentsWon")] public bool UseTournamentsWon { get; set; }
}

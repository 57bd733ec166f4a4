using System.Text.Json.Serialization;
using Spades.Events.Trophies;

namespace Spades.Events.Tournaments;

/// <summary>A tournament trophy: when it was won (or, provided, seconds relative to now) and the tournament's name key.</summary>
public sealed class TournamentTrophyData : TrophyDataBase
{
    public TournamentTrophyData() { }

    public TournamentTrophyData(long timestamp, string tournamentName) : base(timestamp) => TournamentName = tournamentName;

    [JsonPropertyName("tournamentName")] public string TournamentName { get; set; } = "";
}

using System.Text.Json.Serialization;
using Spades.Events.Trophies;

namespace Spades.Events.EpicRaces;

/// <summary>A race trophy: when it was won (or, provided, the seconds to its race's end) and the laps run.</summary>
public sealed class TrophyEpicRaceData : TrophyDataBase
{
    public TrophyEpicRaceData() { }

    public TrophyEpicRaceData(long timestamp, int laps) : base(timestamp) => Laps = laps;

    [JsonPropertyName("laps")] public int Laps { get; set; }
}

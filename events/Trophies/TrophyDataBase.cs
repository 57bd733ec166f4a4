using System.Text.Json.Serialization;

namespace Spades.Events.Trophies;

/// <summary>
/// The stored part of a trophy: for a won trophy the Unix seconds of the award; a provided trophy
/// carries a count of seconds instead (the time left to its event's end or start).
/// </summary>
public class TrophyDataBase
{
    public TrophyDataBase() { }

    public TrophyDataBase(long timestamp) => Timestamp = timestamp;

    [JsonPropertyName("timestamp")] public long Timestamp { get; set; }
}

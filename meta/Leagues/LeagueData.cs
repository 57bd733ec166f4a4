using System.Text.Json.Serialization;

namespace Spades.Meta.Leagues;

/// <summary>One league of the ladder.</summary>
public sealed class LeagueData
{
    [JsonPropertyName("id")] public int Id { get; set; }

    /// <summary>Hexadecimal colour without the leading "#".</summary>
    [JsonPropertyName("color")] public string Color { get; set; } = "";

    [JsonPropertyName("color_title")] public string ColorTitle { get; set; } = "";

    /// <summary>The number of players the rank is computed against.</summary>
    [JsonPropertyName("players")] public int Players { get; set; }

    /// <summary>The XP level from which the league is shown.</summary>
    [JsonPropertyName("display_level")] public int DisplayLevel { get; set; }

    /// <summary>In ascending opening level.</summary>
    [JsonPropertyName("rooms")] public List<LeagueRoomData> Rooms { get; set; } = [];

    /// <summary>The player count shown on screen; run-time only.</summary>
    [JsonIgnore] public int DisplayPlayers { get; set; }
}

using System.Text.Json.Serialization;

namespace Spades.Framework.Players;

/// <summary>The profile list, "players.json" on the file server and built into the app.</summary>
public sealed class LoadedPlayersInfo
{
    [JsonPropertyName("players")] public List<PlayerInfo> Players { get; set; } = [];
}

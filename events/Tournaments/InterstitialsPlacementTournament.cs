using System.Text.Json.Serialization;

namespace Spades.Events.Tournaments;

/// <summary>Whether an interstitial runs before and after a tournament game.</summary>
public sealed class InterstitialsPlacementTournament
{
    [JsonPropertyName("startGame")] public bool StartGame { get; set; }
    [JsonPropertyName("endGame")] public bool EndGame { get; set; }
}

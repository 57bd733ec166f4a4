using System.Text.Json.Serialization;

namespace Spades.Frontend.Settings;

/// <summary>The remote record of which skill answers count as their skill level.</summary>
public sealed class CustomOnboardingData
{
    [JsonPropertyName("novice")] public bool Novice { get; set; } = true;
    [JsonPropertyName("amateur")] public bool Amateur { get; set; } = true;
    [JsonPropertyName("expert")] public bool Expert { get; set; } = true;
}

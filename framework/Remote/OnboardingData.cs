using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

/// <summary>An onboarding flow as remote configuration sets it.</summary>
public sealed class OnboardingData
{
    [JsonPropertyName("enabled")] public bool Enabled { get; set; } = true;

    /// <summary>The ids of the steps shown, in order.</summary>
    [JsonPropertyName("steps")] public List<string> Steps { get; set; } = [];
}

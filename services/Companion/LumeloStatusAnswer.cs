using System.Text.Json.Serialization;

namespace Spades.Services.Companion;

/// <summary>The service's answer to a status request: "lumelo", "restricted", "banned" or anything else for unknown.</summary>
public sealed record LumeloStatusAnswer
{
    [JsonPropertyName("status")] public string Status { get; init; } = "";
}

/*
 * Holds the id and version that Installation saves; changing a JSON name makes existing files lose
 * that value.
 */
using System.Text.Json.Serialization;

namespace Spades.Services.Analytics;

/// <summary>The saved form of <see cref="Installation"/>.</summary>
public sealed record InstallationRecord
{
    [JsonPropertyName("installation_id")] public string InstallationId { get; init; } = "";
    [JsonPropertyName("app_version")] public string AppVersion { get; init; } = "";
}

/*
 * Carries the JSON body LumeloClient.FireMilestone posts to "milestones", its attributes fixing
 * the field names.
 */
using System.Text.Json.Serialization;

namespace Spades.Services.Companion;

public sealed record LumeloMilestoneBody
{
    [JsonPropertyName("user_id")] public string UserId { get; init; } = "";
    [JsonPropertyName("milestone_id")] public string MilestoneId { get; init; } = "";
}

/*
 * Carries the JSON body LumeloClient.RefreshStatus posts to "status".
 */
using System.Text.Json.Serialization;

namespace Spades.Services.Companion;

public sealed record LumeloStatusBody
{
    [JsonPropertyName("user_id")] public string UserId { get; init; } = "";
}

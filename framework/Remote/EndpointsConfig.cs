using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

/// <summary>
/// Addresses of outside services, read from the plain settings file in the data folder. Every
/// address is empty by default, and an empty address means the service is not contacted.
/// </summary>
public sealed record EndpointsConfig
{
    /// <summary>HTTPS address of the remote-configuration document (a JSON object of values by key).</summary>
    [JsonPropertyName("remote_config_url")]
    public string RemoteConfigUrl { get; init; } = "";
}

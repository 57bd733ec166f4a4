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

    /// <summary>HTTPS base address of the file server with "players.json" and one photo per bot.</summary>
    [JsonPropertyName("bot_profiles_url")]
    public string BotProfilesUrl { get; init; } = "";

    /// <summary>HTTPS address probed to tell whether the internet is reachable; empty means always online.</summary>
    [JsonPropertyName("reachability_url")]
    public string ReachabilityUrl { get; init; } = "";

    /// <summary>HTTPS base address of the player-rewards companion service.</summary>
    [JsonPropertyName("lumelo_url")]
    public string LumeloUrl { get; init; } = "";

    /// <summary>HTTPS base address of the game-state server; the list of saved states is under it, after the app's identifier.</summary>
    [JsonPropertyName("game_states_url")]
    public string GameStatesUrl { get; init; } = "";

    /// <summary>The address the support form writes to; empty means the form sends nothing.</summary>
    [JsonPropertyName("contact_email")]
    public string ContactEmail { get; init; } = "";
}

using Spades.Framework.Bus;
using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>
/// The endpoints configuration as a configurable record: its built-in value is what the settings
/// file says. A remote record may change the support address only; server addresses stay those
/// of the settings file, so remote data can never send the player's data elsewhere.
/// </summary>
public sealed class EndpointsConfigVariable(Dispatcher dispatcher, RemoteConfigFeed feed, EndpointsConfig settings)
    : JSONVariable_Configurable<EndpointsConfig>(dispatcher, feed, ConfigKey, settings)
{
    public const string ConfigKey = "endpoints_config";

    public string ContactEmail => Value.ContactEmail;

    /// <summary>The game-state server's address from the settings file; empty means no server is contacted.</summary>
    public string GameStatesURL => DefaultValue.GameStatesUrl;

    /// <summary>The variable through the bus's remote-configuration command; none before that service joined the bus.</summary>
    public static EndpointsConfigVariable? FromBus(Facade facade) =>
        facade.HasHandler(RemoteConfigCommands.GetConfigByType)
            ? facade.Execute<EndpointsConfigVariable>(RemoteConfigCommands.GetConfigByType, typeof(EndpointsConfigVariable))
            : null;
}

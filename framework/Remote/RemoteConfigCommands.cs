using Spades.Framework.Bus;

namespace Spades.Framework.Remote;

/// <summary>
/// The remote-configuration service's commands. GetConfigByType takes a <see cref="Type"/> and
/// answers the first configurable variable of that type the service feeds, or null.
/// </summary>
public static class RemoteConfigCommands
{
    public static readonly Command GetConfigByType = new("RemoteConfigCommands.GetConfigByType");
}

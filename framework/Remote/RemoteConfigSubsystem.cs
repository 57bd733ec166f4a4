/*
 * Answers a type query from the command bus by scanning the config's variables in list order;
 * instances of derived types match too, and another command or a payload that is no Type gives
 * null.
 */
using Spades.Framework.Bus;

namespace Spades.Framework.Remote;

/// <summary>Answers <see cref="RemoteConfigCommands"/> from the service's configurable variables.</summary>
public sealed class RemoteConfigSubsystem(KorimboGameConfig_RemoteConfig config) : Subsystem
{
    public override void AddSupportedCommandGroups() => Commands.Add(RemoteConfigCommands.GetConfigByType);

    public override object? ExecuteCommand(Command command, object? payload) =>
        command == RemoteConfigCommands.GetConfigByType && payload is Type type
            ? config.Objects.FirstOrDefault(type.IsInstanceOfType)
            : null;
}

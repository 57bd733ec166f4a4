using Spades.Framework.Bus;
using Spades.Framework.Storage;

namespace Spades.Meta.Tests.Rewards;

/// <summary>Answers the storage service's current-level command, which the tickets' resource events read.</summary>
internal sealed class CurrentLevelAnswer(Func<int> level) : Subsystem
{
    public override void AddSupportedCommandGroups() => Commands.Add(StorageCommands.GetCurrentLevel);

    public override object? ExecuteCommand(Command command, object? payload) => level();
}

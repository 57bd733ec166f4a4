/*
 * Gives tests a fixed player level; it registers for a single command, so ExecuteCommand can
 * return the level without looking at the command or its payload.
 */
using Spades.Framework.Bus;
using Spades.Framework.Storage;

namespace Spades.Framework.Tests.Inventory;

/// <summary>Answers the storage service's current-level command.</summary>
internal sealed class LevelAnswer(int level) : Subsystem
{
    public override void AddSupportedCommandGroups() => Commands.Add(StorageCommands.GetCurrentLevel);

    public override object? ExecuteCommand(Command command, object? payload) => level;
}

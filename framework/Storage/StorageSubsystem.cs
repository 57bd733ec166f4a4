/*
 * Registers the storage commands with the bus and routes each to StorageSystem: two read a
 * variable's value, three pass on a state name and return the resulting bool.
 */
using Spades.Framework.Bus;

namespace Spades.Framework.Storage;

/// <summary>Answers <see cref="StorageCommands"/> from the storage service's variables.</summary>
public sealed class StorageSubsystem : Subsystem
{
    private readonly StorageSystem _storage;

    public StorageSubsystem(StorageSystem storage) => _storage = storage;

    public override void AddSupportedCommandGroups()
    {
        Commands.Add(StorageCommands.GetCommitHash);
        Commands.Add(StorageCommands.GetCurrentLevel);
        Commands.Add(StorageCommands.SaveState);
        Commands.Add(StorageCommands.LoadState);
        Commands.Add(StorageCommands.DeleteState);
    }

    public override object? ExecuteCommand(Command command, object? payload)
    {
        // The service may be built without these variables, so a missing one answers a fallback,
        // such as level 0, instead of throwing.
        if (command == StorageCommands.GetCommitHash) return _storage.CommitHash?.Value ?? "";
        if (command == StorageCommands.GetCurrentLevel) return _storage.CurrentLevel?.Value ?? 0;
        // A null or non-string payload becomes the fallback name rather than failing a cast.
        var name = payload as string ?? "";
        if (command == StorageCommands.SaveState) return _storage.SaveState(name);
        if (command == StorageCommands.LoadState) return _storage.LoadState(name);
        if (command == StorageCommands.DeleteState) return _storage.DeleteState(name);
        return null;
    }
}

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
    }

    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (command == StorageCommands.GetCommitHash) return _storage.CommitHash?.Value ?? "";
        if (command == StorageCommands.GetCurrentLevel) return _storage.CurrentLevel?.Value ?? 0;
        return null;
    }
}

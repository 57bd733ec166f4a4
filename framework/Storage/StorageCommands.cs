using Spades.Framework.Bus;

namespace Spades.Framework.Storage;

/// <summary>The storage service's commands. GetCommitHash answers the build's commit text; GetCurrentLevel the player's level.</summary>
public static class StorageCommands
{
    public static readonly Command GetCommitHash = new("StorageCommands.GetCommitHash");
    public static readonly Command GetCurrentLevel = new("StorageCommands.GetCurrentLevel");
}

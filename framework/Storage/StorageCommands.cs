using Spades.Framework.Bus;

namespace Spades.Framework.Storage;

/// <summary>
/// The storage service's commands. GetCommitHash answers the build's commit text; GetCurrentLevel
/// the player's level. SaveState, LoadState and DeleteState take a state name and answer whether
/// they did it: a named copy of the whole store, kept in the data folder for developers.
/// </summary>
public static class StorageCommands
{
    public static readonly Command GetCommitHash = new("StorageCommands.GetCommitHash");
    public static readonly Command GetCurrentLevel = new("StorageCommands.GetCurrentLevel");
    public static readonly Command SaveState = new("StorageCommands.SaveState");
    public static readonly Command LoadState = new("StorageCommands.LoadState");
    public static readonly Command DeleteState = new("StorageCommands.DeleteState");
}

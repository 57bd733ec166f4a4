/*
 * Checks that a data folder has one lock holder at a time: a second attempt gives null, reports
 * the folder as in use and names it in the error.
 */
using Spades.Platform.Storage;

namespace Spades.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_folder_is_refused_as_in_use_until_its_lock_is_released()
    {
        var first = DataFolderLock.TryAcquire(_folder.Path, out _, out _);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryAcquire(_folder.Path, out var inUse, out var error));
        Assert.True(inUse);
        Assert.Contains(_folder.Path, error, StringComparison.Ordinal);

        // The lock must be released before the next attempt can succeed.
        first.Dispose();
        using var second = DataFolderLock.TryAcquire(_folder.Path, out inUse, out _);
        Assert.NotNull(second);
        Assert.False(inUse);
    }
}

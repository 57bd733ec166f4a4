namespace Spades.Platform.Storage;

/// <summary>
/// Keeps one game per data folder: an exclusive OS lock on a file in the folder, held as long as
/// the process keeps this object. The OS drops the lock when the process ends however it ends,
/// so a crash never leaves the folder locked. The file itself stays; only the lock matters.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "spades.lock";

    private readonly FileStream _stream;

    private DataFolderLock(string path, FileStream stream)
    {
        FilePath = path;
        _stream = stream;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the folder's lock. Null when another process holds it (<paramref name="heldElsewhere"/>)
    /// or the lock file cannot be opened (<paramref name="error"/> says why).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string error)
    {
        var path = Path.Combine(folder, FileName);
        heldElsewhere = false;
        try
        {
            // FileShare.None is an exclusive lock: flock on Unix, a sharing lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = "";
            return new DataFolderLock(path, stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            heldElsewhere = true;
            error = $"another game is using the data folder {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the lock file {path} cannot be opened: {e.Message}";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    // EWOULDBLOCK from flock (Linux 11, macOS 35); ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION on Windows.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
